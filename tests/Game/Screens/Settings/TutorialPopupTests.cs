/*
 * Walks through the tutorial popup in both of its modes: the pages of one level, turned by tapping
 * anywhere, and the guide book, turned by its own buttons. Open shows the popup and returns a live
 * count of its close action; SetLevel or SetGuideBook then picks the mode. The last test needs no
 * popup and checks the page tables themselves.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Framework;

namespace Pralinovia.Tests.Game.Screens.Settings;

[Collection(AppCollection.Name)]
public sealed class TutorialPopupTests : IDisposable
{
    private readonly FrameworkScene _scene = new();

    public TutorialPopupTests() => GameDataManager.Instance.Init();

    public void Dispose() => _scene.Dispose();

    private void TapMiddle()
    {
        var middle = new Vector2(360, 640);
        Input.Push(new InputEvent(InputEventKind.PointerDown, middle));
        // A frame between press and release lets the press be handled first; the release in the
        // next frame completes the tap.
        _scene.Step();
        Input.Push(new InputEvent(InputEventKind.PointerUp, middle));
        _scene.Step();
    }

    /// <summary>
    /// The count is handed out as a function because it changes later, and because a lambda cannot
    /// capture an out parameter. Both lambdas share the local variable.
    /// </summary>
    private PopupTutorial Open(out Func<int> closes)
    {
        var count = 0;
        closes = () => count;
        var popup = PopupManager.Instance.Show<PopupTutorial>(E_Resource.PopupTutorial)!;
        popup.Set(() => count++);
        return popup;
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(6, 1)]
    [InlineData(41, 1)]
    [InlineData(61, 1)]
    public void A_level_tutorial_turns_a_page_per_tap_and_closes_once_after_the_last(int level, int pages)
    {
        var popup = Open(out var closes);
        _scene.Step();
        popup.SetLevel(level);
        for (var i = 0; i < pages; i++)
        {
            // Checked before each tap. With two pages the count reads 0, tap, 0, tap, and only
            // then 1, so closing early or twice fails.
            Assert.Equal(0, closes());
            Assert.NotNull(popup.currentTutorialPage);
            TapMiddle();
        }
        Assert.Equal(1, closes());
        Assert.False(PopupManager.Instance.IsShow(E_Resource.PopupTutorial));
    }

    [Fact]
    public void A_level_without_a_tutorial_closes_at_once()
    {
        var popup = Open(out var closes);
        // Level 7 has no pages; the close action runs inside this call, without a tap or a frame.
        popup.SetLevel(7);
        Assert.Equal(1, closes());
    }

    [Fact]
    public void The_guide_book_shows_next_on_every_page_but_the_last_and_ok_only_there()
    {
        var popup = Open(out _);
        _scene.Step();
        popup.SetGuideBook();
        _scene.Step();
        var pages = TutorialPages.Guide.Length;
        for (var i = 0; i < pages; i++)
        {
            // With n pages the last index is n - 1; there OK replaces Next, and clicking it closes
            // the book.
            var last = i == pages - 1;
            Assert.Equal(!last, popup.buttonGuideNext!.gameObject.activeSelf);
            Assert.Equal(last, popup.buttonGuideOk!.gameObject.activeSelf);
            Assert.True(popup.buttonClose!.gameObject.activeSelf);
            (last ? popup.buttonGuideOk : popup.buttonGuideNext).Click();
            _scene.Step();
        }
        Assert.False(PopupManager.Instance.IsShow(E_Resource.PopupTutorial));
    }

    [Fact]
    public void The_guide_book_holds_every_page_once_and_the_level_pages_in_the_order_the_levels_bring_them()
    {
        Assert.Equal(TutorialPages.All.Length, TutorialPages.Guide.Length);
        // Equal lengths and equal sets together rule out a page that is missing or one that stands
        // in for another.
        Assert.Equal(TutorialPages.All.ToHashSet(), TutorialPages.Guide.ToHashSet());
        // Starts below the first index so that a page at position 0 passes.
        var last = -1;
        foreach (var level in TutorialPages.Levels)
        {
            foreach (var page in TutorialPages.ForLevel(level)!)
            {
                var at = Array.IndexOf(TutorialPages.Guide, page);
                // Positions must rise strictly, within a level as well as between levels: 0, 1, 2
                // passes, 0, 2, 1 fails. A page absent from the guide gives -1 and fails too.
                Assert.True(at > last, "level " + level + " shows " + page.title + " before an earlier level's page");
                last = at;
            }
        }
    }
}
