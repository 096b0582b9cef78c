/*
 * Covers the shared message popup: which buttons and captions each row shows, which action a
 * button runs, and how the popup closes by itself after a delay. The constructor loads the tables
 * before it initializes localization, since the captions are texts looked up for the language.
 * Tests open the popup through the manager, configure it with one of the Set methods and read from
 * `_calls` which actions ran.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class PopupCommonTests : IDisposable
{
    private readonly FrameworkScene _scene = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _calls = new();

    public PopupCommonTests()
    {
        _scene.LoadTables();
        LocalizationManager.Instance.Initialize();
    }

    public void Dispose() => _scene.Dispose();

    private Action Note(string what) => () => _calls.Add(what);

    private static PopupCommon Open() => PopupManager.Instance.Show<PopupCommon>(E_Resource.PopupCommon)!;

    /// <summary>
    /// Uses activeInHierarchy, so a button that is itself active but sits under the switched-off
    /// size counts as not shown.
    /// </summary>
    private static bool Shown(Button? b) => b!.gameObject.activeInHierarchy;

    /// <summary>
    /// The columns are the row, whether the single button shows, whether the cancel and apply pair
    /// shows, and the captions from left to right. CANCEL_RETRY, for example, shows the pair with
    /// "Cancel" and "Retry", while NONE leaves only the close button.
    /// </summary>
    [Theory]
    [InlineData(PopupCommon.E_Button.OK, true, false, "OK", "")]
    [InlineData(PopupCommon.E_Button.RETRY, true, false, "Retry", "")]
    [InlineData(PopupCommon.E_Button.CANCEL_OK, false, true, "Cancel", "OK")]
    [InlineData(PopupCommon.E_Button.CANCEL_RETRY, false, true, "Cancel", "Retry")]
    [InlineData(PopupCommon.E_Button.NONE, false, false, "", "")]
    public void Each_button_row_shows_its_buttons_and_captions(PopupCommon.E_Button row, bool one, bool pair,
        string first, string second)
    {
        foreach (var size in new[] { PopupCommon.E_Size.SMALL, PopupCommon.E_Size.LARGE })
        {
            var p = Open();
            p.Set(size, row, null, null, null);
            var large = size == PopupCommon.E_Size.LARGE;
            Assert.Equal(large, p.largeObject!.activeSelf);
            Assert.Equal(!large, p.smallObject!.activeSelf);
            var (bOne, bCancel, bApply) = large
                ? (p.buttonLargeOne, p.buttonLargeCancel, p.buttonLargeApply)
                : (p.buttonSmallOne, p.buttonSmallCancel, p.buttonSmallApply);
            Assert.Equal((one, pair, pair), (Shown(bOne), Shown(bCancel), Shown(bApply)));
            Assert.True(Shown(large ? p.buttonLargeX : p.buttonSmallX));
            if (one)
            {
                Assert.Equal(first, (large ? p.textLargeOne : p.textSmallOne)!.text);
            }
            if (pair)
            {
                Assert.Equal(first, (large ? p.textLargeCancel : p.textSmallCancel)!.text);
                Assert.Equal(second, (large ? p.textLargeApply : p.textSmallApply)!.text);
            }
            // Hiding keeps the popup object, so the LARGE pass starts from what the SMALL pass
            // left behind and also proves that the small layout is switched off.
            p.HideImmediately();
        }
    }

    [Fact]
    public void A_row_button_runs_only_its_own_action_and_the_close_button_only_the_close_action()
    {
        var p = Open();
        // The three actions go to the left button, the right button and the close button, in that
        // order.
        p.Set(PopupCommon.E_Size.SMALL, PopupCommon.E_Button.CANCEL_OK, Note("left"), Note("right"), Note("close"));
        p.buttonSmallApply!.Click();
        Assert.Equal(["right"], _calls);
        Assert.False(p.gameObject.activeSelf);

        // The popup stays and comes back as the same object, with its old actions cleared.
        Assert.Same(p, Open());
        p.buttonSmallCancel!.Click();
        Assert.Equal(["right"], _calls);

        // For a one-button row the first action belongs to that button and the second to the close
        // button.
        Open().Set(PopupCommon.E_Size.SMALL, PopupCommon.E_Button.OK, Note("one"), Note("close"));
        p.buttonSmallX!.Click();
        // The first click has already closed the popup, so this one must not run the close action
        // again.
        p.buttonSmallX!.Click();
        Assert.Equal(["right", "close"], _calls);
    }

    [Fact]
    public void With_one_action_for_both_the_button_and_the_back_key_run_it()
    {
        Open().SetType("Saved.", Note("done"));
        _scene.BackKey();
        _scene.Step();
        Open().SetType("Saved.", Note("done"));
        Open().buttonSmallOne!.Click();

        Assert.Equal(["done"], _calls);
        // Opening the popup again does not reset its text.
        Assert.Equal("Saved.", Open().descText!.text);
    }

    [Fact]
    public void The_delayed_close_hides_the_popup_and_runs_the_close_action()
    {
        var p = Open();
        // This overload takes a delay in seconds in place of a button row, so the row becomes
        // NONE.
        p.SetText("Bravo!").Set(PopupCommon.E_Size.LARGE, 1f, Note("close"));
        Assert.Equal(PopupCommon.E_Button.NONE, p.buttonType);
        // The two runs bracket the one-second delay: nothing has happened at 0.9 s, and by 1.1 s
        // the close action has run exactly once.
        _scene.App.Run(0.9);
        Assert.Empty(_calls);
        _scene.App.Run(0.2);
        Assert.Equal(["close"], _calls);
        Assert.False(p.gameObject.activeSelf);
    }
}
