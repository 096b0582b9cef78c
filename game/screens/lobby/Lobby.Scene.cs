namespace Quorvint;

// The lobby scene: an illustrated patisserie drawn by a camera of its own (so it also fills a window wider
// than the canvas), and above it the lobby's canvas with the pre-play panel and the milestone page.
public sealed partial class Lobby
{
    public const string SCENE = "Lobby";
    public const string SPRITE_BACKGROUND = "lobby_bg";
    private const int BACKGROUND_CAMERA_DEPTH = -1;
    private const int CANVAS_CAMERA_DEPTH = 0;
    private const int CANVAS_ORDER = 10;

    /// <summary>The background is painted wider than the canvas; a narrow window shows its middle.</summary>
    public static readonly Vector2 BackgroundAspect = new(1600, 1280);

    public static void BuildScene(Scene scene)
    {
        var root = new GameObject(SCENE);
        // The root script comes first: it hides the root at once, so nothing below wakes before the lobby is shown.
        var lobby = root.AddComponent<Lobby>();

        var backCamera = MakeCamera(root.transform, "MainCamera", BACKGROUND_CAMERA_DEPTH, true);
        var back = new GameObject("Background", rect: true) { layer = Layers.UI };
        back.transform.SetParent(root.transform, false);
        var backCanvas = back.AddComponent<Canvas>();
        backCanvas.renderMode = CanvasRenderMode.ScreenSpaceCamera;
        backCanvas.worldCamera = backCamera;
        var picture = Kit.Fill(back.transform, "Picture");
        var image = picture.gameObject.AddComponent<Image>();
        image.sprite = Theme.Sprite(SPRITE_BACKGROUND);
        image.color = image.sprite is null ? Theme.CreamDeep : Color.white;
        image.raycastTarget = false;
        picture.gameObject.AddComponent<AspectCover>().aspect = BackgroundAspect;

        var canvasCamera = MakeCamera(root.transform, "CanvasCamera", CANVAS_CAMERA_DEPTH, false);
        var ui = new GameObject("LobbyCanvas", rect: true) { layer = Layers.UI };
        ui.transform.SetParent(root.transform, false);
        var canvas = ui.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.worldCamera = canvasCamera;
        canvas.sortingOrder = CANVAS_ORDER;

        UISelectBoost.Build(ui.transform);
        // The page lies over the panel's dimmer, so the milestone chest stays in reach beside the panel.
        lobby.mainview = MainPage.Build(ui.transform);
        // Another title of ours in the lower right corner, shown only when its video has been fetched.
        Quorvintlabs.CrossPromo.Canvas.CrossPromo.AttachTo(ui.transform);
        lobby.mainCamera = backCamera;
        lobby.canvasCamera = canvasCamera;
    }

    private static Camera MakeCamera(Transform parent, string name, int depth, bool clear)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var camera = go.AddComponent<Camera>();
        camera.depth = depth;
        camera.cullingMask = 0;
        camera.clearBackground = clear;
        camera.backgroundColor = Theme.CreamDeep;
        return camera;
    }
}
