namespace Pralinovia;

/// <summary>Where a host starts the game: every scene builder is registered, then the first scene is loaded.</summary>
public static class GameEntry
{
    public static void Boot(EngineRuntime rt)
    {
        var scenes = rt.Scenes;
        scenes.Register(SceneLoader.CONTAINER, Container.BuildScene);
        scenes.Register(LoaderPlaceholder.SCENE, LoaderPlaceholder.BuildScene);
        scenes.Register(GamePlaceholder.SCENE, GamePlaceholder.BuildScene);
        scenes.Register(LobbyPlaceholder.SCENE, LobbyPlaceholder.BuildScene);
        scenes.LoadNow(SceneLoader.CONTAINER);
    }
}
