using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Pralinovia.Playtest;

/// <summary>
/// Kills the real game (the desktop executable, in the X display of DISPLAY) with SIGKILL at random moments
/// while random taps and drags reach its window, again and again on one save folder; every other kill comes
/// right behind the first commit of its run when there is one. Meanwhile the settings
/// file is watched: every version that appears on disk is a commit. After each kill the save must load, with
/// no damage found, and must not be older than the last commit seen before the kill.
/// </summary>
public sealed class KillsCommand
{
    public const string VERB = "kills";
    public const string USAGE = "usage: playtest kills [--kills N] [--seed S] [--program PATH]";
    public const int DEFAULT_KILLS = 100;
    public const string PROGRAM_NAME = "pralinovia";
    public const double MIN_LIFE_SECONDS = 0.3;
    public const double MAX_LIFE_SECONDS = 9;
    private const int WATCH_MILLISECONDS = 1;
    private const int CHASE_MILLISECONDS = 20;
    private const int INPUT_PAUSE_MILLISECONDS = 60;
    private const int DRAG_SHARE = 3;
    private const int MAX_DRAG_PIXELS = 160;
    // The screen assumed when the display does not say its size.
    private const int DEFAULT_SCREEN_WIDTH = 1280;
    private const int DEFAULT_SCREEN_HEIGHT = 1024;
    // The game's own shape, nine wide by sixteen tall.
    private const int SHAPE_WIDE = 9;
    private const int SHAPE_TALL = 16;
    private const int START_LEVEL = 12;
    private const string LOCAL_SAVE_FOLDER = "localdata";
    private const string LOCAL_SAVE_EXTENSION = ".dat";
    private const int START_COINS = 900;

    private readonly int _kills;
    private readonly int _seed;
    private readonly string _program;
    private readonly TextWriter _output;

    private KillsCommand(int kills, int seed, string program, TextWriter output)
    {
        _kills = kills;
        _seed = seed;
        _program = program;
        _output = output;
    }

    /// <summary>The figures of a whole run.</summary>
    public sealed record Figures(int Kills, int Loaded, int Behind, int Commits, int KilledWhileWriting, List<string> Faults);

