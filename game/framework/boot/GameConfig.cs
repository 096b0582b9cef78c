namespace Quorvint;

/// <summary>App-wide constants: version, design size, the fixed step and the names of the two special layers.</summary>
public static class GameConfig
{
    public const string DEV_VERSION = "1.0.3";
    public const int BUNDLE_VERSION_CODE = 1;
    public const float DESIRED_WIDTH = 720.0f;
    public const float DESIRED_HEIGHT = 1280.0f;
    public const string CAMERA_UI = "UI";
    public const string CAMERA_HIGHLIGHT = "Highlight";

    /// <summary>Length of the engine's fixed step in seconds.</summary>
    public static float fixedDeltaTime = 0.02f;
}
