/*
 * Exercises a vertical ScrollRect whose content is a StackLayout of ten buttons, taller than the
 * view. Build creates that list and runs one frame, so every test starts scrolled to the top with
 * the content already measured. Tests then drag, fling, turn the wheel or set the normalised
 * position, and read the content's offset through List.Y. The constants give the expected layout,
 * and Range is the furthest offset at which the content still fills the view.
 */
namespace Pralinovia.Tests.Engine.UI;

[Collection(AppCollection.Name)]
public sealed class ScrollRectTests
{
    private const int Items = 10;
    private const float ItemHeight = 100;
    private const float Gap = 10;
    private const float ViewHeight = 600;

    // Padding and gaps of 10 around ten items of 100.
    private const float ContentHeight = Gap + Items * ItemHeight + (Items - 1) * Gap + Gap;
    /// <summary>
    /// The content is 10 + 1000 + 90 + 10 = 1110 high, so the list can scroll by 1110 - 600 = 510.
    /// </summary>
    private const float Range = ContentHeight - ViewHeight;

    /// <summary>The centre of item 0, in canvas units, before any scrolling.</summary>
    private static readonly Vector2 FirstItem = new(0, ViewHeight / 2 - Gap - ItemHeight / 2);

    /// <summary>
    /// Bundles what Build made. The name does not clash with the generic List, because C# tells
    /// types apart by their number of type parameters.
    /// </summary>
    private sealed class List
    {
        public required ScrollRect Scroll;
        public required RectTransform Content;
        public required List<(Button Button, Func<int> Clicks)> Buttons;

        /// <summary>
        /// Zero at the top, growing towards Range as the content moves up, and negative while it is
        /// pulled below the top.
        /// </summary>
        public float Y => Content.anchoredPosition.Y;
    }

    private static List Build(UiScene ui)
    {
        var view = ui.Rect("scroll", Vector2.Zero, new Vector2(400, ViewHeight));
        view.gameObject.AddComponent<Image>().color = new Color(1, 1, 1, 0.2f);
        view.gameObject.AddComponent<RectMask>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = ui.Rect("content", Vector2.Zero, Vector2.Zero, view);
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        // Anchored and pivoted at the top, the content grows downwards when the stack sizes it,
        // and its position stays at zero.
        content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.Zero;
        var stack = content.gameObject.AddComponent<StackLayout>();
        stack.spacing = stack.paddingTop = stack.paddingBottom = stack.paddingLeft = stack.paddingRight = Gap;
        var buttons = new List<(Button, Func<int>)>();
        for (var i = 0; i < Items; i++)
        {
            // The width of 100 does not last: the stack stretches each item to the view's 400 less
            // 10 of padding on either side, which is 380.
            buttons.Add(ui.Button($"item {i}", Vector2.Zero, new Vector2(100, ItemHeight), content));
        }
        scroll.content = content;
        scroll.viewport = view;
        // The stack sets the content's height during this frame; scrolling before it would work
        // with a height of zero.
        ui.Step();
        return new List { Scroll = scroll, Content = content, Buttons = buttons };
    }

    [Fact]
    public void The_stack_lines_items_up_and_sizes_the_content_to_them()
    {
        using var ui = new UiScene();
        var list = Build(ui);

        Assert.Equal(ContentHeight, list.Content.rect.height, 3);
        var third = (RectTransform)list.Buttons[2].Button.transform;
        // Two items with their gaps lie above the third, so its top is at -(10 + 2 * 110) = -230.
        Assert.Equal(-(Gap + 2 * (ItemHeight + Gap)), third.offsetMax.Y, 3);
        Assert.Equal(380, third.rect.width, 3);

        // A hidden item gives up both its height and one gap: the content shrinks to 1000 and the
        // third item moves up to -120.
        list.Buttons[0].Button.gameObject.SetActive(false);
        ui.Step();
        Assert.Equal(ContentHeight - ItemHeight - Gap, list.Content.rect.height, 3);
        Assert.Equal(-(Gap + ItemHeight + Gap), third.offsetMax.Y, 3);
    }

