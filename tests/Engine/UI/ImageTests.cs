/*
 * Checks the quads that an Image emits for its filled, sliced, simple and aspect-keeping modes.
 * Make puts an image in a UI scene, a test sets its properties, ui.Step returns the draw list and
 * Quads keeps the quads for comparison with hand-worked corners and texture coordinates. The
 * radial test instead compares the drawn area with an independent count made by SweepAngle and
 * SweptArea. Local points have y upwards from the image's centre, while quads are in screen units
 * with y downwards.
 */
namespace Pralinovia.Tests.Engine.UI;

[Collection(AppCollection.Name)]
public sealed class ImageTests
{
    /// <summary>
    /// Texture coordinates are pixel positions divided by these page sizes, so both the sprite and
    /// the expected values use them.
    /// </summary>
    private const int PageWidth = 1024;
    private const int PageHeight = 512;

    /// <summary>64 by 32 pixels at (100, 200) of its page, one pixel per unit, with borders of 8.</summary>
    private static Sprite MakeSprite() =>
        new("gauge", 0, 100, 200, 64, 32, new Vector2(0.5f, 0.5f), new Vector4(8, 8, 8, 8), 1, PageWidth, PageHeight);

    /// <summary>
    /// The image is centred on the screen at (360, 640) until a test moves it. A null sprite is
    /// allowed and gives a plain coloured rectangle.
    /// </summary>
    private static (Image Image, RectTransform Rect) Make(UiScene ui, Vector2 size, Sprite? sprite)
    {
        var rt = ui.Rect("image", Vector2.Zero, size);
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        return (image, rt);
    }

    /// <summary>
    /// Drops other kinds of command and copies the rest into an array, which a test can index and
    /// measure.
    /// </summary>
    private static DrawCommand[] Quads(DrawList list) =>
        list.Commands.ToArray().Where(c => c.Kind == DrawKind.Quad).ToArray();

    /// <summary>
    /// Half the absolute cross product of two edges, so the winding does not matter and a triangle
    /// with collapsed corners gives 0.
    /// </summary>
    private static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;

    /// <summary>
    /// The values fall on and between quarter turns. From the bottom of a 200 by 100 image its
    /// corner lies at about 63.4 degrees, so 0.1 (36 degrees) stops before it and 0.2 (72 degrees)
    /// passes it.
    /// </summary>
    public static TheoryData<float> Amounts => new() { 0.1f, 0.2f, 0.25f, 0.4f, 0.5f, 0.66f, 0.9f, 1f };

