/*
 * Tests how PopupManager stacks popups and how a single popup is shown, hidden and destroyed. The
 * constructor registers two counting popups as templates, and the tests show them through the
 * manager, then compare the current popup, the delegates and the `shows` and `hides` counters.
 * Destruction and the back key take effect in a frame, so a Step comes before those checks.
 * Animated popups also raise the cover while they move, and the cover blocks the back key.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class PopupTests : IDisposable
{
    /// <summary>
    /// The ids only choose template slots here: CountingPopup is registered under A and OtherPopup
    /// under B, so the popups normally behind these ids take no part.
    /// </summary>
    private const E_Resource A = E_Resource.PopupQuit;
    private const E_Resource B = E_Resource.PopupRewardClaim;
    private readonly FrameworkScene _scene = new();

    public PopupTests()
    {
        _scene.Template<CountingPopup>(A);
        _scene.Template<OtherPopup>(B);
    }

    public void Dispose() => _scene.Dispose();

    private static PopupManager Popups => PopupManager.Instance;

    [Fact]
    public void The_last_shown_popup_is_current_and_hiding_it_destroys_it_and_uncovers_the_one_below()
    {
        var a = Popups.Show<CountingPopup>(A)!;
        var b = Popups.Show<OtherPopup>(B)!;

        Assert.Same(b, Popups.currentPopup);
        // The current popup must be the last sibling, since later siblings are drawn on top; with
        // two children, for example, its index is 1.
        Assert.Equal(b.transform.parent!.childCount - 1, b.transform.GetSiblingIndex());
        Assert.Equal(B, b.eResource);
        Assert.Same(b, Popups.Show<OtherPopup>(B));
        // A holds a CountingPopup, so asking for it as another type gives null.
        Assert.Null(Popups.Get<OtherPopup>(A));

        b.Hide();
        _scene.Step();
        Assert.Same(a, Popups.currentPopup);
        Assert.False(Popups.IsShow(B));
        Assert.False(b.IsAlive);
        // With destroyAfterUse left at its default the hidden popup is gone, so the same id has to
        // yield a new object.
        var fresh = Popups.Show<OtherPopup>(B)!;
        Assert.NotSame(b, fresh);

        // Showing the lower one again puts it back on top.
        Popups.Show<CountingPopup>(A);
        Assert.Same(a, Popups.currentPopup);
        // The two counted shows are the first one and the call just above; being uncovered when
        // `b` was hidden did not count as a show.
        Assert.Equal(2, a.shows);
    }

    [Fact]
    public void Delegates_fire_once_and_the_next_popup_shows_before_the_first_one_goes()
    {
        var a = Popups.Show<CountingPopup>(A)!;
        // Keeps the object after hiding, so that its state can still be read and it can be shown
        // again at the end.
        a.destroyAfterUse = false;
        var next = Popups.Get<OtherPopup>(B)!;
        var hidden = 0;
        var firstStillUpWhenNextShowed = false;
        a.delegateOnHide = () => hidden++;
        a.nextPopup = next;
        // Samples the first popup at the moment the next one shows. True means the next popup is
        // shown before the first is switched off, so there is no gap with neither on screen.
        next.delegateOnShow = () => firstStillUpWhenNextShowed = a.gameObject.activeSelf;

        a.Hide();
        a.Hide();
        // The popup is already hidden, so neither the second Hide nor this call may run the
        // delegate or raise the counter again.
        a.HideImmediately();

        Assert.Equal(1, hidden);
        Assert.Equal(1, a.hides);
        Assert.True(firstStillUpWhenNextShowed);
        Assert.Same(next, Popups.currentPopup);
        // A popup that stays keeps its entry and comes back as the same object.
        Assert.Same(a, Popups.Show<CountingPopup>(A));
    }

    [Fact]
    public void The_back_key_hides_the_top_popup_but_not_while_the_cover_is_up()
    {
        // With no popup open the key press must pass without an error.
        _scene.BackKey();
        _scene.Step();

        var a = Popups.Show<CountingPopup>(A)!;
        var b = Popups.Show<OtherPopup>(B)!;
        CoverManager.Instance.ShowImmediately(CoverManager.E_Type.POPUP_ANIMATION, false);
        _scene.BackKey();
        _scene.Step();
        Assert.Equal(0, b.hides);

        CoverManager.Instance.HideAll();
        // With the cover gone, one press hides one popup: `b` goes and `a` stays open as the
        // current one.
        _scene.BackKey();
        _scene.Step();
        Assert.Equal(1, b.hides);
        Assert.Equal(0, a.hides);
        Assert.Same(a, Popups.currentPopup);
    }

    [Fact]
    public void A_popup_switched_off_from_outside_leaves_the_manager_without_its_hide_delegate()
    {
        var a = Popups.Show<CountingPopup>(A)!;
        var hidden = false;
        a.delegateOnHide = () => hidden = true;

        // Switching off the manager's object disables the popup without a call to Hide. The popup
        // must still be destroyed and lose its entry, but its hide delegate stays silent because
        // nobody closed it.
        Popups.gameObject.SetActive(false);
        _scene.Step();

        Assert.False(hidden);
        Assert.False(a.IsAlive);
        Assert.Empty(Popups.popups);
    }

    [Fact]
    public void Preloading_keeps_the_template_state_and_hide_all_closes_every_active_popup()
    {
        Popups.PreloadAsync<CountingPopup>(A);
        Assert.False(Popups.IsShow(A));
        Assert.Null(Popups.currentPopup);

        Popups.Show<CountingPopup>(A);
        Popups.Show<OtherPopup>(B);
        Popups.HideAll();
        _scene.Step();
        Assert.Null(Popups.currentPopup);
        Assert.Empty(Popups.popups);
    }

    [Fact]
    public void An_animated_popup_without_animator_shows_and_hides_a_frame_later_under_the_cover()
    {
        _scene.Template<CountingAnimatorPopup>(E_Resource.UIBoostshop);
        var cover = CoverManager.Instance;
        var shown = 0;
        var hidden = 0;

        var p = Popups.Show<CountingAnimatorPopup>(E_Resource.UIBoostshop)!;
        // Setting the delegate after Show is still in time, because the show only completes in the
        // next frame.
        p.delegateOnShow = () => shown++;
        Assert.True(cover.IsShowInHierarchy());
        Assert.Equal(0, shown);
        _scene.Step();
        Assert.Equal(1, shown);
        Assert.False(cover.IsShowInHierarchy());

        p.delegateOnHide = () => hidden++;
        p.Hide();
        Assert.True(cover.IsShowInHierarchy());
        // Hide does not switch the object off at once; it stays active under the cover until the
        // next frame ends the hide.
        Assert.True(p.gameObject.activeSelf);
        _scene.Step();
        Assert.Equal(1, hidden);
        Assert.False(p.gameObject.activeSelf);
        Assert.False(cover.IsShowInHierarchy());
    }

    [Fact]
    public void An_animated_popup_plays_its_show_and_hide_states_to_the_end()
    {
        var controller = PopupMotion.Controller();
        _scene.Template<CountingAnimatorPopup>(E_Resource.UIBoostshop, build: go =>
        {
            Kit.Dimmer(go.transform, PopupMotion.DIMMER);
            Kit.Panel(go.transform, PopupMotion.PANEL, new Vector2(400, 300));
            var animator = go.AddComponent<Animator>();
            animator.controller = controller;
            // With animatorRoot set, the popup waits for the controller's states to end instead of
            // finishing after one frame as in the test above.
            go.GetComponent<CountingAnimatorPopup>()!.animatorRoot = animator;
        });
        var shown = false;
        var p = Popups.Show<CountingAnimatorPopup>(E_Resource.UIBoostshop)!;
        p.delegateOnShow = () => shown = true;

        // Half the show time is still inside the motion; the second run brings the total to one
        // and a half times its length, safely past the end.
        _scene.App.Run(PopupMotion.SHOW_SECONDS * 0.5);
        Assert.False(shown);
        Assert.True(CoverManager.Instance.IsShowInHierarchy());
        _scene.App.Run(PopupMotion.SHOW_SECONDS);
        Assert.True(shown);
        Assert.False(CoverManager.Instance.IsShowInHierarchy());
        Assert.Equal(Vector3.One, p.transform.Find(PopupMotion.PANEL)!.localScale);

        p.Hide();
        // The extra 0.1 s leaves room for the motion to end between two frames.
        _scene.App.Run(PopupMotion.HIDE_SECONDS + 0.1);
        Assert.False(p.IsAlive);
        Assert.False(CoverManager.Instance.IsShowInHierarchy());
    }
}
