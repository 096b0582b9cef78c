/*
 * Runs the card from spin to stored choice as a chain of timed steps. SetData fills the card,
 * locks the button and starts the StopRoulette coroutine, which later plays the stop clip and
 * unlocks it. PlaySelectEffect cancels any pending stop, fades the card and starts two tweens in
 * turn, each completion calling the next step, until OnMoveToUIComplete stores the kind and runs
 * the caller's callback. If there is no picture to move, the chain skips straight to that last
 * step, so the caller still gets its callback.
 */
using System.Collections;
using System.Globalization;

namespace Pralinovia;

/// <summary>
/// The selection popup's card: its picture spins like a slot machine, stops on the drawn kind after
/// index + 0.5 s and shows the candy that charges it. When chosen, the picture swells at the card's centre and then
/// flies into the HUD's gauge, where the kind is stored in the level state. The card can be tapped only once stopped.
/// </summary>
public sealed class PowerUpSelectSlot : Behaviour
{
    public const float STOP_DELAY = 0.5f;
    public const float TARGET_FADE_IN = 1f;
    public const float FADE_OUT = 1f;
    public const float CENTER_TIME = 0.4f;
    public const float CENTER_SCALE = 1.2f;
    public const float GAUGE_TIME = 0.5f;
    public const float GAUGE_SCALE = 0.4f;
    /// <summary>
    /// Loop and stop clips share this track, so setting the stop clip replaces the spin.
    /// </summary>
    private const int TRACK = 0;

    public Button? thisButton;
    [NotCopied] public PowerUpSlotData? data;
    public GameObject? centerposition;
    public Image? imageTarget;
    public RichTextLabel? textTarget;
    public Image? backpanel;
    public Image? centerpanel;
    public SkeletonAnimation? aniTarget;
    public int index;
    public bool isready;
    [NotCopied] public Coroutine? RouletteCoroutine;
    [NotCopied] public Action? callback;

    /// <summary>Other graphics of the card that leave with its panels (its title and hint).</summary>
    public List<Graphic> extraGraphics = [];

    /// <summary>
    /// The card's object must be active before this call, as a coroutine is started on it; the
    /// popup activates it first.
    /// </summary>
    public void SetData(PowerUpSlotData data, int index)
    {
        this.index = index;
        this.data = data;
        if (imageTarget is not null)
        {
            imageTarget.sprite = IconBinder.Instance.GetBlockIconSpriteFromTypeAndColor((int)E_Blocktype.NORMAL,
                data.targetcolor);
        }
        if (textTarget is not null)
        {
            textTarget.text = "x" + data.targetcount.ToString(CultureInfo.InvariantCulture);
        }
        // The index has to be set by now, since the coroutine reads it for its delay. The
        // coroutine waits at least STOP_DELAY, so the lock set below can't overwrite its unlock.
        PlayRoulette();
        isready = false;
        if (thisButton is not null)
        {
            thisButton.interactable = false;
        }
        SetAlpha(imageTarget, 0f);
        SetAlpha(textTarget, 0f);
    }

    public void PlayRoulette()
    {
        aniTarget?.AnimationState.SetAnimation(TRACK, PowerUpSkins.CLIP_LOOP, true);
        RouletteCoroutine = StartCoroutine(StopRoulette());
    }

    private IEnumerator StopRoulette()
    {
        // Index 0 stops after 0.5 s and index 2 after 2.5 s, so cards with rising indexes would
        // stop one after another.
        yield return new WaitForSeconds(index + STOP_DELAY);
        isready = true;
        if (thisButton is not null)
        {
            thisButton.interactable = true;
        }
        // With no data, or a type that has no stop clip, the loop clip keeps playing, yet the card
        // still unlocks and shows its candy.
        var clip = data is null ? string.Empty : PowerUpSkins.StopClipFor(data.maketype);
        if (clip.Length > 0)
        {
            aniTarget?.AnimationState.SetAnimation(TRACK, clip, false);
        }
        PlayTargetAlpha();
        RouletteCoroutine = null;
    }

