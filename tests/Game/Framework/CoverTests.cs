/*
 * Exercises CoverManager and HighlightManager in the game's first scene, built by FrameworkScene.
 * xUnit makes a new instance of the class for each test, so every test starts with its own app and
 * Dispose ends it. Time moves only when a test runs the app, so the timed checks stop just before
 * and just after a limit. The loading screen test counts the completion events, and the lifting
 * test compares an object's place before, during and after its stay on the highlight canvas.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class CoverTests : IDisposable
{
    /// <summary>
    /// A second enum type, so that a holder equal in number but different in type can be tried
    /// against CoverManager.E_Type.
    /// </summary>
    private enum OtherHolder
    {
        SCENE = 0,
    }

    private readonly FrameworkScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Looked up at each use, after _scene has started the app; a static field would keep the
    /// instance seen by the first test.
    /// </summary>
    private static CoverManager Cover => CoverManager.Instance;

    [Fact]
    public void The_cover_stays_up_while_any_holder_holds_it()
    {
        Assert.False(Cover.IsShowInHierarchy());
        Cover.ShowImmediately(CoverManager.E_Type.POPUP_ANIMATION, false);
        Cover.ShowImmediately(CoverManager.E_Type.POPUP_ANIMATION, false);
        // Same number, another kind: a different holder.
        Cover.ShowImmediately(OtherHolder.SCENE, false);
        // Three calls give two holders: the repeated POPUP_ANIMATION adds no entry of its own.
        Assert.Equal(2, Cover.holders.Count);

        // SCENE has not let go, so hiding the popup holder, even twice, leaves the cover up.
        Cover.Hide(CoverManager.E_Type.POPUP_ANIMATION);
        Assert.True(Cover.IsShowInHierarchy());
        Cover.Hide(CoverManager.E_Type.POPUP_ANIMATION);
        Assert.True(Cover.IsShowInHierarchy());
        Cover.Hide(OtherHolder.SCENE);
        Assert.False(Cover.IsShowInHierarchy());

        Cover.ShowImmediately(OtherHolder.SCENE, true);
        Cover.HideAll();
        Assert.False(Cover.IsShowInHierarchy());
        Assert.Empty(Cover.holders);
    }

    [Fact]
    public void The_busy_icon_of_a_delayed_hold_shows_only_if_the_holder_still_holds_after_the_delay()
    {
        var icon = Cover.goIcon!;
        Cover.ShowDelay(CoverManager.E_Type.POPUP_ANIMATION, true, 0.5f);
        Assert.False(icon.activeSelf);
        _scene.App.Run(0.3);
        // Released 0.3 s into a 0.5 s delay. The run then goes on to 0.8 s, when an icon still
        // pending would have appeared.
        Cover.Hide(CoverManager.E_Type.POPUP_ANIMATION);
        _scene.App.Run(0.5);
        Assert.False(icon.activeSelf);

        Cover.ShowDelay(CoverManager.E_Type.POPUP_ANIMATION, true, 0.5f);
        _scene.App.Run(0.4);
        Assert.False(icon.activeSelf);
        _scene.App.Run(0.2);
        Assert.True(icon.activeSelf);

        // An immediate hold with the icon shows it at once.
        Cover.HideAll();
        Cover.ShowImmediately(OtherHolder.SCENE, true);
        Assert.True(icon.activeSelf);
    }

    [Fact]
    public void The_loading_screen_fades_in_and_out_in_half_a_second_each_and_reports_once()
    {
        var opened = 0;
        var closed = 0;
        Cover.OPEN_SCENELOADINGSCREEN_COMPLETE += () => opened++;
        Cover.CLOSE_SCENELOADINGSCREEN_COMPLETE += () => closed++;
        var screen = Cover.sceneloadingscreen!;
        Cover.gameObject.SetActive(true);

        Cover.OpenSceneLoadingScreen();
        Assert.True(screen.gameObject.activeSelf);
        Assert.Equal(0f, screen.alpha);
        _scene.App.Run(0.4);
        Assert.Equal(0, opened);
        // At 0.4 s of 0.5 s a linear fade would stand at 0.8; the range leaves room for another
        // curve but not for a finished fade.
        Assert.InRange(screen.alpha, 0.5f, 0.999f);
        _scene.App.Run(0.15);
        Assert.Equal(1, opened);
        Assert.Equal(1f, screen.alpha);

        Cover.CloseSceneLoadingScreen();
        _scene.App.Run(0.4);
        Assert.Equal(0, closed);
        Assert.True(screen.gameObject.activeSelf);
        _scene.App.Run(0.15);
        Assert.Equal(1, closed);
        Assert.False(screen.gameObject.activeSelf);
        // A further second gives a repeated completion report the time to show up in the counts.
        _scene.App.Run(1);
        Assert.Equal((1, 1), (opened, closed));
    }

    [Fact]
    public void Lifting_an_object_and_putting_it_back_restores_its_place_and_layers()
    {
        var highlight = HighlightManager.Instance;
        var parent = Kit.Rect(PopupManager.Instance.transform, "Parent", new Vector2(300, 300));
        // With a sibling on each side the item has index 1, so a return to the first or last place
        // would be noticed.
        Kit.Rect(parent, "Before", new Vector2(10, 10));
        var item = Kit.Rect(parent, "Item", new Vector2(50, 50), new Vector2(40, -20));
        var child = Kit.Rect(item, "Child", new Vector2(10, 10));
        Kit.Rect(parent, "After", new Vector2(10, 10));
        var screenBefore = item.position;

        highlight.Regist(item.gameObject);
        Assert.Same(highlight.transCanvas, item.parent);
        Assert.Equal(Layers.Highlight, child.gameObject.layer);
        Assert.Equal(screenBefore, item.position);

        highlight.Unregist(item.gameObject);
        Assert.Same(parent, item.parent);
        Assert.Equal(1, item.GetSiblingIndex());
        Assert.Equal(new Vector2(40, -20), item.anchoredPosition);
        Assert.Equal(Layers.UI, child.gameObject.layer);
        Assert.Empty(highlight.lifted);
    }
}
