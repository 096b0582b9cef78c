namespace Pralinovia;

/// <summary>Where a host starts the game: every scene builder is registered, then the first scene is loaded.</summary>
public static class GameEntry
{
    public static void Boot(EngineRuntime rt)
    {
        var scenes = rt.Scenes;
        scenes.Register(SceneLoader.CONTAINER, Container.BuildScene);
        scenes.Register(Loader.SCENE, Loader.BuildScene);
        scenes.Register(Game.SCENE, Game.BuildScene);
        scenes.Register(Lobby.SCENE, Lobby.BuildScene);
        OnlineServices.StartBeforeFirstScene();
        scenes.LoadNow(SceneLoader.CONTAINER);
        OnlineServices.StartAfterFirstScene();
    }
}