    public void PlayTargetAlpha()
    {
        SetAlpha(imageTarget, 0f);
        SetAlpha(textTarget, 0f);
        imageTarget?.TweenFade(1f, TARGET_FADE_IN);
        textTarget?.TweenFade(1f, TARGET_FADE_IN);
    }

    public void PlaySelectEffect(Action callback)
    {
        // The back key can choose before the reel has stopped; without this, the coroutine would
        // later unlock the button and fade the candy in on a leaving card.
        StopRoulette(true);
        this.callback = callback;
        FadeCard();
        if (aniTarget is null)
        {
            OnMoveToUIComplete();
            return;
        }
        var t = aniTarget.transform;
        var center = centerposition is not null ? centerposition.transform.position : t.position;
        // Move and scale last equally long, but only the move carries the completion, so the next
        // step runs once.
        t.TweenMove(center, CENTER_TIME).Bind(this).OnComplete(OnMoveToCenterComplete);
        t.TweenScale(CENTER_SCALE, CENTER_TIME).Bind(this);
    }

    public void OnMoveToCenterComplete()
    {
        if (aniTarget is null)
        {
            OnMoveToUIComplete();
            return;
        }
        var t = aniTarget.transform;
        var catcher = Catcher();
        // With no gauge to fly to, the picture shrinks where it is, and the step still takes
        // GAUGE_TIME before completing.
        var to = catcher is not null ? catcher.transform.position : t.position;
        t.TweenScale(GAUGE_SCALE, GAUGE_TIME).Bind(this);
        // InBack pulls the picture back slightly before it shoots off. The callback comes about
        // 0.4 + 0.5 = 0.9 s after the choice, just before the 1 s card fade ends.
        t.TweenMove(to, GAUGE_TIME).Eased(Ease.InBack).Bind(this).OnComplete(OnMoveToUIComplete);
    }

    public void OnMoveToUIComplete()
    {
        if (data is not null)
        {
            // Stored before the callback, because the popup's callback runs the engine's close
            // action, which can then read the kind.
            GameState.Instance.PowerupSlotData = data;
        }
        var d = callback;
        // Cleared before the call, so a repeated completion can't run it twice.
        callback = null;
        d?.Invoke();
    }

    /// <summary>
    /// Leaves without a choice: the picture shrinks away in place, the level state is untouched and
    /// no callback runs.
    /// </summary>
    public void PlayUnSelectEffect()
    {
        StopRoulette(true);
        FadeCard();
        aniTarget?.transform.TweenScale(0f, FADE_OUT).Bind(this);
    }

    /// <summary>Where the picture lands: the HUD gauge's catch point, when the in-game scene has one.</summary>
    private static GameObject? Catcher()
    {
        if (!Game.HasInstance)
        {
            return null;
        }
        var point = Game.Instance.UIIngame?.UIPowerUp?.catchposition;
        // A reference can outlive its engine object, so a null check alone is not enough.
        return point is not null && EngineObject.Exists(point) ? point : null;
    }

    /// <summary>
    /// Cancels the pending stop, unlike the parameterless overload, which is the coroutine itself.
    /// </summary>
    private void StopRoulette(bool clear)
    {
        if (RouletteCoroutine is not null)
        {
            StopCoroutine(RouletteCoroutine);
        }
        if (clear)
        {
            RouletteCoroutine = null;
        }
    }

    /// <summary>
    /// Leaves aniTarget out on purpose, as the picture must stay visible on its way to the gauge.
    /// </summary>
    private void FadeCard()
    {
        imageTarget?.TweenFade(0f, FADE_OUT).Bind(this);
        textTarget?.TweenFade(0f, FADE_OUT).Bind(this);
        backpanel?.TweenFade(0f, FADE_OUT).Bind(this);
        centerpanel?.TweenFade(0f, FADE_OUT).Bind(this);
        for (int i = 0; i < extraGraphics.Count; i++)
        {
            extraGraphics[i].TweenFade(0f, FADE_OUT).Bind(this);
        }
    }

    /// <summary>
    /// Changes only the alpha and keeps the tint; a missing graphic is skipped.
    /// </summary>
    private static void SetAlpha(Graphic? g, float alpha)
    {
        if (g is not null)
        {
            g.color = g.color.WithAlpha(alpha);
        }
    }
}
