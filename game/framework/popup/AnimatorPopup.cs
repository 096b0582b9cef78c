using System.Collections;

namespace Quorvint;

/// <summary>
/// A popup that plays a show and a hide animation on its animator while the cover stops touches. Without an
/// animator it shows and hides a frame later. The cover hold is one holder kind shared by all animated popups.
/// </summary>
public class AnimatorPopup : AbstractPopup
{
    public const string POPUP_SHOW_ANIMATION_NAME = "popup_animator_show";
    public const string POPUP_HIDE_ANIMATION_NAME = "popup_animator_hide";
    private const float COVER_ICON_DELAY_SECONDS = 0.5f;

    public Animator? animatorRoot;

    public override void Show()
    {
        ShowState();
        CoverManager.Instance.ShowDelay(CoverManager.E_Type.POPUP_ANIMATION, false, COVER_ICON_DELAY_SECONDS);
        Animate(POPUP_SHOW_ANIMATION_NAME, OnShow);
    }

    protected override void OnShow()
    {
        CoverManager.Instance.Hide(CoverManager.E_Type.POPUP_ANIMATION);
        base.OnShow();
    }

    public override void Hide()
    {
        if (IsHide())
        {
            return;
        }
        bNowShow = false;
        CoverManager.Instance.ShowImmediately(CoverManager.E_Type.POPUP_ANIMATION, false);
        Animate(POPUP_HIDE_ANIMATION_NAME, OnHide);
    }

    protected override void OnHide()
    {
        CoverManager.Instance.Hide(CoverManager.E_Type.POPUP_ANIMATION);
        base.OnHide();
    }

    private void Animate(string state, Action done)
    {
        if (animatorRoot is null || !Exists(animatorRoot))
        {
            StartCoroutine(NextFrame(done));
        }
        else
        {
            AnimationPlayer.PlayAnimator(animatorRoot, state, done);
        }
    }

    private static IEnumerator NextFrame(Action done)
    {
        yield return null;
        done();
    }
}
