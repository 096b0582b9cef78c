using Pralinovia.Tests.Game.Framework;

namespace Pralinovia.Tests.Game.Screens;

/// <summary>
/// The whole game booted headless on shipped data of a few small levels, with a clock to run and the
/// player record at hand. Levels are 6 by 6 boards of one goal; a level left out of the set is missing.
/// </summary>
public sealed class FlowApp : IDisposable
{
    private readonly DataFolders _folders;
    private readonly bool _ownsFolders;

    public FlowApp(params int[] levels) : this(levels.ToDictionary(gid => gid, Level))
    {
    }

    /// <summary>The game on shipped data of the given level records, by level number.</summary>
    public FlowApp(IReadOnlyDictionary<int, string> levels)
    {
        _folders = new DataFolders();
        _ownsFolders = true;
        var set = DataFolders.DefaultSet();
        set[DataFolders.TableArchive] = GameTables();
        var archive = new Dictionary<string, string>();
        foreach (var (gid, record) in levels)
        {
            archive[gid + ".json"] = record;
        }
        set[DataFolders.LevelArchive] = archive;
        _folders.Ship(set);
        Host = new HeadlessHost(new AppFolders(_folders.ReadOnly, _folders.Persistent, _folders.Temporary));
        Runtime = EngineRuntime.Start(Host);
    }

    private FlowApp(DataFolders folders)
    {
        _folders = folders;
        Host = new HeadlessHost(new AppFolders(_folders.ReadOnly, _folders.Persistent, _folders.Temporary));
        Runtime = EngineRuntime.Start(Host);
    }

    /// <summary>A fresh start of the game on the same data and persistent folder, once this one has shut down.</summary>
    public FlowApp Restart() => new(_folders);

    public HeadlessHost Host { get; }

    public EngineRuntime Runtime { get; }

    public BasicUserData Player => GameDataManager.Instance.userData.BasicData;

    public string? ActiveScene => Runtime.Scenes.GetActiveScene()?.name;

    /// <summary>Boots the game with a player record already at <paramref name="level"/> (a new player when 0).</summary>
    public void Boot(int level = 0)
    {
        GameEntry.Boot(Runtime);
        if (level > 0)
        {
            // The record is made in the loader's first frame; the stored level is set before the first scene is chosen.
            Run(0.1);
            Player.level.Value = level;
        }
    }

    public void Run(double seconds) => Host.Run(Runtime, seconds);

    /// <summary>Runs until the condition holds, failing after <paramref name="limit"/> seconds of game time.</summary>
    public void RunUntil(Func<bool> condition, double limit = 30)
    {
        for (double t = 0; t < limit; t += 1.0 / 60)
        {
            if (condition())
            {
                return;
            }
            Host.Step(Runtime);
        }
        Assert.Fail("condition not met within " + limit + " s; " + GameState.Instance.CurrentLevel + " " + (GameRootOf()?.GameEngine?.EngineState) + " " + Runtime.Scenes.GetActiveScene()?.name + " " + string.Join("\n", Quorvint.Debug.logList));
    }

    /// <summary>
    /// From the lobby into the level the pre-play panel shows: the daily calendar, when it is up, is left
    /// without claiming, then Play is pressed.
    /// </summary>
    public void PlayFromLobby()
    {
        if (PopupManager.Instance.currentPopup is UIDailyReward calendar)
        {
            calendar.AndroidBackButton();
        }
        Run(0.1);
        UISelectBoost.Instance.buttonPlay!.Click();
    }

    /// <summary>The level's start sequence is over: the tutorial is up or the player's turn has come.</summary>
    public bool PastStartSlide()
    {
        var state = GameRootOf()?.GameEngine?.EngineState;
        return state is GameEngine.E_EngineState.TUTORIAL or GameEngine.E_EngineState.USERTURN;
    }

    private static Pralinovia.Game? GameRootOf() => Pralinovia.Game.HasInstance ? Pralinovia.Game.Instance : null;

    /// <summary>The game's own tables, so that a text a screen asks for and the table lacks is a fault.</summary>
    private static Dictionary<string, string> GameTables()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, TablesPath)))
        {
            dir = dir.Parent;
        }
        Assert.NotNull(dir);
        var tables = new Dictionary<string, string>();
        foreach (var file in Directory.GetFiles(Path.Combine(dir.FullName, TablesPath), "*.json"))
        {
            tables[Path.GetFileName(file)] = File.ReadAllText(file);
        }
        return tables;
    }

    private const string TablesPath = "content/tables";

    public static string Level(int gid)
    {
        // Nine by nine cells: six rows of three empty cells and six played ones (the first a generator), then empty rows.
        var played = "O-O-O-TA.S1:BA-" + string.Join("-", Enumerable.Repeat("TA:BA", 5));
        var board = string.Join("-", Enumerable.Repeat(played, 6).Concat(Enumerable.Repeat("O-O-O-O-O-O-O-O-O", 3)));
        return "{\"gid\":" + gid + ",\"difficulty\":1,\"items\":0,\"boosters\":0,\"move_cnt\":20,\"powerup\":0,"
            + "\"clear_condition\":\"BA.C1:6^1000-2000-3000\",\"drop_data\":\"10,10,10,10,10,10\",\"board_data\":\""
            + board + "\"}";
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        if (_ownsFolders)
        {
            _folders.Dispose();
        }
    }
}
