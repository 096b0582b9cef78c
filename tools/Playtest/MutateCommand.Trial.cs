using System.Globalization;
using System.Text;
using GameRoot = Pralinovia.Game;

namespace Pralinovia.Playtest;

public sealed partial class MutateCommand
{
    public const string KIND_LEVEL = "level";
    public const string KIND_SAVE = "save";
    // Moves played on a damaged level the check lets through: enough to fill, match, cascade and refill.
    public const int LEVEL_TURNS = 4;
    private const double FRAME_SECONDS = 1.0 / 30;
    private const double START_LIMIT_SECONDS = 40;
    private const double PLAY_ON_SECONDS = 3;
    private const int MAX_COINS = 100000;
    private const int MAX_STOCK = 20;
    private const int MAX_LEVEL = 90;
    // One in this many damaged files has no good copy beside it, and as many have a damaged one.
    private const int BACKUP_FATES = 3;

    // The lines with which the game says it has recovered a save; any other error is a fault.
    private static readonly string[] s_recoveryLines =
    [
        "The settings file was damaged",
        "player record partly unreadable",
        "HAS TO HAVE DATA",
        // A stored language with no texts: English is shown.
        "언어에 맞는 스트링 테이블이 없습니다",
    ];

    public static string KindOf(int index) => index % 2 == 0 ? KIND_LEVEL : KIND_SAVE;

    /// <summary>File <paramref name="index"/> of the seed, damaged and tried.</summary>
    public static Outcome Try(int seed, int index)
    {
        var random = new Random(unchecked(seed * 1_000_003 + index));
        try
        {
            return KindOf(index) == KIND_LEVEL ? TryLevel(index, random) : TrySave(index, random);
        }
        catch (Exception e)
        {
            return new Outcome(index, KindOf(index), "?", RESULT_FAULT, string.Empty,
                "exception: " + e.GetType().Name + ": " + e.Message);
        }
    }

    /// <summary>The numbered level files of the checkout.</summary>
    public static List<string> LevelFiles()
    {
        var files = new List<string>();
        for (int n = 1; MonkeyCommand.LevelFile(n) is var path && File.Exists(path); n++)
        {
            files.Add(path);
        }
        return files;
    }

    /// <summary>
    /// A level read and checked as the game reads a level record; a record it lets through is played for a few
    /// moves by the random bot, and must show no fault.
    /// </summary>
    private static Outcome TryLevel(int index, Random random)
    {
        var files = LevelFiles();
        int pick = random.Next(files.Count);
        int gid = pick + 1;
        var bytes = Mutator.Mutate(File.ReadAllBytes(files[pick]), random, out string how);
        how = "level " + gid.ToString(CultureInfo.InvariantCulture) + ": " + how;
        string text = Encoding.UTF8.GetString(bytes);
        var info = Quorvint.PacketGameInfo.FromJson(text);
        if (info is null)
        {
            return new Outcome(index, KIND_LEVEL, how, RESULT_REFUSED, LevelValidator.Line(gid, "record", "not readable"), string.Empty);
        }
        if (LevelValidator.Check(gid, info) is { } problem)
        {
            return new Outcome(index, KIND_LEVEL, how, RESULT_REFUSED, problem, string.Empty);
        }
        using var run = new GameRun(random.Next(), PlayOptions.BOT_RANDOM) { TurnLimit = LEVEL_TURNS };
        run.Play(LevelSource.FromRecord(how, info));
        return run.Faults.Count > 0
            ? new Outcome(index, KIND_LEVEL, how, RESULT_FAULT, string.Empty, string.Join("; ", run.Faults))
            : new Outcome(index, KIND_LEVEL, how, RESULT_PLAYED, string.Empty, string.Empty);
    }

    /// <summary>
    /// A returning player's save, damaged as a whole file or in the player record it holds, put in a fresh
    /// folder: the game starts on it and must reach its first screen, with every error one of its recovery
    /// lines, and a record that makes sense.
    /// </summary>
    private static Outcome TrySave(int index, Random random)
    {
        var folders = ScratchFolders.Make("pralinovia-mutate", out string root);
        try
        {
            string how = WriteDamagedSave(folders.Persistent, random);
            return StartOn(index, how, folders, random.Next());
        }
        finally
        {
            try
            {
                Directory.Delete(root, true);
            }
            catch (IOException)
            {
                // Left for the system's temp cleaning.
            }
        }
    }

