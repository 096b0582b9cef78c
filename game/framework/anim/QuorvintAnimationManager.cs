namespace Pralinovia;

/// <summary>
/// Keeps one <see cref="QuorvintAnimator"/> per frame animator that has a completion callback pending, for the
/// board pieces and effects. Pieces hook their completion handler once per skin, play state clips one-shot and
/// idle clips looped, and unhook when they give the skin back.
/// </summary>
public sealed class QuorvintAnimationManager : SingletonForGameObject<QuorvintAnimationManager>
{
    private readonly Dictionary<int, QuorvintAnimator> _dictAnimator = new();

    /// <summary>Wrappers alive now, for checks.</summary>
    public int count => _dictAnimator.Count;

    public static void PlayAnimator(Animator animator, string stranimname, Action? callback)
        => Instance.Wrapper(animator).PlayAnimator(stranimname, callback);

    public static void PlayAnimatorLoop(Animator animator, string straniname)
        => Instance.Wrapper(animator).PlayAnimatorLoop(straniname);

    public static void StopAnimator(Animator animator) => Instance.Wrapper(animator).StopAnimator();

    public static void AddPersistentCompleteCallBack(Animator animator, Action callback)
        => Instance.Wrapper(animator).AddPersistentCompleteCallBack(callback);

    public static void RemovePersistentCompleteCallBack(Animator animator, Action callback)
        => Instance.Wrapper(animator).RemovePersistentCompleteCallBack(callback);

    /// <summary>Removes the wrapper from the table and destroys it.</summary>
    public static void ClearAnimator(QuorvintAnimator wrapper)
    {
        if (HasInstance)
        {
            var table = Instance._dictAnimator;
            var id = wrapper.animator.InstanceId;
            if (table.TryGetValue(id, out var held) && held == wrapper)
            {
                table.Remove(id);
            }
        }
        wrapper.Destroy();
    }

    /// <summary>Plays like <see cref="PlayAnimator"/> and hands <paramref name="param"/> to the callback.</summary>
    public void PlayAnimator<T>(Animator animator, string stanimname, Action<T>? callback, T param)
        => Wrapper(animator).PlayAnimator(stanimname, callback is null ? null : () => callback(param));

    /// <summary>The wrapper of an animator, if one is alive.</summary>
    public QuorvintAnimator? Find(Animator animator) => _dictAnimator.GetValueOrDefault(animator.InstanceId);

    private QuorvintAnimator Wrapper(Animator animator)
    {
        if (!_dictAnimator.TryGetValue(animator.InstanceId, out var w))
        {
            w = new QuorvintAnimator(animator);
            _dictAnimator[animator.InstanceId] = w;
        }
        return w;
    }
}