    [Fact]
    public void A_drag_moves_the_content_and_the_button_it_began_on_neither_clicks_nor_stays_pressed()
    {
        using var ui = new UiScene();
        var list = Build(ui);
        // Halfway down, at offset 255, there is room to scroll both ways, so the end springs play
        // no part in the drag.
        list.Scroll.verticalNormalizedPosition = 0.5f;
        ui.Step();
        var (sixth, clicks) = list.Buttons[5];
        var start = new Vector2(0, sixth.transform.position.Y);

        // The content follows the finger, so the release lands on the same button.
        ui.Swipe(start, start + new Vector2(0, 60));

        // All 60 units count; the distance used up to pass the drag threshold is not lost.
        Assert.Equal(Range / 2 + 60, list.Y, 3);
        Assert.Equal(start.Y + 60, sixth.transform.position.Y, 3);
        Assert.Equal(0, clicks());
        ui.Run(0.2);
        Assert.NotEqual(SelectionState.Pressed, sixth.currentState);
        Assert.Equal(Vector3.One, sixth.transform.localScale);
    }

    [Fact]
    public void A_wobble_below_the_drag_threshold_still_clicks()
    {
        using var ui = new UiScene();
        var list = Build(ui);

        // The wobble is about 6.7 units long (3 across, 6 up), too short to become a drag, so the
        // content must not move at all.
        ui.Swipe(FirstItem, FirstItem + new Vector2(3, 6));

        Assert.Equal(1, list.Buttons[0].Clicks());
        Assert.Equal(0, list.Y);
    }

    [Fact]
    public void A_fling_glides_on_after_release_and_comes_to_rest()
    {
        using var ui = new UiScene();
        var list = Build(ui);
        ui.Down(Vector2.Zero);
        ui.Step();
        // Moving 25 units in each of four frames gives the scroll a steady speed to carry on with
        // after the release.
        for (var i = 1; i <= 4; i++)
        {
            ui.Move(new Vector2(0, 25 * i));
            ui.Step();
        }
        ui.Up(new Vector2(0, 100));
        ui.Step();
        var atRelease = list.Y;
        Assert.True(list.Scroll.velocity.Y > 0);

        ui.Run(0.3);
        Assert.True(list.Y > atRelease + 20, $"glided only from {atRelease} to {list.Y}");
        ui.Run(4);
        // The velocity must reach exactly zero and not merely fade, or the content would keep
        // creeping in the check that follows.
        Assert.Equal(Vector2.Zero, list.Scroll.velocity);
        var rest = list.Y;
        ui.Run(0.5);
        Assert.Equal(rest, list.Y);
        Assert.InRange(rest, 0, Range);
    }

    [Fact]
    public void Pulled_past_the_top_the_content_lags_the_finger_and_springs_back()
    {
        using var ui = new UiScene();
        var list = Build(ui);
        ui.Down(Vector2.Zero);
        ui.Step();
        for (var i = 1; i <= 4; i++)
        {
            ui.Move(new Vector2(0, -50 * i));
            ui.Step();
        }
        // The finger has gone down 200. The content must have followed it, but by less than that.
        Assert.InRange(list.Y, -199, -1);

        ui.Up(new Vector2(0, -200));
        ui.Run(1);
        Assert.Equal(0, list.Y, 1);
    }

    [Fact]
    public void The_wheel_scrolls_a_step_a_notch_and_stops_at_the_ends()
    {
        using var ui = new UiScene();
        var list = Build(ui);
        // The wheel acts on what lies under the pointer, so the pointer is first put over the
        // list.
        ui.Move(Vector2.Zero);
        ui.Wheel(-1);
        ui.Step();
        Assert.Equal(list.Scroll.scrollSensitivity, list.Y, 3);

        // Scrolling back further than the one notch travelled must stop at 0, and the large turn
        // below must stop at Range.
        ui.Wheel(5);
        ui.Step();
        Assert.Equal(0, list.Y, 3);
        ui.Wheel(-100);
        ui.Step();
        Assert.Equal(Range, list.Y, 3);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, Range)]
    [InlineData(0.5f, Range / 2)]
    public void The_normalised_position_runs_from_the_top_at_one_to_the_bottom_at_zero(float normalised, float y)
    {
        using var ui = new UiScene();
        var list = Build(ui);
        Assert.Equal(1f, list.Scroll.verticalNormalizedPosition, 4);

        list.Scroll.verticalNormalizedPosition = normalised;

        // The offset is (1 - normalised) * 510, so 0.5 gives 255. It is read with no Step between,
        // so the setter has to move the content at once.
        Assert.Equal(y, list.Y, 3);
        Assert.Equal(normalised, list.Scroll.normalizedPosition.Y, 4);
    }
}
