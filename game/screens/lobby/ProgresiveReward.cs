/*
 * Shows cleared levels as lit icons, checks and a bar that widens with them. SetReadyProgress
 * paints the state before the newest step, and PlayProgress then animates that step and reports
 * back through Complete. Both work from _intNextStep, so the ready call has to come first.
 */
namespace Pralinovia;

/// <summary>The five-step gauge of the first five levels: one step fills per level cleared, with a check that springs in.</summary>
public sealed partial class ProgresiveReward : Behaviour
{
    public const float FULL_GAUGE_WIDTH = 80f;
    public const int STEPS = 5;
    public const float BAR_HEIGHT = 16f;
    public const float STEP_SECONDS = 0.6f;

    public GameObject?[] activeicon = new GameObject?[STEPS];
    public GameObject?[] checks = new GameObject?[STEPS];
    public RectTransform? imageGaugeBar;

    private int _intNextStep = 1;
    private Action? _onComplete;

    public int nextStep => _intNextStep;

    public void SetReadyProgress(int step)
    {
        for (int i = 0; i < STEPS; i++)
        {
            activeicon[i]?.SetActive(false);
            checks[i]?.SetActive(false);
        }
        // The step about to be played stays dark: step 3 stores 2, lights indices 0 and 1 and sets
        // the bar to 32.
        _intNextStep = step - 1;
        for (int i = 0; i < _intNextStep && i < STEPS; i++)
        {
            activeicon[i]?.SetActive(true);
            checks[i]?.SetActive(true);
        }
        if (imageGaugeBar is not null)
        {
            imageGaugeBar.sizeDelta = new Vector2(Width(_intNextStep), BAR_HEIGHT);
        }
    }

    public void PlayProgress(Action? oncomplete)
    {
        _onComplete = oncomplete;
        if (_intNextStep >= 0 && _intNextStep < STEPS)
        {
            activeicon[_intNextStep]?.SetActive(true);
            if (checks[_intNextStep] is { } check)
            {
                check.SetActive(true);
                check.transform.localScale = Vector3.Zero;
                check.transform.TweenScale(1f, STEP_SECONDS).Eased(Ease.OutElastic).Bind(this);
            }
        }
        // Without a bar no tween could report the end, so the callback runs at once, before the
        // check has finished springing.
        if (imageGaugeBar is null)
        {
            Complete();
            return;
        }
        var bar = imageGaugeBar;
        Tween.To(() => bar.sizeDelta.X, w => bar.sizeDelta = new Vector2(w, BAR_HEIGHT), Width(_intNextStep + 1), STEP_SECONDS)
            .Bind(this).OnComplete(Complete);
    }

    /// <summary>The bar's width after <paramref name="steps"/> steps: 16 units each.</summary>
    public static float Width(int steps) => steps * FULL_GAUGE_WIDTH / STEPS;

    private void Complete()
    {
        var done = _onComplete;
        // Cleared before the call, so a callback that starts PlayProgress again keeps its new
        // callback, and a second Complete runs nothing.
        _onComplete = null;
        done?.Invoke();
    }
}
