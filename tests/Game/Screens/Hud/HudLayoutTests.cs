/*
 * Lays out the real HUD prototype on a canvas for a given window size and compares world
 * rectangles with the area the board would take. Start builds the scene, WorldRect measures a HUD
 * part, and Board computes the board's area from BoardFit without creating a board. Both are in
 * canvas units with the origin at the centre, which is what makes Overlap meaningful between them.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Framework;

namespace Pralinovia.Tests.Game.Screens.Hud;

/// <summary>Where the HUD's parts land on the canvas, for window shapes from phone to wide desktop.</summary>
[Collection(AppCollection.Name)]
public sealed class HudLayoutTests
{
    // The board's frame reaches a little beyond its cells.
    private const float BOARD_FRAME = 10f;

    private static (FrameworkScene Scene, UIIngame Hud) Start(int screenW, int screenH)
    {
        // The window size is set before the canvas exists and the two steps run, so the layout is
        // worked out for that size. The caller must dispose the returned scene.
        var scene = new FrameworkScene();
        scene.App.Host.ScreenWidth = screenW;
        scene.App.Host.ScreenHeight = screenH;
        GameDataManager.Instance.Init();
        var canvas = new GameObject("HudCanvas", rect: true) { layer = Layers.UI };
        canvas.AddComponent<Canvas>();
        var hud = EngineObject.Instantiate(TemplateCatalog.BuildPrototype(nameof(E_Resource.UIIngame))!, canvas.transform)
            .GetComponent<UIIngame>()!;
        hud.gameObject.SetActive(true);
        scene.Step(2);
        return (scene, hud);
    }

    private static Rect WorldRect(Transform t)
    {
        var c = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(c);
        // Corners 0 and 2 are opposite ones, lower left and upper right, so their difference is
        // the size.
        return new Rect(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }

    /// <summary>A board of the given cells in canvas units, at the scale the window gives it: the board camera
    /// shows one unit per canvas unit.</summary>
    private static Rect Board(int columns, int rows, int screenW, int screenH)
    {
        var scale = BoardFit.Scale(columns, rows, screenW, screenH);
        // The frame is added after scaling, so it stays 10 units wide at any board scale.
        var halfW = columns * GameEngineConfig.BOARDCELL_WIDTH * scale / 2 + BOARD_FRAME;
        var halfH = rows * GameEngineConfig.BOARDCELL_HEIGHT * scale / 2 + BOARD_FRAME;
        // The offset grows with the board, so a larger scale also moves the centre further from
        // the middle of the canvas.
        var centreY = GameEngineConfig.GAMEBOARD_POSITION_OFFSET_Y * scale;
        return new Rect(-halfW, centreY - halfH, 2 * halfW, 2 * halfH);
    }

    /// <summary>
    /// Strict comparisons: rectangles that merely touch along an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(360, 640)]
    [InlineData(489, 870)]
    [InlineData(1920, 1080)]
    [InlineData(720, 1560)]
    public void Nothing_the_hud_draws_lies_over_a_board_of_any_shape(int screenW, int screenH)
    {
        var (scene, hud) = Start(screenW, screenH);
        // A deconstructed variable cannot be declared with using, so this extra one disposes the
        // scene when the test ends.
        using var _ = scene;
        foreach (var (columns, rows) in new[] { (9, 9), (9, 7), (7, 9), (5, 5) })
        {
            HudClearsBoard(hud, Board(columns, rows, screenW, screenH), screenW);
        }
    }

    private static void HudClearsBoard(UIIngame hud, Rect board, int screenW)
    {
        var lucky = hud.UIPowerUp!._lucky!.transform;
        var over = new List<string>();
        // Passing true takes in inactive graphics too, so parts hidden at the start must also keep
        // clear of the board.
        foreach (var graphic in hud.gameObject.GetComponentsInChildren<Graphic>(true))
        {
            // The item cover dims the board on purpose while an item is chosen; the lucky banner is a moment's
            // flourish over the gauge, not a part of the layout.
            if (graphic.gameObject == hud.ItemCover || graphic.transform.IsChildOf(lucky)
                || !Overlap(WorldRect(graphic.transform), board))
            {
                continue;
            }
            // Offenders are collected rather than failed one by one, so a single run names them
            // together with their rectangles.
            over.Add(graphic.transform.parent!.gameObject.name + "/" + graphic.gameObject.name + " " + WorldRect(graphic.transform));
        }
        Assert.True(over.Count == 0, "over the board " + board + ": " + string.Join(", ", over));

        // The power-up's banners, at every moment of their clip, stay off the board and inside the window.
        var canvasHalfWidth = screenW / hud.GetComponentInParent<Canvas>()!.scaleFactor / 2;
        // The lucky banner, skipped above, is checked here along with the combo banner, by the
        // area its clip covers instead of its resting rectangle.
        var gauge = hud.UIPowerUp!;
        foreach (var (banner, picture) in new[]
        {
            (lucky, new Vector2(PowerUpSkins.RIBBON_WIDTH, PowerUpSkins.RIBBON_HEIGHT)),
            (gauge._combo!.transform, new Vector2(PowerUpSkins.COUNT_WIDTH, PowerUpSkins.COUNT_HEIGHT)),
        })
        {
            var at = WorldRect(banner);
            var reach = PowerUpSkins.BannerReach(picture);
            // BannerReach is relative to the banner's centre, so it is shifted there before
            // comparing.
            var drawn = new Rect(at.center.X + reach.x, at.center.Y + reach.y, reach.width, reach.height);
            Assert.False(Overlap(drawn, board), banner.gameObject.name + " " + drawn + " reaches the board " + board);
            // Bounding the left edge this way keeps both edges inside: on a canvas 720 wide, a 200
            // wide banner must start between -360 and 160.
            Assert.InRange(drawn.x, -canvasHalfWidth, canvasHalfWidth - drawn.width);
        }
    }

    [Theory]
    [InlineData(720, 1280, 9, 7, 1f, 1f)]
    [InlineData(360, 640, 5, 5, 1f, 1f)]
    [InlineData(720, 1560, 9, 7, 1f, 1f)]
    [InlineData(730, 1280, 5, 5, 1f, 1.02f)]
    [InlineData(1920, 1080, 9, 9, 1f, 1f)]
    [InlineData(1920, 1080, 9, 7, 1.2f, 1.3f)]
    [InlineData(1920, 1080, 5, 5, 1.5f, 1.5f)]
    public void A_wide_window_grows_the_board_as_far_as_its_height_allows_and_a_phone_keeps_it(int screenW, int screenH,
        int columns, int rows, float least, float most)
    {
        // A ratio of 1 is the phone size. Where least equals most the growth must match exactly:
        // at 1920 by 1080 a 9 by 9 board stays at 1, while a 5 by 5 board reaches 1.5.
        var growth = BoardFit.Scale(columns, rows, screenW, screenH) / BoardFit.PHONE_SCALE;
        Assert.InRange(growth, least, most);
    }

    [Theory]
    [InlineData(720, 1280, 720, 1280)]
    [InlineData(1440, 1280, 1440, 1280)]
    public void The_quit_button_sits_in_the_lower_left_corner_and_clear_of_the_item_bar(int screenW, int screenH,
        float canvasW, float canvasH)
    {
        var (scene, hud) = Start(screenW, screenH);
        using var _ = scene;
        var quit = WorldRect(hud.UIQuit!.transform);
        // The canvas centre is the origin, so the corner is minus half the size, plus a margin of
        // 20: for 720 by 1280 the button starts at -340, -620.
        Assert.Equal(-canvasW / 2 + 20, quit.x, 2);
        Assert.Equal(-canvasH / 2 + 20, quit.y, 2);
        Assert.False(Overlap(quit, WorldRect(hud.UIItems!.transform)));
        Assert.False(Overlap(WorldRect(hud.UIPowerUp!.transform), WorldRect(hud.UIItems!.transform)));
    }
}
