namespace Quorvint;

/// <summary>The template of the cover: its own canvas over everything, the touch catcher, the busy mark and the loading screen.</summary>
public sealed partial class CoverManager
{
    /// <summary>Drawn over every other canvas of the game.</summary>
    public const int CANVAS_ORDER = 1000;

    private const float BUSY_SIZE = 96f;
    private const float BUSY_STEP_DEGREES = 45f;
    private const float BUSY_DEGREES_PER_SECOND = 360f;

    [Template(nameof(E_Resource.CanvasCoverManager))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.CanvasCoverManager), rect: true) { layer = Layers.UI };
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = CANVAS_ORDER;
        var cover = root.AddComponent<CoverManager>();

        // Clear, yet it takes every press: the cover stops touches without darkening what animates under it.
        var bg = Kit.Fill(root.transform, "BlackBg").gameObject.AddComponent<Image>();
        bg.color = Color.clear;
        bg.raycastTarget = true;
        cover.goBlackBg = bg.gameObject;

        var icon = Kit.Picture(root.transform, "Icon", Theme.SpriteBusy, new Vector2(BUSY_SIZE));
        var spin = icon.gameObject.AddComponent<Spinner>();
        spin.degreesPerSecond = BUSY_DEGREES_PER_SECOND;
        spin.stepDegrees = BUSY_STEP_DEGREES;
        icon.gameObject.SetActive(false);
        cover.goIcon = icon.gameObject;

        var screen = Kit.Fill(root.transform, "SceneLoadingScreen");
        cover.sceneloadingscreen = screen.gameObject.AddComponent<CanvasGroup>();
        LoadingScreenArt.Build(screen);
        screen.gameObject.SetActive(false);
        return root;
    }
}
