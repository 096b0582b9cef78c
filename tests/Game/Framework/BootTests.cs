/*
 * Checks the start of the whole game, from GameEntry.Boot to the first level or to a failure
 * message. The normal start runs in a TestApp and is looked at twice, early while scenes are
 * loading and again once the loader has gone. The failing starts build their own HeadlessHost on
 * shipped folders with missing or broken tables, run for three seconds and expect the Loader scene
 * to stay with a text for the player. They shut the runtime down in a finally block, so a failed
 * assertion does not leave it running.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class BootTests
{
    /// <summary>
    /// The scenes that remain after a good start, in load order; Loader is not among them because
    /// it is unloaded at the end.
    /// </summary>
    private static readonly string[] ResidentScenes = ["Container", "Game", "Lobby"];

    private static List<string> LoadedScenes(EngineRuntime rt)
    {
        var names = new List<string>();
        for (var i = 0; i < rt.Scenes.sceneCount; i++)
        {
            names.Add(rt.Scenes.GetSceneAt(i).name);
        }
        return names;
    }

    [Fact]
    public void The_game_starts_through_the_container_into_the_first_level_with_archives_and_tables()
    {
        using var app = new TestApp();
        var loadOrder = new List<string>();
        // Subscribed before Boot, so that the very first scene is recorded too.
        app.Runtime.Scenes.sceneLoaded += (s, _) => loadOrder.Add(s.name);
        GameEntry.Boot(app.Runtime);

        app.Run(0.2);
        Assert.Equal(GameConfig.fixedDeltaTime, Time.fixedDeltaTime);
        Assert.Equal(["Container", "Loader", "Game", "Lobby"], loadOrder);
        // Game and Lobby are loaded but still switched off at this point. The global:: prefix is
        // needed because plain Game would mean the namespace Pralinovia.Tests.Game here.
        Assert.False(global::Pralinovia.Game.Instance.gameObject.activeSelf);
        Assert.False(Lobby.Instance.gameObject.activeSelf);

        app.Run(3);
        Assert.Equal(ResidentScenes, LoadedScenes(app.Runtime));
        Assert.True(TableManager.Instance.isLoadComplete);
        Assert.True(AssetBundleManager.Instance.isReady);
        Assert.Equal(60, Application.targetFrameRate);
        // A new player goes straight into level 1.
        Assert.True(global::Pralinovia.Game.Instance.gameObject.activeInHierarchy);
        Assert.False(Lobby.Instance.gameObject.activeInHierarchy);
        Assert.Equal("Game", app.Runtime.Scenes.GetActiveScene()?.name);
        Assert.Equal(1, GameState.Instance.CurrentLevel);
        Assert.Equal(FontManager.DEFAULT_FAMILY, FontManager.Instance.currentFont?.name);
        // The archives were copied into the persistent folder.
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(app.PersistentPath, "JsonData")));
        // The default of -1 would show up if the language had never been stored.
        Assert.Equal((int)SystemLanguage.English, Settings.GetInt(LocalizationManager.LOCAL_LANG_KEY, -1));
        Assert.Equal("Play", TableManager.Instance.GetstringtableRow(LobbyRows.PLAY)!.GetLocalString());
        Assert.Empty(Quorvint.Debug.logList);
    }

    [Fact]
    public void Missing_tables_end_the_loading_screen_with_a_plain_message()
    {
        using var folders = new DataFolders();
        // The set has a level archive but no table archive, so there is no string table to take a
        // message from and the text must come from Loader.FailureText.
        folders.Ship(new() { [DataFolders.LevelArchive] = new() { ["1.json"] = "{}" } });
        var host = new HeadlessHost(new AppFolders(folders.ReadOnly, folders.Persistent, folders.Temporary));
        var rt = EngineRuntime.Start(host);
        try
        {
            GameEntry.Boot(rt);
            host.Run(rt, 3);

            Assert.True(TableManager.Instance.LoadFailed);
            var loader = Loader.Instance;
            Assert.Equal(Loader.FailureText(), loader.shownFailure);
            // The text kept in the loader and the one on the screen are compared, so a message
            // that is stored but not shown fails.
            Assert.Equal(loader.shownFailure, loader.status!.text);
            Assert.Contains("Loader", LoadedScenes(rt));
        }
        finally
        {
            rt.Shutdown();
        }
    }

    /// <summary>Shipped tables that cannot all be loaded, the phone's language and what the player then reads.</summary>
    public static TheoryData<string, string, string> BrokenTables => new()
    {
        { "no tables", "English", Loader.DATA_FAILED_ENGLISH },
        { "no tables", "Korean", Loader.DATA_FAILED_KOREAN },
        { "no tables", "French", Loader.DATA_FAILED_ENGLISH },
        { "string table only", "English", "Reinstall, please." },
        { "string table only", "Korean", "다시 설치해 주세요." },
        { "broken config", "English", "Reinstall, please." },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void Tables_that_do_not_load_end_the_loading_screen_with_a_plain_message(string tables, string language,
        string shown)
    {
        using var folders = new DataFolders();
        var set = DataFolders.DefaultSet();
        var strings = DataFolders.Tables(
            "{\"id\":6,\"English\":\"Reinstall, please.\",\"Korean\":\"다시 설치해 주세요.\"}");
        // Each case breaks the table archive further along. "no tables" ships an archive without
        // any table in it; "string table only" lacks the config; the last case has all tables, but
        // the config is not valid JSON. The string row with id 6 can be read in the last two.
        set[DataFolders.TableArchive] = tables switch
        {
            "no tables" => new() { ["readme.json"] = "{}" },
            "string table only" => new() { ["stringtable.json"] = strings["stringtable.json"] },
            _ => new(strings) { ["config.json"] = "{ not json" },
        };
        folders.Ship(set);
        var host = new HeadlessHost(new AppFolders(folders.ReadOnly, folders.Persistent, folders.Temporary),
            language: language);
        var rt = EngineRuntime.Start(host);
        try
        {
            GameEntry.Boot(rt);
            host.Run(rt, 3);

            Assert.True(TableManager.Instance.LoadFailed);
            var loader = Loader.Instance;
            // With a readable string table the player gets its row in the phone's language.
            // Without one the built-in texts are used, Korean for a Korean phone and English
            // otherwise, as the French case shows.
            Assert.Equal(shown, loader.shownFailure);
            Assert.Equal(shown, loader.status!.text);
            // The technical reason is for the log, not for the player.
            var reason = TableManager.Instance.LoadFailReason;
            Assert.Contains(Quorvint.Debug.logList, l => l.Contains(reason, StringComparison.Ordinal));
            // A spinner still turning would tell the player to wait for a load that has already
            // ended.
            Assert.False(loader.spinner!.gameObject.activeInHierarchy);
            Assert.Contains("Loader", LoadedScenes(rt));
        }
        finally
        {
            rt.Shutdown();
        }
    }
}
