/*
 * Takes the player through a chest in fixed stages: closed chest, opening animation, prize, claim.
 * Show sets up the first stage, OnButtonOpen starts the animation, its Complete event leads to
 * PlayRewardShow, and the end of the prize's fade brings up the claim button. Where the animation
 * or the prize text is missing, the next stage is entered directly, so the claim button can still
 * be reached. _listening and _prizeShown keep the event handler and the reveal from being doubled.
 */
namespace Pralinovia;

/// <summary>
/// The ten-level milestone chest. The coins are already in the record when it opens; the player taps to
/// open the chest, the lid flies up, the prize fades in once and the claim button appears once.
/// </summary>
public sealed partial class PopupRewardClaim : AbstractPopup
{
    public const string OPEN_CLIP = "open_10lv";
    public const string IDLE_CLIP = "idle_10lv";
    public const float PRIZE_FADE_SECONDS = 1f;
    private const float FIRST_POSE_SECONDS = 0.001f;

    public Image? imageBlocker;
    public SkeletonAnimation? treasureeffect;
    public GameObject? treasureicon;
    public Button? buttonOpen;
    public Button? buttonClaim;
    public GameObject? rewardContainer;
    public Image? rewardIcon;
    public TextLabel? rewardText;

    /// <summary>
    /// True while OnEffectOpenComplete is attached to the chest animation; it guards attaching,
    /// handling and the removal on destruction.
    /// </summary>
    private bool _listening;
    private bool _prizeShown;

    public override void Show()
    {
        base.Show();
        if (buttonOpen is not null)
        {
            // Removing before adding leaves exactly one handler however often Show is called;
            // removing an absent one does nothing.
            buttonOpen.Clicked -= OnButtonOpen;
            buttonOpen.Clicked += OnButtonOpen;
            buttonOpen.gameObject.SetActive(true);
        }
        if (buttonClaim is not null)
        {
            buttonClaim.Clicked -= OnButtonClaim;
            buttonClaim.Clicked += OnButtonClaim;
            buttonClaim.gameObject.SetActive(false);
        }
        treasureicon?.SetActive(true);
        treasureeffect?.gameObject.SetActive(false);
        rewardContainer?.SetActive(false);
    }

    public void OnButtonOpen()
    {
        ScreenPopups.PlayTap();
        buttonOpen?.gameObject.SetActive(false);
        treasureicon?.SetActive(false);
        if (treasureeffect is null)
        {
            PlayRewardShow();
            return;
        }
        treasureeffect.gameObject.SetActive(true);
        var state = treasureeffect.AnimationState;
        state.SetAnimation(0, OPEN_CLIP, false);
        // Attaches the handler only if it isn't attached already, so a repeated open can't make
        // one Complete event count twice.
        if (!_listening)
        {
            state.Complete += OnEffectOpenComplete;
            _listening = true;
        }
        // Moves the animation on by a tiny step at once, so the opening clip's first pose is
        // applied now instead of at the next regular update.
        treasureeffect.Update(FIRST_POSE_SECONDS);
    }

    public void OnEffectOpenComplete(TrackEntry trackEntry)
    {
        if (treasureeffect is null || !_listening)
        {
            return;
        }
        // Detached before the idle clip starts, because a looping clip raises Complete on each
        // pass.
        treasureeffect.AnimationState.Complete -= OnEffectOpenComplete;
        _listening = false;
        treasureeffect.AnimationState.SetAnimation(0, IDLE_CLIP, true);
        PlayRewardShow();
    }

    public void PlayRewardShow()
    {
        if (_prizeShown)
        {
            return;
        }
        // Set before the fades begin, so a repeated call can't start them over.
        _prizeShown = true;
        rewardContainer?.SetActive(true);
        if (rewardIcon is not null)
        {
            LobbyKit.FadeIn(rewardIcon, this, PRIZE_FADE_SECONDS);
        }
        if (rewardText is not null)
        {
            // The claim button waits for the text's fade rather than the icon's; without a text it
            // appears immediately.
            LobbyKit.FadeIn(rewardText, this, PRIZE_FADE_SECONDS).OnComplete(OnRewardShowComplete);
        }
        else
        {
            OnRewardShowComplete();
        }
    }

    public void OnRewardShowComplete() => buttonClaim?.gameObject.SetActive(true);

    /// <summary>
    /// Only closes the popup; nothing is paid out here.
    /// </summary>
    public void OnButtonClaim()
    {
        ScreenPopups.PlayTap();
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        if (buttonOpen is not null)
        {
            buttonOpen.enabled = false;
        }
        if (buttonClaim is not null)
        {
            buttonClaim.enabled = false;
        }
    }

    protected override void QuorvintOnDestroy()
    {
        // The animation may be closed down halfway through opening, so a handler that is still
        // attached is removed here.
        if (treasureeffect is not null && _listening)
        {
            treasureeffect.AnimationState.Complete -= OnEffectOpenComplete;
        }
        if (buttonOpen is not null)
        {
            buttonOpen.Clicked -= OnButtonOpen;
        }
        if (buttonClaim is not null)
        {
            buttonClaim.Clicked -= OnButtonClaim;
        }
        base.QuorvintOnDestroy();
    }
}