    public static int Parse(ReadOnlySpan<string> args, TextWriter output)
    {
        int kills = DEFAULT_KILLS, seed = 1;
        // The game built beside this program, in the same configuration.
        string program = Path.Combine(AppContext.BaseDirectory, "..", "..", "Pralinovia.Desktop",
            Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)), PROGRAM_NAME);
        var problem = new OptionReader()
            .Count("--kills", n => kills = n)
            .Whole("--seed", s => seed = s)
            .Text("--program", path => program = path)
            .Read(args);
        if (problem is not null)
        {
            return Refuse(problem.Line(USAGE));
        }
        program = Path.GetFullPath(program);
        if (!File.Exists(program))
        {
            return Refuse("the game program " + program + " is not built (dotnet build desktop)");
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return Refuse("kills needs an X display in DISPLAY (Xvfb :N, then DISPLAY=:N)");
        }
        var figures = new KillsCommand(kills, seed, program, output).Run();
        output.WriteLine(JsonSerializer.Serialize(new
        {
            kills = figures.Kills,
            loaded = figures.Loaded,
            behind = figures.Behind,
            commits = figures.Commits,
            killed_while_writing = figures.KilledWhileWriting,
            faults = figures.Faults.Count,
        }));
        return figures.Faults.Count > 0 ? Program.EXIT_FAULT : Program.EXIT_OK;
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return Program.EXIT_USAGE;
    }

    public Figures Run()
    {
        var random = new Random(_seed);
        string root = Path.Combine(Path.GetTempPath(), "pralinovia-kills", Guid.NewGuid().ToString("N"));
        string data = Path.Combine(root, "data");
        string folder = Path.Combine(data, "Pralinovia");
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(Path.Combine(root, "config"));
        WriteStartRecord(folder);
        var faults = new List<string>();
        int loaded = 0, behind = 0, commits = 0, whileWriting = 0;
        _output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} kill(s) of {1}, seed {2}", _kills, _program, _seed));
        _output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,5} {1,7} {2,8} {3,6} {4,7}  {5}", "kill", "after", "commits",
            "level", "coins", "result"));
        try
        {
            for (int k = 1; k <= _kills; k++)
            {
                double life = MIN_LIFE_SECONDS + random.NextDouble() * (MAX_LIFE_SECONDS - MIN_LIFE_SECONDS);
                var seen = new List<string>();
                if (Read(folder) is { } before)
                {
                    seen.Add(before);
                }
                int first = seen.Count;
                // Every other kill chases a commit; the rest come at any moment.
                bool writing = PlayAndKill(root, folder, life, k % 2 == 0, random, seen, out int? ended);
                commits += seen.Count - first;
                whileWriting += writing ? 1 : 0;
                string result = Judge(folder, seen, out bool loads, out bool fellBehind, out var record);
                if (ended is { } code && code != Program.EXIT_OK && result.Length == 0)
                {
                    // Nothing here quits the game on purpose, and a quit from its own menu ends with 0.
                    result = "the game ended by itself with exit code " + code.ToString(CultureInfo.InvariantCulture);
                }
                loaded += loads ? 1 : 0;
                behind += fellBehind ? 1 : 0;
                if (result.Length > 0)
                {
                    faults.Add("kill " + k.ToString(CultureInfo.InvariantCulture) + ": " + result);
                }
                _output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,5} {1,6:0.0}s {2,8} {3,6} {4,7}  {5}", k, life,
                    seen.Count - first, record?.level.Value, record?.coin.Value, result.Length == 0 ? "ok" : result));
            }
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
        if (faults.Count > 0)
        {
            _output.WriteLine("repeat: playtest kills --kills " + _kills.ToString(CultureInfo.InvariantCulture) + " --seed "
                + _seed.ToString(CultureInfo.InvariantCulture));
        }
        return new Figures(_kills, loaded, behind, commits, whileWriting, faults);
    }

    /// <summary>A returning player past the levels that start in play, so each start opens the lobby.</summary>
    private static void WriteStartRecord(string folder)
    {
        var record = new BasicUserData();
        record.SetNewUser();
        record.level.Value = START_LEVEL;
        record.coin.Value = START_COINS;
        var store = new SettingsStore(folder);
        store.SetInt(RecordKey(UserData.KEY_FIRSTPLAY_VERIFYER), 1);
        store.SetString(RecordKey(UserData.KEY_BASICDATA), BasicUserDataJson.Write(record));
        store.Flush();
    }

    private static string RecordKey(string key) => Loader.USER_ID + "_" + key;

    /// <summary>
    /// Starts the game, pokes its window until the moment comes (with <paramref name="chase"/>, the first commit
    /// seen, if it comes sooner), and kills it. Every new version of the settings
    /// file is added to <paramref name="seen"/>. True when a temporary file stood beside it at the kill;
    /// <paramref name="ended"/> is the exit code of a game that ended before it was killed.
    /// </summary>
    private bool PlayAndKill(string root, string folder, double life, bool chase, Random random, List<string> seen,
        out int? ended)
    {
        var info = new ProcessStartInfo(_program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["XDG_DATA_HOME"] = Path.Combine(root, "data");
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(root, "config");
        info.Environment.Remove("WAYLAND_DISPLAY");
        using var game = Process.Start(info) ?? throw new InvalidOperationException("cannot start " + _program);
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        using var poker = new CancellationTokenSource();
        var screen = DisplaySize();
        var inputs = Task.Run(() => Poke(random.Next(), screen, poker.Token));
        int before = seen.Count;
        while (clock.Elapsed.TotalSeconds < life && !game.HasExited)
        {
            Watch(folder, seen);
            if (chase && seen.Count > before)
            {
                // Right behind a commit, while its backup copy may still be on its way to the disk.
                Thread.Sleep(random.Next(CHASE_MILLISECONDS));
                break;
            }
            Thread.Sleep(WATCH_MILLISECONDS);
        }
        Watch(folder, seen);
        bool writing = File.Exists(Path.Combine(folder, SettingsStore.FileName + SettingsStore.TempSuffix));
        ended = game.HasExited ? game.ExitCode : null;
        try
        {
            game.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended by itself; the save is judged all the same.
        }
        game.WaitForExit();
        poker.Cancel();
        inputs.Wait();
        return writing;
    }

    /// <summary>The size of the display the pointer moves over.</summary>
    private readonly record struct Screen(int Width, int Height)
    {
        // The game's window stands centred at its own tall shape, no taller than the screen: the pointer stays
        // over that column of the screen.
        public int ColumnWidth => Math.Min(Width, Height * SHAPE_WIDE / SHAPE_TALL);

        public int ColumnLeft => (Width - ColumnWidth) / 2;

        public string X(int x) => Math.Clamp(x, 0, Width - 1).ToString(CultureInfo.InvariantCulture);

        public string Y(int y) => Math.Clamp(y, 0, Height - 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The display's size as xdotool reads it, else the default screen.</summary>
    private static Screen DisplaySize()
    {
        var parts = XDoTool(["getdisplaygeometry"]).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w > 0 && h > 0
            ? new Screen(w, h)
            : new Screen(DEFAULT_SCREEN_WIDTH, DEFAULT_SCREEN_HEIGHT);
    }

    /// <summary>Random taps and short drags over the game's column of the screen, as fast as a busy player.</summary>
    private static void Poke(int seed, Screen screen, CancellationToken stop)
    {
        var random = new Random(seed);
        while (!stop.IsCancellationRequested)
        {
            int x = screen.ColumnLeft + random.Next(screen.ColumnWidth), y = random.Next(screen.Height);
            var args = new List<string> { "mousemove", screen.X(x), screen.Y(y) };
            if (random.Next(DRAG_SHARE) == 0)
            {
                int dx = random.Next(-MAX_DRAG_PIXELS, MAX_DRAG_PIXELS), dy = random.Next(-MAX_DRAG_PIXELS, MAX_DRAG_PIXELS);
                args.AddRange(["mousedown", "1", "mousemove", screen.X(x + dx / 2), screen.Y(y + dy / 2), "mousemove",
                    screen.X(x + dx), screen.Y(y + dy), "mouseup", "1"]);
            }
            else
            {
                args.AddRange(["click", "1"]);
            }
            XDoTool(args);
            stop.WaitHandle.WaitOne(INPUT_PAUSE_MILLISECONDS);
        }
    }

    /// <summary>Runs xdotool and returns what it printed; empty where there is no xdotool.</summary>
    private static string XDoTool(List<string> args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        try
        {
            using var p = Process.Start(info);
            if (p is null)
            {
                return string.Empty;
            }
            _ = p.StandardError.ReadToEndAsync();
            var printed = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return printed;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No xdotool: the game is killed without being played, on the default screen.
            return string.Empty;
        }
    }

    private static void Watch(string folder, List<string> seen)
    {
        if (Read(folder) is { } text && (seen.Count == 0 || seen[^1] != text))
        {
            seen.Add(text);
        }
    }

    /// <summary>The settings file as it stands; a commit renames a whole new file into place, so it is never half.</summary>
    private static string? Read(string folder)
    {
        try
        {
            return File.ReadAllText(Path.Combine(folder, SettingsStore.FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The first of the per-user local saves (timers, lives) that is not whole JSON, or null.</summary>
    private static string? UnreadableLocalSave(string folder)
    {
        string local = Path.Combine(folder, LOCAL_SAVE_FOLDER);
        if (!Directory.Exists(local))
        {
            return null;
        }
        foreach (var file in Directory.EnumerateFiles(local, "*" + LOCAL_SAVE_EXTENSION, SearchOption.AllDirectories))
        {
            try
            {
                using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            }
            catch (Exception e) when (e is JsonException or IOException)
            {
                return Path.GetRelativePath(folder, file) + " (" + e.Message + ")";
            }
        }
        return null;
    }

    /// <summary>Empty when the save loads and is the last commit seen or a newer one; otherwise what is wrong.</summary>
    private static string Judge(string folder, List<string> seen, out bool loads, out bool behind, out BasicUserData? record)
    {
        loads = false;
        behind = false;
        record = null;
        string? now = Read(folder);
        var problems = new List<string>();
        var damage = new List<string>();
        void OnLog(LogLevel level, string message)
        {
            if (level is LogLevel.Error or LogLevel.Exception)
            {
                damage.Add(message);
            }
        }
        EngineLog.MessageLogged += OnLog;
        try
        {
            var store = new SettingsStore(folder);
            string text = store.GetString(RecordKey(UserData.KEY_BASICDATA), string.Empty);
            record = BasicUserDataJson.Read(text, problems);
        }
        finally
        {
            EngineLog.MessageLogged -= OnLog;
        }
        if (damage.Count > 0)
        {
            return "the save was found damaged: " + damage[0];
        }
        if (problems.Count > 0)
        {
            return "the player record does not load: " + string.Join(", ", problems);
        }
        if (UnreadableLocalSave(folder) is { } torn)
        {
            return "a local save does not read: " + torn;
        }
        loads = true;
        if (seen.Count > 0)
        {
            int at = now is null ? -1 : seen.LastIndexOf(now);
            if (now is null || (at >= 0 && at < seen.Count - 1))
            {
                behind = true;
                return now is null ? "the settings file is gone" : "the save is commit " + (at + 1) + " of " + seen.Count
                    + " seen before the kill";
            }
        }
        return string.Empty;
    }
}
