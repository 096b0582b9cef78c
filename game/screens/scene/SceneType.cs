namespace Pralinovia;

/// <summary>The scenes a switch can head for; each value's name is also the scene's name and its root script's.</summary>
public enum SceneType
{
    E_NONE = 0,
    E_LOADER = 1,
    E_LOBBY = 2,
    E_INGAME = 3,
}
