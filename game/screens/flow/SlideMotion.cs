using System.Collections;

namespace Pralinovia;

/// <summary>
/// The timed slide the level-flow notices share: in from above with an overshoot, a rest, out again
/// (up or down), then the end. 3.2 s in all, with the panel at rest for about one second.
/// </summary>
public static class SlideMotion
{
    public const float LEAD_IN = 0.5f;
    public const float MOVE = 0.6f;
    public const float HOLD_FROM_MOVE = 1.6f;
    public const float TAIL = 1.1f;
    public const float TOTAL = LEAD_IN + HOLD_FROM_MOVE + TAIL;
    private const float FALLBACK_HEIGHT = 1280f;

    /// <summary>The height a panel travels to leave the popup's area.</summary>
    public static float Travel(Transform popup)
    {
        float h = popup is RectTransform rt ? rt.rect.height : 0f;
        return h > 0f ? h : FALLBACK_HEIGHT;
    }

    public static IEnumerator Run(Behaviour owner, Transform panel, float exitY, Action? onArrive, Action onDone)
    {
        float height = Travel(owner.transform);
        panel.localPosition = new Vector3(0f, height, 0f);
        yield return YieldInstructionCache.WaitForSeconds(LEAD_IN);
        onArrive?.Invoke();
        panel.TweenLocalMoveY(0f, MOVE).Eased(Ease.OutBack).Bind(owner);
        yield return YieldInstructionCache.WaitForSeconds(HOLD_FROM_MOVE);
        panel.TweenLocalMoveY(exitY * height, MOVE).Eased(Ease.InBack).Bind(owner);
        yield return YieldInstructionCache.WaitForSeconds(TAIL);
        onDone();
    }
}
