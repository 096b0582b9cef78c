/*
 * Checks where RectTransform puts rectangles, given anchors, pivots, offsets and parents. Tests
 * build small trees in a UiScene, change the screen, a parent or the anchors, and compare the
 * result with positions worked out by hand. WorldRect turns the four world corners into a Rect and
 * Near compares two of them with a small tolerance. Expected values are in canvas units with the
 * origin at the canvas centre and y pointing up, so the canvas edges lie at plus and minus half
 * its size.
 */
namespace Pralinovia.Tests.Engine.UI;

[Collection(AppCollection.Name)]
public sealed class RectTransformTests
{
    /// <summary>
    /// Corner 0 is the lower left and corner 2 the upper right, so their difference is the size.
    /// This holds only for rectangles that are not rotated, as here.
    /// </summary>
    private static Rect WorldRect(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return new Rect(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }

    /// <summary>
    /// Compares to two decimals, which absorbs the float rounding that builds up through nested
    /// anchors.
    /// </summary>
    private static void Near(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }

    /// <summary>Screens of other shapes: the canvas grows along one axis (or keeps its size when scaled).</summary>
    [Theory]
    [InlineData(720, 1560, 720, 1560)]
    [InlineData(1080, 1280, 1080, 1280)]
    [InlineData(1440, 2560, 720, 1280)]
    [InlineData(1080, 2400, 720, 1600)]
    public void Anchored_children_keep_their_edges_when_the_canvas_changes_shape(int screenW, int screenH,
        float canvasW, float canvasH)
    {
        using var ui = new UiScene();
        var top = ui.Rect("top bar", Vector2.Zero, new Vector2(200, 50));
        // Anchors and pivot come first because the position is measured between them: with both at
        // the top centre, (0, -20) puts the upper edge 20 below the canvas top.
        top.anchorMin = top.anchorMax = top.pivot = new Vector2(0.5f, 1);
        top.anchoredPosition = new Vector2(0, -20);
        var corner = ui.Rect("corner", Vector2.Zero, new Vector2(80, 80));
        corner.anchorMin = corner.anchorMax = corner.pivot = new Vector2(1, 0);
        corner.anchoredPosition = new Vector2(-10, 10);
        var full = ui.Rect("frame", Vector2.Zero, Vector2.Zero);
        // The insets run left, bottom, right, top, as the expected rectangle shows: it starts at
        // (-w + 5, -h + 6) and is 5 + 7 narrower and 6 + 8 lower than the canvas.
        full.Stretch(5, 6, 7, 8);
        var middle = ui.Rect("middle", new Vector2(30, 40), new Vector2(100, 100));
        // A child pinned to the upper right of the stretched frame follows it.
        var badge = ui.Rect("badge", Vector2.Zero, new Vector2(40, 40), full);
        badge.anchorMin = badge.anchorMax = badge.pivot = Vector2.One;
        badge.anchoredPosition = Vector2.Zero;

        // The canvas takes its new size in the next Step. Its size is the screen divided by the
        // smaller of width / 720 and height / 1280: for 1080 by 2400 these are 1.5 and 1.875, so
        // the canvas becomes 720 by 1600.
        ui.App.Host.ScreenWidth = screenW;
        ui.App.Host.ScreenHeight = screenH;
        ui.Step();

        float w = canvasW / 2, h = canvasH / 2;
        Assert.Equal(new Vector2(canvasW, canvasH), ui.Root.rect.size);
        Near(new Rect(-100, h - 20 - 50, 200, 50), WorldRect(top));
        Near(new Rect(w - 10 - 80, -h + 10, 80, 80), WorldRect(corner));
        Near(new Rect(-w + 5, -h + 6, canvasW - 12, canvasH - 14), WorldRect(full));
        Near(new Rect(-20, -10, 100, 100), WorldRect(middle));
        Near(new Rect(w - 7 - 40, h - 8 - 40, 40, 40), WorldRect(badge));
    }

    /// <summary>A size that was read is not kept past a change above it: of a parent's size, of the parent, of anchors.</summary>
    [Fact]
    public void A_stretched_rectangle_follows_each_change_above_it_after_it_was_read()
    {
        using var ui = new UiScene();
        var panel = ui.Rect("panel", Vector2.Zero, new Vector2(200, 100));
        var other = ui.Rect("other", Vector2.Zero, new Vector2(60, 40));
        var frame = ui.Rect("frame", Vector2.Zero, Vector2.Zero, panel);
        frame.Stretch(10, 10, 10, 10);
        var inner = ui.Rect("inner", Vector2.Zero, Vector2.Zero, frame);
        inner.Stretch(5, 5, 5, 5);
        // The insets take 20 and then 10 off each axis of 200 by 100. No Step runs in this test,
        // so each read has to work out the current size by itself.
        Assert.Equal(new Vector2(170, 70), inner.size);
        panel.sizeDelta = new Vector2(300, 120);
        Assert.Equal(new Vector2(270, 90), inner.size);
        // The frame keeps its insets under the new parent: 60 by 40 becomes 40 by 20, and the
        // inner one 30 by 10.
        frame.SetParent(other, false);
        Assert.Equal(new Vector2(30, 10), inner.size);
        // The anchors now span only half the parent's width, 30, and the 20 of insets still come
        // off. That leaves the frame 10 wide and the inner rectangle 0, while the heights stay as
        // they were.
        frame.anchorMin = new Vector2(0.5f, 0);
        Assert.Equal(new Vector2(0, 10), inner.size);
    }

    [Fact]
    public void Offsets_and_edge_insets_place_the_corners_in_the_parent()
    {
        using var ui = new UiScene();
        var parent = ui.Rect("parent", Vector2.Zero, new Vector2(200, 100));
        // With its pivot at the lower left and placed at the canvas centre, the parent's own
        // coordinates equal world coordinates, so the expected values can be read directly.
        parent.pivot = Vector2.Zero;
        parent.anchoredPosition = Vector2.Zero;
        var child = ui.Rect("child", Vector2.Zero, Vector2.Zero, parent);
        child.anchorMin = Vector2.Zero;
        child.anchorMax = Vector2.One;
        // An uneven pivot makes sure that the offsets describe the corners whatever the pivot is.
        child.pivot = new Vector2(0.3f, 0.8f);

        child.offsetMin = new Vector2(10, 20);
        child.offsetMax = new Vector2(-30, -40);
        Near(new Rect(10, 20, 160, 40), WorldRect(child));
        Assert.True(Vector2.Distance(new Vector2(10, 20), child.offsetMin) < 1e-3f);
        Assert.True(Vector2.Distance(new Vector2(-30, -40), child.offsetMax) < 1e-3f);

        // The child is 50 wide and ends 15 short of the right edge: 200 - 15 - 50 = 135. From the
        // top, 100 - 5 - 30 = 65.
        child.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Right, 15, 50);
        child.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, 5, 30);
        Near(new Rect(135, 65, 50, 30), WorldRect(child));

