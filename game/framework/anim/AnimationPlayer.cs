using System.Collections;

namespace Quorvint;

/// <summary>
/// Plays a frame-animator state and tells when it has finished. A play counts as finished once the normalized
/// time of layer 0 passes 1, or when the animator is gone or switched off; the wait runs on the framework object.
/// </summary>
public static class AnimationPlayer
{
    private const float COMPLETE_NORMALIZED_TIME = 1f;

    /// <summary>Enables the animator and plays the state from its start, when its object is active.</summary>
    public static void PlayAnimator(Animator animator, string strAnimName)
    {
        if (!animator.gameObject.activeInHierarchy)
        {
            return;
        }
        animator.enabled = true;
        animator.Play(strAnimName, -1, 0f);
    }

    public static void StopAnimator(Animator animator) => animator.enabled = false;

    /// <summary>Plays the state and calls <paramref name="onComplete"/> once when the play has completed.</summary>
    public static Coroutine PlayAnimator(Animator animator, string strAnimName, Action? onComplete)
        => QuorvintDK.Instance.StartCoroutine(WaitForAnimator(animator, strAnimName, onComplete));

    public static Coroutine PlayAnimator<T>(Animator animator, string strAnimName, Action<T>? onComplete, T param)
        => QuorvintDK.Instance.StartCoroutine(WaitForAnimator(animator, strAnimName,
            onComplete is null ? null : () => onComplete(param)));

    /// <summary>Seconds into the state playing on layer 0.</summary>
    public static float GetAnimatorTime(Animator animator)
    {
        var info = animator.GetCurrentAnimatorStateInfo(0);
        return info.length * info.normalizedTime;
    }

    private static IEnumerator WaitForAnimator(Animator animator, string strAnimName, Action? onComplete)
    {
        PlayAnimator(animator, strAnimName);
        yield return null;
        while (EngineObject.Exists(animator) && animator.gameObject.activeInHierarchy &&
               animator.GetCurrentAnimatorStateInfo(0).normalizedTime <= COMPLETE_NORMALIZED_TIME)
        {
            yield return null;
        }
        onComplete?.Invoke();
    }
}
