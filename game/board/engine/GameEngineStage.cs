namespace Pralinovia;

/// <summary>
/// Builds the objects the turn engine stands on: the engine object, its first child the board root with the
/// display layers, that root's first child the touch layer, and a camera the board is seen through. The
/// in-game scene uses it, and so does anything that plays a level without the scene (tools, tests).
/// </summary>
public static class GameEngineStage
{
    public const string ENGINE_OBJECT = "GameEngine";
    public const string BOARD_ROOT = "BoardContainer";
    public const string TOUCH_LAYER = "TouchLayer";
    public const string CAMERA_OBJECT = "GameCamera";
    private const float CAMERA_Z = -10000f;

    /// <summary>Makes the objects in the active scene; the camera is made only when the scene has none.</summary>
    public static GameEngine Build(Camera? camera = null)
    {
        if (camera is null)
        {
            var go = new GameObject(CAMERA_OBJECT);
            go.transform.localPosition = new Vector3(0f, 0f, CAMERA_Z);
            camera = go.AddComponent<Camera>();
        }
        var engineObject = new GameObject(ENGINE_OBJECT);
        var root = new GameObject(BOARD_ROOT);
        root.transform.SetParent(engineObject.transform, false);
        var touch = new GameObject(TOUCH_LAYER);
        touch.transform.SetParent(root.transform, false);
        var engine = engineObject.AddComponent<GameEngine>();
        engineObject.AddComponent<BoardFitter>();
        engine.gameCamera = camera;
        return engine;
    }
}
