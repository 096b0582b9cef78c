/*
 * Assembles the first scene's objects in code, while the other half of the class handles the
 * run-time behaviour. BuildScene makes the root first, then the cameras and canvases, split by
 * layer and stacked by depth and sorting order, then one object per manager. BuildHighlight adds
 * the overlay in the same way. The framework itself starts later, when the start-up scene calls
 * QuorvintDK.Initialize.
 */
namespace Quorvint;

/// <summary>
/// The first scene: the container, the cameras, the popup canvas, the highlight overlay, the cover and every
/// framework object that lives for the whole run.
/// </summary>
public sealed partial class Container
{
    /// <summary>
    /// Both orders lie above the start-up canvas (10) and the lobby canvas (0), and the highlight
    /// lies above the popups.
    /// </summary>
    public const int POPUP_CANVAS_ORDER = 100;
    public const int HIGHLIGHT_CANVAS_ORDER = 200;
    private const float UI_CAMERA_DEPTH = 5f;
    private const float HIGHLIGHT_CAMERA_DEPTH = 10f;

    /// <summary>Builds the scene "Container" into the scene being loaded.</summary>
    public static void BuildScene(Scene scene)
    {
        var root = new GameObject(SceneLoader.CONTAINER);
        var container = root.AddComponent<Container>();
        container.goLetterBox = Child(root.transform, "LetterBox");
        container.goContainerBindingList = Child(root.transform, "Bindings");

        var main = new GameObject("MainCamera") { tag = "MainCamera" };
        var mainCamera = main.AddComponent<Camera>();
        mainCamera.clearBackground = true;
        mainCamera.backgroundColor = Theme.CocoaDark;
        // Every layer except UI and Highlight, which have cameras of their own; including them
        // here would draw their objects a second time.
        mainCamera.cullingMask = ~(Layers.Mask(Layers.UI, Layers.Highlight));
        // Added after the Camera because DynamicScreen looks it up in Awake and gives up with an
        // error when there is none.
        main.AddComponent<DynamicScreen>();
        container.mainCamera = mainCamera;

        var ui = new GameObject(GameConfig.CAMERA_UI) { layer = Layers.UI };
        var uiCamera = ui.AddComponent<Camera>();
        uiCamera.depth = UI_CAMERA_DEPTH;
        uiCamera.cullingMask = Layers.Mask(Layers.UI);
        ui.AddComponent<DynamicScreen>();
        container.uiCamera = uiCamera;

        var canvas = new GameObject("CanvasUI", rect: true) { layer = Layers.UI };
        canvas.AddComponent<Canvas>().sortingOrder = POPUP_CANVAS_ORDER;
        var popups = Kit.Fill(canvas.transform, nameof(PopupManager));
        popups.gameObject.AddComponent<PopupManager>();

        BuildHighlight();

        var resources = Manager<ResourceManager>();
        var coverTemplate = resources.Get(E_Resource.CanvasCoverManager);
        // A missing template leaves the scene without this cover; Container.Update checks that a
        // cover exists before asking it anything.
        if (coverTemplate is not null)
        {
            Instantiate(coverTemplate).name = nameof(E_Resource.CanvasCoverManager);
        }
        Manager<CommonResource>();
        Manager<SoundManager>();
        Manager<AssetBundleManager>();
        Manager<TableManager>();
        Manager<FontManager>().arrFont = [new GameFont(FontManager.DEFAULT_FAMILY, (int)Theme.FontBody)];
        Manager<QuorvintDK>();
        Manager<QuorvintAnimationManager>();
    }

    private static void BuildHighlight()
    {
        var cam = new GameObject(GameConfig.CAMERA_HIGHLIGHT) { layer = Layers.Highlight };
        var camera = cam.AddComponent<Camera>();
        camera.depth = HIGHLIGHT_CAMERA_DEPTH;
        camera.cullingMask = Layers.Mask(Layers.Highlight);
        cam.AddComponent<DynamicScreen>();
        var world = new GameObject("HighlightWorld") { layer = Layers.Highlight };

        // Only the world half sits on the Highlight layer; the canvas stays on the UI layer and
        // rises above the popups by its sorting order.
        var canvas = new GameObject("CanvasHighlight", rect: true) { layer = Layers.UI };
        canvas.AddComponent<Canvas>().sortingOrder = HIGHLIGHT_CANVAS_ORDER;
        var holder = Kit.Fill(canvas.transform, nameof(HighlightManager));
        var highlight = holder.gameObject.AddComponent<HighlightManager>();
        highlight.transCanvas = holder;
        highlight.transWorld = world.transform;
    }

    private static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go;
    }

    /// <summary>
    /// Waking a SingletonForGameObject here registers it, so a later Instance finds this one
    /// instead of making an unnamed object in whichever scene is active.
    /// </summary>
    private static T Manager<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();
}
