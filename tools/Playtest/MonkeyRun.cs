using System.Globalization;
using Ad;
using Pralinovia.Desktop;
using GameRoot = Pralinovia.Game;

namespace Pralinovia.Playtest;

/// <summary>
/// One seeded monkey run: a player record at a chosen level is put in a fresh persistent folder, the shipped
/// game boots headless on it, and random inputs of every kind a player gives arrive through the pointer and
/// key events: taps and drags anywhere, taps on whatever button is showing, swaps on the board, the back key,
/// the window losing focus, resizes, long waits and restarts of the app on the same folder. After every input
/// the run looks for faults (<see cref="Faults"/>).
/// </summary>
public sealed partial class MonkeyRun : IDisposable
{
    public const double FRAME_SECONDS = 1.0 / 30;
    // A screen where nothing leads anywhere (no button to tap, no board turn, no scene changing) for this long.
    public const double NO_WAY_ON_SECONDS = 90;
    // A popup stack that has not emptied for this long, while the monkey keeps tapping its buttons.
    public const double POPUP_STUCK_SECONDS = 900;
    public const int MAX_FAULTS = 8;
    private const double BOOT_LIMIT_SECONDS = 60;
    private const int MAX_START_COINS = 5000;
    private const int MAX_START_STOCK = 6;
    private const string STACK_FRAME = "   at ";
    private const ulong DIGEST_OFFSET = 14695981039346656037UL;
    private const ulong DIGEST_PRIME = 1099511628211UL;
    private const int DIGEST_DIGITS = 8;

    private readonly string _root;
    private readonly AppFolders _folders;
    private readonly Random _random;
    private readonly Action<LogLevel, string> _onLog;
    private readonly HashSet<string> _faultTexts = new(StringComparer.Ordinal);
    private readonly ReplayClock _wallClock;
    // Events the ad service raised during a frame, run off the main thread once the frame is over.
    private readonly List<Action> _adEvents = new();
    private readonly List<Action> _adBatch = new();
    private readonly Action _runAdBatch;
    private HeadlessHost? _host;
    private EngineRuntime? _app;
    private double _clock;
    private double _noWaySince = -1;
    private double _popupSince = -1;
    private ulong _digest = DIGEST_OFFSET;

    public MonkeyRun(int seed, int levels)
    {
        Seed = seed;
        _random = new Random(seed);
        _folders = ScratchFolders.Make("pralinovia-monkey", out _root);
        // Now and then a player who has cleared every level the game will have: the lobby says more are coming.
        int pick = _random.Next(levels + 1);
        StartLevel = pick < levels ? pick + 1 : Static.MAX_LEVEL + 1;
        _onLog = OnLog;
        _wallClock = new ReplayClock(seed, () => _clock);
        _runAdBatch = RunAdBatch;
    }

    public int Seed { get; }

    public int StartLevel { get; }

    public int Inputs { get; private set; }

    public int Restarts { get; private set; }

    public List<string> Faults { get; } = new();

    /// <summary>A short fingerprint of where the run was, the purse and the board's state after every input: two
    /// runs of one seed show the same one when they played alike.</summary>
    public string Digest => _digest.ToString("x16", CultureInfo.InvariantCulture)[..DIGEST_DIGITS];

    /// <summary>What the run saw, for the table: scenes entered, popups opened, levels won.</summary>
    public HashSet<string> Seen { get; } = new(StringComparer.Ordinal);

    /// <summary>Plays <paramref name="inputs"/> random inputs, then closes the app and checks its save loads.</summary>
    public void Play(int inputs)
    {
        WriteStartRecord();
        EngineLog.MessageLogged += _onLog;
        try
        {
            Boot();
            while (Inputs < inputs && Faults.Count < MAX_FAULTS && _app is not null)
            {
                Inputs++;
                GiveInput();
                Check();
            }
            Close(checkSave: true);
        }
        finally
        {
            EngineLog.MessageLogged -= _onLog;
        }
    }

    /// <summary>A returning player at the start level, with a random purse and stock, and both switches at random.</summary>
    private void WriteStartRecord()
    {
        var record = new BasicUserData();
        record.SetNewUser();
        record.level.Value = StartLevel;
        record.coin.Value = _random.Next(MAX_START_COINS + 1);
        record.bgmOn.Value = _random.Next(2);
        record.sfxOn.Value = _random.Next(2);
        foreach (var count in record.boosterItemCount)
        {
            count.Value = _random.Next(MAX_START_STOCK + 1);
        }
        var store = new SettingsStore(_folders.Persistent);
        store.SetInt(Key(UserData.KEY_FIRSTPLAY_VERIFYER), 1);
        store.SetString(Key(UserData.KEY_BASICDATA), BasicUserDataJson.Write(record));
        store.Flush();
    }

    private static string Key(string key) => Loader.USER_ID + "_" + key;

    private void Boot()
    {
        _host = new HeadlessHost(_folders, _random.Next());
        _app = EngineRuntime.Start(_host);
        // Both are put back at every shutdown, so each start of the app is told again.
        WallClock.clock = _wallClock;
        AdNetworkManager.sdkFactory = () => new HouseAdSdk { eventRunner = QueueAdEvent };
        SpriteAtlasLoader.Load(_folders.ReadOnlyData, SpriteLibrary.Instance);
        Guard(() => GameEntry.Boot(_app));
        // The loader's gauge and the first scene come up before the monkey is let loose.
        for (double t = 0; t < BOOT_LIMIT_SECONDS && _app is not null; t += FRAME_SECONDS)
        {
            Step();
            if (_app.Scenes.GetActiveScene()?.name is { } name && name != Loader.SCENE
                && !SceneTransitionManager.Instance.IsChanging)
            {
                _noWaySince = _popupSince = -1;
                return;
            }
        }
        Fault("the game did not get past the start-up screen in " + BOOT_LIMIT_SECONDS + " s");
        // Nothing more can be played on it; the run ends here.
        Close(checkSave: false);
    }