        // The insets must hold when the parent grows, so the child moves along with the right and
        // top edges, to 300 - 65 = 235 and 150 - 35 = 115.
        parent.sizeDelta = new Vector2(300, 150);
        Near(new Rect(235, 115, 50, 30), WorldRect(child));
    }

    [Fact]
    public void New_anchors_or_pivot_keep_the_anchored_position_and_corners_come_in_order()
    {
        using var ui = new UiScene();
        var rt = ui.Rect("r", new Vector2(10, 20), new Vector2(100, 50));

        // The canvas is 720 by 1280, so its upper left corner is (-360, 640). The anchored
        // position stays, which means the rectangle itself jumps there.
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        Assert.Equal(new Vector2(10, 20), rt.anchoredPosition);
        Assert.Equal(new Vector3(-360 + 10, 640 + 20, 0), rt.localPosition);
        // The pivot point stays at (-350, 660) and the rectangle now extends right and up from it.
        // Its corners come as lower left, upper left, upper right, lower right.
        rt.pivot = Vector2.Zero;
        Assert.Equal(new Vector2(10, 20), rt.anchoredPosition);

        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        Assert.Equal(new[] { new Vector3(-350, 660, 0), new Vector3(-350, 710, 0), new Vector3(-250, 710, 0), new Vector3(-250, 660, 0) }, c);
    }

    /// <summary>
    /// A tree laid out before it had a parent (as a template is) and then placed on the canvas: the stretched
    /// root takes the canvas's size, and the children pinned to its corners and edges go with them.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 720, 1280)]
    [InlineData(1440, 1280, 1440, 1280)]
    public void A_tree_built_apart_keeps_its_anchors_once_it_is_placed_on_the_canvas(int screenW, int screenH,
        float canvasW, float canvasH)
    {
        using var ui = new UiScene();
        var root = new GameObject("hud", true);
        // The cast needs the object to have been created with a RectTransform, which the second
        // constructor argument provides.
        var rootRt = (RectTransform)root.transform;
        rootRt.Stretch();
        // The pivot is left at the centre, so (70, 70) from the corner puts the edges of this
        // 100-wide square 20 away from it.
        var lowerLeft = ui.Rect("quit", Vector2.Zero, new Vector2(100, 100), rootRt);
        lowerLeft.anchorMin = lowerLeft.anchorMax = Vector2.Zero;
        lowerLeft.anchoredPosition = new Vector2(70, 70);
        var band = ui.Rect("band", Vector2.Zero, new Vector2(0, 250), rootRt);
        band.anchorMin = new Vector2(0, 1);
        band.anchorMax = Vector2.One;
        band.pivot = new Vector2(0.5f, 1);
        band.anchoredPosition = Vector2.Zero;
        var bottom = ui.Rect("power", Vector2.Zero, new Vector2(200, 80), rootRt);
        bottom.anchorMin = bottom.anchorMax = new Vector2(0.5f, 0);
        bottom.anchoredPosition = new Vector2(-250, 150);

        // Passing false keeps the local layout values as they are, so the tree adapts to the
        // canvas instead of holding its old world position.
        root.transform.SetParent(ui.Root, false);
        ui.App.Host.ScreenWidth = screenW;
        ui.App.Host.ScreenHeight = screenH;
        ui.Step();

        float w = canvasW / 2, h = canvasH / 2;
        Near(new Rect(-w, -h, canvasW, canvasH), WorldRect(rootRt));
        Near(new Rect(-w + 20, -h + 20, 100, 100), WorldRect(lowerLeft));
        Near(new Rect(-w, h - 250, canvasW, 250), WorldRect(band));
        Near(new Rect(-350, -h + 110, 200, 80), WorldRect(bottom));
    }
}
