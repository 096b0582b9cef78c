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
        return new Rect(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }

    /// <summary>A full 9 by 9 board in canvas units: the board camera shows one unit per canvas unit.</summary>
    private static Rect FullBoard()
    {
        var half = GameEngineConfig.MAX_BOARD_ROW * GameEngineConfig.BOARDCELL_HEIGHT * GameEngineConfig.TEST_SCALE / 2
            + BOARD_FRAME;
        var centreY = GameEngineConfig.GAMEBOARD_POSITION_OFFSET_Y * GameEngineConfig.TEST_SCALE;
        return new Rect(-half, centreY - half, 2 * half, 2 * half);
    }

    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(360, 640)]
    [InlineData(489, 870)]
    [InlineData(1920, 1080)]
    [InlineData(720, 1560)]
    public void Nothing_the_hud_draws_lies_over_a_full_board(int screenW, int screenH)
    {
        var (scene, hud) = Start(screenW, screenH);
        using var _ = scene;
        var board = FullBoard();
        var lucky = hud.UIPowerUp!._lucky!.transform;
        var over = new List<string>();
        foreach (var graphic in hud.gameObject.GetComponentsInChildren<Graphic>(true))
        {
            // The item cover dims the board on purpose while an item is chosen; the lucky banner is a moment's
            // flourish over the gauge, not a part of the layout.
            if (graphic.gameObject == hud.ItemCover || graphic.transform.IsChildOf(lucky)
                || !Overlap(WorldRect(graphic.transform), board))
            {
                continue;
            }
            over.Add(graphic.transform.parent!.gameObject.name + "/" + graphic.gameObject.name + " " + WorldRect(graphic.transform));
        }
        Assert.Empty(over);

        // The power-up's banners, at every moment of their clip, stay off the board and inside the window.
        var canvasHalfWidth = screenW / hud.GetComponentInParent<Canvas>()!.scaleFactor / 2;
        var gauge = hud.UIPowerUp!;
        foreach (var (banner, picture) in new[]
        {
            (lucky, new Vector2(PowerUpSkins.RIBBON_WIDTH, PowerUpSkins.RIBBON_HEIGHT)),
            (gauge._combo!.transform, new Vector2(PowerUpSkins.COUNT_WIDTH, PowerUpSkins.COUNT_HEIGHT)),
        })
        {
            var at = WorldRect(banner);
            var reach = PowerUpSkins.BannerReach(picture);
            var drawn = new Rect(at.center.X + reach.x, at.center.Y + reach.y, reach.width, reach.height);
            Assert.False(Overlap(drawn, board), banner.gameObject.name + " " + drawn + " reaches the board " + board);
            Assert.InRange(drawn.x, -canvasHalfWidth, canvasHalfWidth - drawn.width);
        }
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
        Assert.Equal(-canvasW / 2 + 20, quit.x, 2);
        Assert.Equal(-canvasH / 2 + 20, quit.y, 2);
        Assert.False(Overlap(quit, WorldRect(hud.UIItems!.transform)));
        Assert.False(Overlap(WorldRect(hud.UIPowerUp!.transform), WorldRect(hud.UIItems!.transform)));
    }
}