    private static string WriteDamagedSave(string folder, Random random)
    {
        var record = new BasicUserData();
        record.SetNewUser();
        record.level.Value = 1 + random.Next(MAX_LEVEL);
        record.coin.Value = random.Next(MAX_COINS);
        foreach (var count in record.boosterItemCount)
        {
            count.Value = random.Next(MAX_STOCK);
        }
        string key = Loader.USER_ID + "_" + UserData.KEY_BASICDATA;
        string text = BasicUserDataJson.Write(record);
        string how;
        bool inRecord = random.Next(2) == 0;
        if (inRecord)
        {
            text = Encoding.UTF8.GetString(Mutator.Mutate(Encoding.UTF8.GetBytes(text), random, out how));
            how = "record: " + how;
        }
        else
        {
            how = string.Empty;
        }
        var store = new SettingsStore(folder);
        store.SetInt(Loader.USER_ID + "_" + UserData.KEY_FIRSTPLAY_VERIFYER, 1);
        store.SetString(key, text);
        store.SetInt(LocalizationManager.LOCAL_LANG_KEY, Table_stringtableRow.LANGUAGE_ENGLISH);
        store.Flush();
        if (!inRecord)
        {
            string path = Path.Combine(folder, SettingsStore.FileName);
            var good = File.ReadAllBytes(path);
            File.WriteAllBytes(path, Mutator.Mutate(good, random, out how));
            how = "file: " + how;
            // Now and then the last good copy is gone or damaged as well, and the record must be made afresh.
            string backup = path + SettingsStore.BackupSuffix;
            switch (random.Next(BACKUP_FATES))
            {
                case 0:
                    File.Delete(backup);
                    how += ", no copy";
                    break;
                case 1:
                    File.WriteAllBytes(backup, Mutator.Mutate(good, random, out string also));
                    how += ", copy: " + also;
                    break;
            }
        }
        return how;
    }

    private static Outcome StartOn(int index, string how, AppFolders folders, int seed)
    {
        var errors = new List<string>();
        void OnLog(LogLevel level, string message)
        {
            if (level is LogLevel.Error or LogLevel.Exception && !AllowedLogLines.IsAllowed(message))
            {
                errors.Add(message);
            }
        }
        EngineLog.MessageLogged += OnLog;
        var host = new HeadlessHost(folders, seed);
        var app = EngineRuntime.Start(host);
        string fault = string.Empty;
        try
        {
            GameEntry.Boot(app);
            bool started = false;
            for (double t = 0; t < START_LIMIT_SECONDS && !started; t += FRAME_SECONDS)
            {
                host.Step(app, FRAME_SECONDS);
                started = app.Scenes.GetActiveScene()?.name is { } name && name != Loader.SCENE
                    && SceneTransitionManager.HasInstance && !SceneTransitionManager.Instance.IsChanging;
            }
            host.Run(app, PLAY_ON_SECONDS, FRAME_SECONDS);
            if (!started)
            {
                fault = "the game did not get past the start-up screen in " + START_LIMIT_SECONDS + " s";
            }
            else if (Nonsense(GameDataManager.Instance.userData?.BasicData) is { } wrong)
            {
                fault = "the record loaded as " + wrong;
            }
            else if (started && GameRoot.HasInstance && GameRoot.Instance.gameObject.activeInHierarchy
                && GameRoot.Instance.GameEngine is null)
            {
                fault = "the in-game scene has no board";
            }
        }
        catch (Exception e)
        {
            fault = "exception: " + e.GetType().Name + ": " + e.Message;
        }
        finally
        {
            app.Shutdown();
            EngineLog.MessageLogged -= OnLog;
        }
        string line = string.Empty;
        foreach (var error in errors)
        {
            string first = FirstLine(error);
            if (Array.Exists(s_recoveryLines, p => first.StartsWith(p, StringComparison.Ordinal)))
            {
                line = line.Length == 0 ? first : line;
            }
            else if (fault.Length == 0)
            {
                fault = "log: " + first;
            }
        }
        string result = fault.Length > 0 ? RESULT_FAULT : line.Length > 0 ? RESULT_RECOVERED : RESULT_LOADED;
        return new Outcome(index, KIND_SAVE, how, result, line, fault);
    }

    /// <summary>What is wrong with a loaded record, or null: a player has a level from 1, and a purse and stock
    /// from nothing to what a reward can still be added to.</summary>
    private static string? Nonsense(BasicUserData? record)
    {
        if (record is null)
        {
            return "nothing";
        }
        if (record.level.Value < BasicUserData.NEW_USER_LEVEL)
        {
            return "level " + record.level.Value;
        }
        if (record.coin.Value is < 0 or > BasicUserDataJson.MAX_COINS)
        {
            return record.coin.Value + " coins";
        }
        for (int i = 0; i < record.boosterItemCount.Count; i++)
        {
            if (record.boosterItemCount[i].Value is < 0 or > BasicUserDataJson.MAX_STOCK)
            {
                return "item stock " + i + " at " + record.boosterItemCount[i].Value;
            }
        }
        return null;
    }

    private static string FirstLine(string text)
    {
        int cut = text.IndexOf('\n');
        return (cut < 0 ? text : text[..cut]).TrimEnd('\r');
    }
}