    /// <summary>
    /// Indexed by fillOrigin with y upwards: bottom, right, top, left.
    /// </summary>
    private static readonly Vector2[] Origins = [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)];

    /// <summary>Degrees from the origin's direction to a point, turning the way the fill turns.</summary>
    private static float SweepAngle(int origin, bool clockwise, Vector2 p)
    {
        var o = Origins[origin];
        // Atan2 of cross and dot product gives the signed angle from the origin's direction. For
        // origin 0 and the point (1, 0) they are 1 and 0, so the angle is 90 degrees
        // counter-clockwise.
        var ccw = MathF.Atan2(o.X * p.Y - o.Y * p.X, o.X * p.X + o.Y * p.Y) * 180 / MathF.PI;
        var a = clockwise ? -ccw : ccw;
        // The remainder keeps the sign in C#, so a full turn is added before the second one: -90
        // becomes 270.
        a = (a % 360 + 360) % 360;
        // Rounding can put a point on the starting edge just under 360, which would count as the
        // far end of the sweep, so it is taken as 0.
        return a > 359.99f ? 0 : a;
    }

    /// <summary>The swept area of a 200 by 100 rectangle, counted on a half-unit grid.</summary>
    private static float SweptArea(int origin, bool clockwise, float amount)
    {
        const float cell = 0.5f;
        var count = 0;
        // Samples the centre of each cell, 400 by 200 of them, so a full sweep counts 80000 * 0.25
        // = 20000.
        for (var x = -100 + cell / 2; x < 100; x += cell)
        {
            for (var y = -50 + cell / 2; y < 50; y += cell)
            {
                if (SweepAngle(origin, clockwise, new Vector2(x, y)) <= amount * 360)
                {
                    count++;
                }
            }
        }
        return count * cell * cell;
    }

    /// <summary>
    /// The image is 200 by 100 at the screen's centre (so both kinds of partial quarter occur). Quads are drawn as
    /// the triangles (P0, P1, P2) and (P0, P2, P3); every corner of a triangle with area must show the sprite's
    /// pixel that lies under it, or the picture would be distorted. The fill follows the angle, so its area is
    /// checked against a count of the grid points inside the swept angle.
    /// </summary>
    [Theory]
    [MemberData(nameof(Amounts))]
    public void A_radial_fill_covers_the_swept_angle_with_the_picture_undistorted(float amount)
    {
        using var ui = new UiScene();
        var sprite = MakeSprite();
        var (image, _) = Make(ui, new Vector2(200, 100), sprite);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillAmount = amount;
        float left = 360 - 100, top = 640 - 50;

        // One image serves all eight combinations, so each change of origin or direction must show
        // in the next step.
        for (var origin = 0; origin < 4; origin++)
        {
            foreach (var clockwise in new[] { true, false })
            {
                image.fillOrigin = origin;
                image.fillClockwise = clockwise;
                var area = 0f;
                foreach (var q in Quads(ui.Step()))
                {
                    var p = new[] { q.P0, q.P1, q.P2, q.P3 };
                    var uv = new[] { (q.U0, q.V0), (q.U1, q.V0), (q.U1, q.V1), (q.U0, q.V1) };
                    var t1 = TriangleArea(p[0], p[1], p[2]);
                    var t2 = TriangleArea(p[0], p[2], p[3]);
                    area += t1 + t2;
                    for (var k = 0; k < 4; k++)
                    {
                        var local = new Vector2(p[k].X - 360, 640 - p[k].Y);
                        // The centre has no direction and belongs to every sweep, so it is let
                        // through before its angle is asked for.
                        Assert.True(local.Length() < 1e-3f ||
                                    SweepAngle(origin, clockwise, local) <= amount * 360 + 0.01f,
                            $"origin {origin}, clockwise {clockwise}: corner {local} outside the sweep");
                        // Corner 1 belongs only to the first triangle and corner 3 only to the
                        // second. If that triangle has no area the corner is not visible, and its
                        // texture coordinate is free.
                        if (k == 1 && t1 < 1e-3f || k == 3 && t2 < 1e-3f)
                        {
                            continue;
                        }
                        // Maps the corner's place in the rectangle to the same place in the
                        // sprite. A corner at x = 310 is a quarter across, so it needs pixel 100 +
                        // 16 = 116 of 1024.
                        var u = (sprite.X + (p[k].X - left) / 200 * sprite.Width) / PageWidth;
                        var v = (sprite.Y + (p[k].Y - top) / 100 * sprite.Height) / PageHeight;
                        Assert.Equal(u, uv[k].Item1, 4);
                        Assert.Equal(v, uv[k].Item2, 4);
                    }
                }
                var expected = SweptArea(origin, clockwise, amount);
                // The allowance of 60 in 20000 is for the grid count, which is coarse along the
                // slanted edge.
                Assert.True(MathF.Abs(area - expected) < 60f,
                    $"origin {origin}, clockwise {clockwise}: {area} drawn, {expected} swept");
                // Quarter, half and full sweeps have areas known without counting, such as 5000
                // for a quarter, so these are held to a much tighter limit.
                if (amount is 0.25f or 0.5f or 1f)
                {
                    Assert.Equal(amount * 20000, area, 1);
                }
            }
        }
    }

    /// <summary>
    /// Clockwise from the bottom leads to the left, from the top to the right and from the right
    /// downwards. The signs in each row name the quarter that this reaches.
    /// </summary>
    [Theory]
    [InlineData(0, true, -1, 1)]
    [InlineData(0, false, 1, 1)]
    [InlineData(2, true, 1, -1)]
    [InlineData(1, true, 1, 1)]
    public void A_quarter_sweep_fills_the_quarter_beside_its_origin_in_its_direction(int origin, bool clockwise,
        int side, int below)
    {
        using var ui = new UiScene();
        var (image, _) = Make(ui, new Vector2(200, 100), null);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillAmount = 0.25f;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;

        foreach (var q in Quads(ui.Step()))
        {
            foreach (var p in new[] { q.P0, q.P1, q.P2, q.P3 })
            {
                // side: -1 left of the centre, 1 right; below: 1 under it on screen (y grows downwards).
                Assert.True((p.X - 360) * side >= -0.01f, $"{p} on the wrong side");
                Assert.True((p.Y - 640) * below >= -0.01f, $"{p} on the wrong half");
            }
        }
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 100, 60, 30, 40)]
    [InlineData(FillMethod.Horizontal, 1, 170, 60, 30, 40)]
    [InlineData(FillMethod.Vertical, 0, 100, 88, 100, 12)]
    [InlineData(FillMethod.Vertical, 1, 100, 60, 100, 12)]
    public void A_straight_fill_draws_the_matching_part_of_picture_and_rectangle(FillMethod method, int origin,
        float x, float y, float width, float height)
    {
        using var ui = new UiScene();
        var sprite = MakeSprite();
        var (image, rt) = Make(ui, new Vector2(100, 40), sprite);
        // The offset is from the screen's centre with y upwards, so the image's centre lands at
        // (360 - 210, 640 - 560) = (150, 80).
        rt.anchoredPosition = new Vector2(-210, 560);
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = 0.3f;

        var q = Assert.Single(Quads(ui.Step()));

        // Screen: the rectangle spans x 100..200 and y 60..100 (y down).
        Assert.Equal(new Vector2(x, y), q.P0);
        Assert.Equal(new Vector2(x + width, y + height), q.P2);
        // The texture must be cut by the same share as the rectangle, or the picture would be
        // squeezed. For a fill from the right, x = 170 gives pixel 100 + 0.7 * 64 = 144.8.
        Assert.Equal((sprite.X + (x - 100) / 100 * 64) / PageWidth, q.U0, 5);
        Assert.Equal((sprite.X + (x + width - 100) / 100 * 64) / PageWidth, q.U1, 5);
        Assert.Equal((sprite.Y + (y - 60) / 40 * 32) / PageHeight, q.V0, 5);
    }

    [Fact]
    public void Sliced_keeps_its_corners_simple_stretches_and_a_missing_sprite_draws_a_solid_rectangle()
    {
        using var ui = new UiScene();
        var (image, _) = Make(ui, new Vector2(300, 120), MakeSprite());

        image.type = ImageType.Sliced;
        // Borders on all four sides cut the image into three columns and three rows. The corner
        // keeps its 8 by 8 size at one pixel per unit, however far the image is stretched.
        var sliced = Quads(ui.Step());
        Assert.Equal(9, sliced.Length);
        Assert.Equal(new Vector2(8, 8), sliced[0].P2 - sliced[0].P0);

        image.type = ImageType.Simple;
        var simple = Assert.Single(Quads(ui.Step()));
        Assert.Equal(new Vector2(300, 120), simple.P2 - simple.P0);

        image.sprite = null;
        image.color = new Color(1, 0, 0, 0.5f);
        var solid = Assert.Single(Quads(ui.Step()));
        // Page -1 marks a quad without a texture. The alpha of 0.5 becomes 127.5 and is rounded up
        // to 128.
        Assert.Equal(-1, solid.Page);
        Assert.Equal(new Color32(255, 0, 0, 128), solid.Color);
    }

    [Fact]
    public void Preserve_aspect_fits_the_picture_and_native_size_takes_its_size()
    {
        using var ui = new UiScene();
        var (image, rt) = Make(ui, new Vector2(100, 100), MakeSprite());
        image.preserveAspect = true;

        // The sprite is twice as wide as high, so in a 100 by 100 rectangle it becomes 100 by 50,
        // centred: 25 units are left free above and below.
        var q = Assert.Single(Quads(ui.Step()));
        Assert.Equal(new Vector2(310, 615), q.P0);
        Assert.Equal(new Vector2(410, 665), q.P2);

        // At one pixel per unit the sprite's 64 by 32 pixels become the size of the rectangle
        // itself.
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), rt.rect.size);
    }
}
