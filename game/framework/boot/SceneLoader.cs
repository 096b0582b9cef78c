/*
 * LoadAll walks the names in array order and adds each scene to those already open;
 * QuorvintDK.Initialize makes a new loader for each start.
 */
namespace Quorvint;

/// <summary>Loads the two resident scenes, "Game" then "Lobby", beside the open ones. Used once.</summary>
public sealed class SceneLoader
{
    public const string CONTAINER = "Container";
    public const string CONATINER_PATH = "Assets/Pralinovia/Scenes/Container.scene";

    private int _nLoadIndex;
    private string[]? _arrScene;

    public SceneLoader()
    {
        _arrScene = new[] { "Game", "Lobby" };
    }

    public void LoadAll()
    {
        if (_arrScene is null || _arrScene.Length == 0)
        {
            return;
        }
        _nLoadIndex = 0;
        LoadRecursive();
    }

    private void LoadRecursive()
    {
        while (_arrScene is not null && _nLoadIndex < _arrScene.Length)
        {
            EngineRuntime.Current.Scenes.LoadScene(_arrScene[_nLoadIndex], LoadSceneMode.Additive);
            _nLoadIndex++;
        }
        // With the list dropped, a second LoadAll on this loader returns at its first check
        // instead of adding the scenes again.
        _arrScene = null;
    }
}
