namespace Pralinovia;

/// <summary>
/// A pooled board effect that plays one state of its picture's frame animator and ends when the state has
/// played through. A template without the state would never end, so that is reported and ends the effect at once.
/// </summary>
public abstract class ClipPoolEffect : PooledEffect
{
    protected abstract string ClipName { get; }

    protected virtual E_SoundType Sound => E_SoundType.NONE;

    public override void Play()
    {
        var animator = _goSkin?.GetComponentInChildren<Animator>();
        if (animator is null || !animator.HasState(ClipName))
        {
            Debug.LogError($"effect template {PoolKey} has no state {ClipName}");
            Finish();
        }
        else
        {
            QuorvintAnimationManager.PlayAnimator(animator, ClipName, OnClipComplete);
        }
        PlaySound(Sound);
    }

    // The animator's completion drives the end; the tick has nothing to count.
    public override void UpdateMe(float dt) { }

    private void OnClipComplete() => Finish();
}
