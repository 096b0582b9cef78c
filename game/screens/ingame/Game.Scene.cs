namespace Pralinovia;

// The in-game scene: a quiet patisserie behind the board (drawn by a camera of its own, so it also fills a
// window wider than the canvas), the board's camera and engine, the result screens, and the top bar.
public sealed partial class Game
{
    public const string SCENE = "Game";
    public const string SPRITE_BACKGROUND = "game_bg";

    /// <summary>The kitchen picture's shape: the phone's column in the middle, the room going on to both sides
    /// as far as a 16:9 window reaches, so such a window shows it whole.</summary>
    public static readonly Vector2 BackgroundAspect = new(2280, 1280);
    private const int BACKGROUND_CAMERA_DEPTH = -1;
    private const float BOARD_CAMERA_Z = -10000f;
    private const int HUD_CANVAS_ORDER = 40;
    private const int RESULT_CANVAS_ORDER = 50;
    private const int TOP_BAR_CANVAS_ORDER = 60;

    public static void BuildScene(Scene scene)
    {
        var root = new GameObject(SCENE);
        // The root script comes first: it hides the root at once, so nothing below wakes before the tables are in.
        var game = root.AddComponent<Game>();

        var backCameraObject = new GameObject("BackgroundCamera");
        backCameraObject.transform.SetParent(root.transform, false);
        var backCamera = backCameraObject.AddComponent<Camera>();
        backCamera.depth = BACKGROUND_CAMERA_DEPTH;
        backCamera.cullingMask = 0;
        backCamera.clearBackground = true;
        backCamera.backgroundColor = Theme.CreamDeep;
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

        var cameraObject = new GameObject(GameEngineStage.CAMERA_OBJECT);
        cameraObject.transform.SetParent(root.transform, false);
        cameraObject.transform.localPosition = new Vector3(0f, 0f, BOARD_CAMERA_Z);
        var camera = cameraObject.AddComponent<Camera>();
        var engine = GameEngineStage.Build(camera);
        engine.transform.SetParent(root.transform, false);

        var hud = new GameObject("HudCanvas", rect: true) { layer = Layers.UI };
        hud.transform.SetParent(root.transform, false);
        hud.AddComponent<Canvas>().sortingOrder = HUD_CANVAS_ORDER;
        if (TemplateCatalog.BuildPrototype(nameof(E_Resource.UIIngame)) is { } prototype)
        {
            var made = EngineObject.Instantiate(prototype, hud.transform);
            game.UIIngame = made.GetComponent<UIIngame>();
            made.SetActive(false);
        }

        var ui = new GameObject("ResultCanvas", rect: true) { layer = Layers.UI };
        ui.transform.SetParent(root.transform, false);
        ui.AddComponent<Canvas>().sortingOrder = RESULT_CANVAS_ORDER;
        UILevelComplete.Build(ui.transform);
        UILevelFailed.Build(ui.transform);

        // The bar is a root of its own: it shows over the lobby as well as over the result screens.
        var bar = new GameObject("TopBarCanvas", rect: true) { layer = Layers.UI };
        bar.AddComponent<Canvas>().sortingOrder = TOP_BAR_CANVAS_ORDER;
        UITopResourceBar.Build(bar.transform);

        game.GameEngine = engine;
        game.mainCamera = camera;
        game.uiCamera = backCamera;
    }
}
