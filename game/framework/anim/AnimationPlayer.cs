using System.Collections;

namespace Quorvint;

/// <summary>
/// Plays a frame-animator state, a legacy clip or a particle system and tells when it has finished. A play counts as finished once the normalized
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

    /// <summary>Plays a clip of a legacy animation component.</summary>
    public static void PlayLegacy(LegacyAnimation animation, string strAnimName) => animation.Play(strAnimName);

    /// <summary>Plays the clip and calls <paramref name="onComplete"/> once it has stopped playing.</summary>
    public static Coroutine PlayLegacy(LegacyAnimation animation, string strAnimName, Action? onComplete)
        => QuorvintDK.Instance.StartCoroutine(WaitForLegacy(animation, strAnimName, onComplete));

    /// <summary>Switches the system's object on and calls <paramref name="onComplete"/> once it is no longer alive.</summary>
    public static Coroutine PlayParticleSystem(ParticleSystem ps, Action? onComplete)
    {
        ps.gameObject.SetActive(true);
        return QuorvintDK.Instance.StartCoroutine(WaitForParticles(ps, onComplete));
    }

    private static IEnumerator WaitForLegacy(LegacyAnimation animation, string strAnimName, Action? onComplete)
    {
        animation.Play(strAnimName);
        // A clip the component does not have never plays, so this ends at once.
        while (EngineObject.Exists(animation) && animation.IsPlaying(strAnimName))
        {
            yield return null;
        }
        onComplete?.Invoke();
    }

    private static IEnumerator WaitForParticles(ParticleSystem ps, Action? onComplete)
    {
        while (EngineObject.Exists(ps) && ps.IsAlive(true))
        {
            yield return null;
        }
        onComplete?.Invoke();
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
