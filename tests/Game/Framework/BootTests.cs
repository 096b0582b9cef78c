using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class BootTests
{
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
        app.Runtime.Scenes.sceneLoaded += (s, _) => loadOrder.Add(s.name);
        GameEntry.Boot(app.Runtime);

        app.Run(0.2);
        Assert.Equal(GameConfig.fixedDeltaTime, Time.fixedDeltaTime);
        Assert.Equal(["Container", "Loader", "Game", "Lobby"], loadOrder);
        Assert.False(global::Pralinovia.Game.Instance.gameObject.activeSelf);
        Assert.False(LobbyPlaceholder.Instance.gameObject.activeSelf);

        app.Run(3);
        Assert.Equal(ResidentScenes, LoadedScenes(app.Runtime));
        Assert.True(TableManager.Instance.isLoadComplete);
        Assert.True(AssetBundleManager.Instance.isReady);
        Assert.Equal(60, Application.targetFrameRate);
        // A new player goes straight into level 1.
        Assert.True(global::Pralinovia.Game.Instance.gameObject.activeInHierarchy);
        Assert.False(LobbyPlaceholder.Instance.gameObject.activeInHierarchy);
        Assert.Equal("Game", app.Runtime.Scenes.GetActiveScene()?.name);
        Assert.Equal(1, GameState.Instance.CurrentLevel);
        Assert.Equal(FontManager.DEFAULT_FAMILY, FontManager.Instance.currentFont?.name);
        // The archives were copied into the persistent folder.
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(app.PersistentPath, "JsonData")));
        Assert.Equal((int)SystemLanguage.English, Settings.GetInt(LocalizationManager.LOCAL_LANG_KEY, -1));
        Assert.Equal("Play", Kit.LabelOf(LobbyPlaceholder.Instance.buttonPlay!)!.text);
        Assert.Empty(Quorvint.Debug.logList);
    }

    [Fact]
    public void Missing_tables_end_the_loading_screen_with_a_plain_message()
    {
        using var folders = new DataFolders();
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
            Assert.Equal(loader.shownFailure, loader.status!.text);
            Assert.Contains("Loader", LoadedScenes(rt));
        }
        finally
        {
            rt.Shutdown();
        }
    }
}