    /// <summary>Ends the app as a player closing the window does; with <paramref name="checkSave"/> the folder is
    /// read again the way the next start reads it, and must hold the record the app had.</summary>
    private void Close(bool checkSave)
    {
        if (_app is null)
        {
            return;
        }
        // What the app holds once its quit callbacks have settled what was in flight (a coin fly, a reward).
        string? expected = null;
        Action read = () => expected = GameDataManager.Instance.userData?.BasicData is { } had
            ? BasicUserDataJson.Write(had) : null;
        Application.quitting += read;
        Guard(_app.Shutdown);
        // What the service still had on its way reaches the app that ended, as it would on a worker thread.
        RunAdEvents();
        _app = null;
        _host = null;
        if (checkSave && expected is not null)
        {
            CheckSave(expected);
        }
    }

    /// <summary>The stored record must read whole, with no damage found, and equal what the app last had.</summary>
    private void CheckSave(string expected)
    {
        var store = new SettingsStore(_folders.Persistent);
        string text = store.GetString(Key(UserData.KEY_BASICDATA), string.Empty);
        var problems = new List<string>();
        BasicUserDataJson.Read(text, problems);
        if (problems.Count > 0)
        {
            Fault("the saved record does not load: " + string.Join(", ", problems));
        }
        else if (text != expected)
        {
            Fault("the saved record " + text + " is not the one the game had: " + expected);
        }
    }

    /// <summary>The app closed and started again on the same folder, as a player quitting and coming back does.</summary>
    private void Restart()
    {
        Restarts++;
        Close(checkSave: true);
        Boot();
    }

    private void Step()
    {
        try
        {
            _host!.Step(_app!, FRAME_SECONDS);
        }
        catch (Exception e)
        {
            Fault("exception: " + e.GetType().Name + ": " + e.Message + WhereThrown(e.StackTrace ?? string.Empty));
        }
        RunAdEvents();
        _clock += FRAME_SECONDS;
        if (_host!.QuitRequested)
        {
            // The quit popup was answered yes: the player starts the game again.
            Restart();
        }
    }

    private void QueueAdEvent(Action raise)
    {
        lock (_adEvents)
        {
            _adEvents.Add(raise);
        }
    }

    /// <summary>The ad events raised so far, on a worker thread as the service runs them, but always between the
    /// same two frames: a worker that finished within a frame or just after it would change the run.</summary>
    private void RunAdEvents()
    {
        lock (_adEvents)
        {
            if (_adEvents.Count == 0)
            {
                return;
            }
            _adBatch.AddRange(_adEvents);
            _adEvents.Clear();
        }
        try
        {
            Task.Run(_runAdBatch).Wait();
        }
        catch (AggregateException e) when (e.InnerException is { } inner)
        {
            // On the thread pool this would end the process.
            Fault("exception in an ad event: " + inner.GetType().Name + ": " + inner.Message
                + WhereThrown(inner.StackTrace ?? string.Empty));
        }
        _adBatch.Clear();
    }

    private void RunAdBatch()
    {
        foreach (var raise in _adBatch)
        {
            raise();
        }
    }

    private void Steps(int frames)
    {
        for (int i = 0; i < frames && _app is not null && Faults.Count < MAX_FAULTS; i++)
        {
            Step();
        }
    }

    private void AddToDigest(string text)
    {
        foreach (char ch in text)
        {
            _digest = (_digest ^ ch) * DIGEST_PRIME;
        }
        _digest = (_digest ^ '|') * DIGEST_PRIME;
    }

    private void AddToDigest(long value) => _digest = (_digest ^ (ulong)value) * DIGEST_PRIME;

    private void Fault(string what)
    {
        if (Faults.Count >= MAX_FAULTS || !_faultTexts.Add(what))
        {
            return;
        }
        Faults.Add("after input " + Inputs.ToString(CultureInfo.InvariantCulture) + ": " + what);
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Fault("exception: " + e.GetType().Name + ": " + e.Message + WhereThrown(e.StackTrace ?? string.Empty));
        }
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level is not (LogLevel.Error or LogLevel.Exception) || AllowedLogLines.IsAllowed(message))
        {
            return;
        }
        int cut = message.IndexOf('\n');
        Fault("log " + level.ToString().ToLowerInvariant() + ": " + (cut < 0 ? message : message[..cut]).TrimEnd('\r')
            + WhereThrown(message));
    }

    // The innermost frame of a stack trace, so a fault says where it happened.
    private static string WhereThrown(string text)
    {
        int at = text.IndexOf(STACK_FRAME, StringComparison.Ordinal);
        if (at < 0)
        {
            return string.Empty;
        }
        int end = text.IndexOf('\n', at);
        string frame = (end < 0 ? text[at..] : text[at..end]).Trim();
        frame = frame.StartsWith("at ", StringComparison.Ordinal) ? frame[3..] : frame;
        int cut = frame.IndexOf(" in ", StringComparison.Ordinal);
        return " (" + (cut < 0 ? frame : frame[..cut]) + ")";
    }

    private static GameEngine? Engine =>
        GameRoot.HasInstance && GameRoot.Instance.gameObject.activeInHierarchy ? GameRoot.Instance.GameEngine : null;

    public void Dispose()
    {
        if (_app is not null)
        {
            EngineLog.MessageLogged -= _onLog;
            Guard(_app.Shutdown);
            _app = null;
        }
        try
        {
            Directory.Delete(_root, true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaning.
        }
    }
}
