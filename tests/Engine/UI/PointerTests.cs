/*
 * Sends simulated presses, moves and wheel-free drags through a UiScene and checks which control
 * answers, from plain buttons to toggles, masks, stacked canvases and a slider. Each test builds
 * its own scene, places controls in canvas units around an origin at the canvas centre, feeds it
 * Down, Move and Up or the shorter Tap, and lets Step or Run process frames before reading click
 * counters and selection states. The later tests also cover EventSystem.IsPointerOverUI, which
 * tells the board whether a press belongs to the interface.
 */
using R3;

namespace Pralinovia.Tests.Engine.UI;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the tests
/// read and change shared static state such as EventSystem.Instance.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class PointerTests
{
    private static readonly Vector2 Centre = Vector2.Zero;
    /// <summary>
    /// A button of this size at Centre covers x from -100 to 100 and y from -40 to 40, so the point
    /// (60, 20) used below is off its middle but still inside.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(200, 80);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_and_release_on_a_button_clicks_it_once(bool sameFrame)
    {
        using var ui = new UiScene();
        var (button, clicks) = ui.Button("play", Centre, ButtonSize);
        var observed = 0;
        // Both ways of listening raise the same counter, so a single click has to bring it to 2,
        // and a second click would bring it to 4.
        using var sub = button.onClick.Subscribe(_ => observed++);
        using var sub2 = button.OnClickAsObservable().Subscribe(_ => observed++);

        if (sameFrame)
        {
            ui.Tap(new Vector2(60, 20));
        }
        else
        {
            ui.Down(new Vector2(60, 20));
            ui.Step();
            // The press has been processed by now, so a click raised on the way down instead of on
            // release would show here.
            Assert.Equal(0, clicks());
            ui.Up(new Vector2(60, 20));
            ui.Step();
        }

        Assert.Equal(1, clicks());
        Assert.Equal(2, observed);
        // One more frame without input shows that the finished click is not raised again.
        ui.Step();
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_release_on_another_spot_than_the_press_does_not_click()
    {
        using var ui = new UiScene();
        var (_, clicks) = ui.Button("a", new Vector2(0, 200), ButtonSize);
        var (_, otherClicks) = ui.Button("b", new Vector2(0, -200), ButtonSize);

        // Button a covers y from 160 to 240 and b from -240 to -160. The press starts on a and
        // ends on b, with all three events handled in one frame, and neither button may count it.
        ui.Down(new Vector2(0, 200));
        ui.Move(new Vector2(0, 0));
        ui.Up(new Vector2(0, -200));
        ui.Step();
        // The reverse case: the press lands at y 400, on no button, and only the release is on a.
        ui.Down(new Vector2(0, 400));
        ui.Up(new Vector2(0, 200));
        ui.Step();

        Assert.Equal(0, clicks());
        Assert.Equal(0, otherClicks());
    }

    [Fact]
    public void A_dimmer_over_a_button_swallows_the_click_and_counts_as_interface()
    {
        using var ui = new UiScene();
        var (_, clicks) = ui.Button("under", Centre, ButtonSize);
        var dimmer = ui.Cover("dimmer");
        ui.Step();

        ui.Tap(Centre);
        Assert.Equal(0, clicks());
        Assert.True(EventSystem.IsPointerOverUI);

        // With the dimmer no longer a raycast target, the same tap reaches the button. The total
        // of 1 also shows that the swallowed tap was not delivered late.
        dimmer.raycastTarget = false;
        ui.Tap(Centre);
        Assert.Equal(1, clicks());
    }

    /// <summary>
    /// The ways of switching the top button off. The first two still catch the press and waste it,
    /// while the last two let it through to the button below. The enum has to be public because it
    /// is a parameter type of a public test method.
    /// </summary>
    public enum Blocker
    {
        DisabledButton,
        NonInteractableGroup,
        GroupNotBlockingRaycasts,
        InactiveButton,
    }

    /// <summary>A button over another; what the top one ignores, and whether the press falls through.</summary>
    [Theory]
    [InlineData(Blocker.DisabledButton, 0, 0)]
    [InlineData(Blocker.NonInteractableGroup, 0, 0)]
    [InlineData(Blocker.GroupNotBlockingRaycasts, 0, 1)]
    [InlineData(Blocker.InactiveButton, 0, 1)]
    public void A_switched_off_button_ignores_the_press(Blocker blocker, int topClicks, int bottomClicks)
    {
        using var ui = new UiScene();
        var (_, bottom) = ui.Button("bottom", Centre, ButtonSize);
        // The top button sits under this panel so that a CanvasGroup on the panel acts on it
        // through its parent, while the bottom button stays outside the group.
        var panel = ui.Rect("panel", Centre, new Vector2(400, 400));
        var (top, topCount) = ui.Button("top", Centre, ButtonSize, panel);
        switch (blocker)
        {
            case Blocker.DisabledButton:
                top.interactable = false;
                break;
            case Blocker.NonInteractableGroup:
                panel.gameObject.AddComponent<CanvasGroup>().interactable = false;
                break;
            case Blocker.GroupNotBlockingRaycasts:
                panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
                break;
            case Blocker.InactiveButton:
                top.gameObject.SetActive(false);
                break;
        }
        ui.Step();

        ui.Tap(Centre);

        Assert.Equal(topClicks, topCount());
        Assert.Equal(bottomClicks, bottom());
        // An inactive button is left out here. One that is active but reports itself not
        // interactable must also look disabled, with its picture desaturated.
        if (top.isActiveAndEnabled && !top.IsInteractable())
        {
            Assert.Equal(SelectionState.Disabled, top.currentState);
            Assert.True(top.GetComponent<Image>()!.effect.Desaturate > 0);
        }
    }

    [Fact]
    public void The_top_most_canvas_and_the_later_sibling_take_the_hit()
    {
        using var ui = new UiScene();
        var (_, first) = ui.Button("first", Centre, ButtonSize);
        var (_, second) = ui.Button("second", Centre, ButtonSize);
        ui.Tap(Centre);
        // The two buttons cover the same area, so only sibling order decides: the later one takes
        // the hit and the earlier one gets nothing.
        Assert.Equal((0, 1), (first(), second()));

        var popupGo = new GameObject("Popup", true);
        var popup = popupGo.AddComponent<Canvas>();
        popup.sortingOrder = 10;
        var (_, onPopup) = ui.Button("ok", Centre, ButtonSize, popup.transform);
        // Sibling order now favours the main canvas, so the popup can win the tap only through its
        // sorting order of 10.
        ui.Canvas.transform.SetAsLastSibling();
        ui.Step();
        ui.Tap(Centre);
        Assert.Equal(1, onPopup());

        // A negative order puts the popup behind the main canvas, and the tap goes to the second
        // button again, raising its count from 1 to 2. No Step comes between, so the new order has
        // to count for the very next tap.
        popup.sortingOrder = -1;
        ui.Tap(Centre);
        Assert.Equal((1, 2), (onPopup(), second()));
    }

    [Fact]
    public void A_press_on_a_child_picture_reaches_the_button_and_keeps_it_lit()
    {
        using var ui = new UiScene();
        var (button, clicks) = ui.Button("b", Centre, ButtonSize);
        // The icon covers x from -85 to -35 inside the button, so a pointer at x 40 is on the
        // button itself and one at x -60 is on the icon.
        ui.Rect("icon", new Vector2(-60, 0), new Vector2(50, 50), button.transform).gameObject.AddComponent<Image>();

        ui.Move(new Vector2(40, 0));
        ui.Run(0.1);
        Assert.Equal(SelectionState.Highlighted, button.currentState);
        ui.Move(new Vector2(-60, 0));
        ui.Run(0.1);
        // The hovered object is the child, yet the highlight stays with the button, so state
        // follows the nearest control above the hit and not the hit object alone.
        Assert.Equal(button.transform.GetChild(0).gameObject, EventSystem.Instance.HoveredObject);
        Assert.Equal(SelectionState.Highlighted, button.currentState);

        ui.Tap(new Vector2(-60, 0));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_toggle_flips_on_a_click_and_shows_its_checkmark_only_while_on()
    {
        using var ui = new UiScene();
        var rt = ui.Rect("sound", Centre, new Vector2(80, 80));
        rt.gameObject.AddComponent<Image>();
        var toggle = rt.gameObject.AddComponent<Toggle>();
        var check = ui.Rect("check", Vector2.Zero, new Vector2(50, 50), rt).gameObject.AddComponent<Image>();
        check.raycastTarget = false;
        toggle.graphic = check;
        // The toggle starts on, so the first tap turns it off. Setting this before the
        // subscription, and without notifying, keeps the starting value out of the list.
        toggle.SetIsOnWithoutNotify(true);
        var seen = new List<bool>();
        using var sub = toggle.onValueChanged.Subscribe(seen.Add);

        ui.Tap(Centre);
        Assert.False(toggle.isOn);
        Assert.False(check.enabled);
        ui.Tap(Centre);
        Assert.True(toggle.isOn);
        Assert.True(check.enabled);
        // The third tap must neither flip the value nor add an entry, which leaves exactly false
        // and true in the list.
        toggle.interactable = false;
        ui.Tap(Centre);

        Assert.True(toggle.isOn);
        Assert.Equal(new[] { false, true }, seen);
    }

    [Fact]
    public void A_mask_limits_hits_to_its_rectangle()
    {
        using var ui = new UiScene();
        var view = ui.Rect("view", Centre, new Vector2(300, 300));
        view.gameObject.AddComponent<RectMask>();
        // The button reaches from y -300 to 300 but the mask only from -150 to 150. A tap at y 250
        // is therefore inside the button and still cut off, while one at y 100 is inside both.
        var (_, clicks) = ui.Button("tall", Centre, new Vector2(100, 600), view);

        ui.Tap(new Vector2(0, 250));
        Assert.Equal(0, clicks());
        ui.Tap(new Vector2(0, 100));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_pressed_button_dips_and_darkens_then_settles_back_to_its_own_scale()
    {
        using var ui = new UiScene();
        var (button, _) = ui.Button("b", Centre, ButtonSize);
        var image = button.GetComponent<Image>()!;
        // A scale other than 1 shows that the press effect multiplies the button's own scale and
        // later returns to it, instead of going back to 1.
        button.transform.localScale = new Vector3(1.5f, 1.5f, 1);

        ui.Move(Centre);
        ui.Run(0.1);
        Assert.Equal(SelectionState.Highlighted, button.currentState);
        Assert.True(image.effect.Lighten > 0);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), button.transform.localScale);

        ui.Down(Centre);
        ui.Step();
        // Taken after a single frame. It must lie strictly between the resting and the pressed
        // scale, which proves that the dip is spread over several frames.
        var halfway = button.transform.localScale.X;
        ui.Run(0.1);
        Assert.Equal(SelectionState.Pressed, button.currentState);
        Assert.InRange(halfway, 1.5f * Selectable.DefaultPressedScale + 0.001f, 1.5f - 0.001f);
        Assert.Equal(1.5f * Selectable.DefaultPressedScale, button.transform.localScale.X, 4);
        Assert.True(image.effect.Darken > 0);
        Assert.True(image.drawColor.r < 1);

        // The pointer is still over the button after the release, so the state returns to
        // Highlighted; Normal comes only once the pointer leaves.
        ui.Up(Centre);
        ui.Run(0.1);
        Assert.Equal(SelectionState.Highlighted, button.currentState);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), button.transform.localScale);

        ui.Move(new Vector2(0, 400));
        ui.Run(0.1);
        Assert.Equal(SelectionState.Normal, button.currentState);
        Assert.True(image.effect.IsNone);
    }

    [Fact]
    public void Switching_interface_input_off_lets_go_of_a_held_button_without_a_click()
    {
        using var ui = new UiScene();
        var (button, clicks) = ui.Button("b", Centre, ButtonSize);
        ui.Down(Centre);
        ui.Run(0.1);
        Assert.Equal(SelectionState.Pressed, button.currentState);

        // Switching off in the middle of a press must undo the pressed look without waiting for a
        // release.
        EventSystem.Instance.Enabled = false;
        ui.Run(0.1);
        Assert.Equal(SelectionState.Normal, button.currentState);
        Assert.Equal(Vector3.One, button.transform.localScale);
        // This release belongs to the press that was dropped, and the tap after it falls wholly in
        // the switched-off time, so neither may click.
        ui.Up(Centre);
        ui.Step();
        ui.Tap(Centre);
        Assert.Equal(0, clicks());
        // Even with input off, a pointer on the button is still reported as over the interface.
        Assert.True(EventSystem.IsPointerOverUI);

        EventSystem.Instance.Enabled = true;
        ui.Tap(Centre);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void The_board_learns_whether_the_pointer_is_on_the_interface()
    {
        using var ui = new UiScene();
        ui.Button("b", new Vector2(0, -500), ButtonSize);
        Assert.False(EventSystem.IsPointerOverUI);

        // Over empty canvas: the board's.
        ui.Down(Vector2.Zero);
        ui.Step();
        Assert.False(EventSystem.IsPointerOverUI);
        ui.Up(Vector2.Zero);
        ui.Step();

        // A press that began on the button stays the interface's while dragged onto the board.
        var probe = new GameObject("probe").AddComponent<OverUiProbe>();
        ui.Down(new Vector2(0, -500));
        ui.Step();
        Assert.True(probe.SeenInUpdate);
        ui.Move(Vector2.Zero);
        ui.Step();
        Assert.True(EventSystem.IsPointerOverUI);
        ui.Up(Vector2.Zero);
        ui.Step();
        Assert.False(EventSystem.IsPointerOverUI);
    }

    /// <summary>Asks in its own update, before the interface has handled the frame's events.</summary>
    private sealed class OverUiProbe : Behaviour
    {
        /// <summary>
        /// Keeps the answer from the latest frame in which the button went down, so the test can
        /// read it after Step has returned.
        /// </summary>
        public bool SeenInUpdate;

        protected override void Update()
        {
            if (Input.GetMouseButtonDown(0))
            {
                SeenInUpdate = EventSystem.IsPointerOverUI;
            }
        }
    }

    [Fact]
    public void A_slider_follows_a_press_and_a_drag()
    {
        using var ui = new UiScene();
        var track = ui.Rect("slider", Centre, new Vector2(400, 40));
        var slider = track.gameObject.AddComponent<Slider>();
        var fillArea = ui.Rect("fill area", Vector2.Zero, Vector2.Zero, track);
        fillArea.Stretch();
        var fill = ui.Rect("fill", Vector2.Zero, Vector2.Zero, fillArea);
        fill.gameObject.AddComponent<Image>();
        fill.Stretch();
        slider.fillRect = fill;
        slider.maxValue = 10;
        slider.wholeNumbers = true;
        var seen = new List<float>();
        using var sub = slider.onValueChanged.Subscribe(seen.Add);
        // Gives the whole track a surface to hit, since the fill covers only the part up to the
        // current value.
        var background = track.gameObject.AddComponent<Image>();
        background.raycastTarget = true;

        // The track runs from x -200 to 200, so x -80 is 120 / 400 = 0.3 of the way, which is 3 on
        // a scale up to 10.
        ui.Down(new Vector2(-80, 0));
        ui.Step();
        Assert.Equal(3, slider.value);
        // At x -76 the value would be 3.1, which rounds to 3 and raises no event. At x 120 it is
        // 320 / 400 = 0.8, giving 8, and the fill takes 0.8 of 400, or 320.
        ui.Move(new Vector2(-76, 0));
        ui.Move(new Vector2(120, 5));
        ui.Step();
        Assert.Equal(8, slider.value);
        Assert.Equal(0.8f, fill.anchorMax.X, 4);
        Assert.Equal(320, fill.rect.width, 3);
        // The drag goes on beyond the end of the track, and the value is held at its maximum of
        // 10.
        ui.Move(new Vector2(500, 0));
        ui.Up(new Vector2(500, 0));
        ui.Step();

        Assert.Equal(10, slider.value);
        Assert.Equal(new float[] { 3, 8, 10 }, seen);
    }
}
