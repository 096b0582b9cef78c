namespace Pralinovia;

/// <summary>An event that hands over an animator's wrapper; nothing raises it yet.</summary>
public sealed class QuorvintAnimatorEvent
{
    private readonly List<Action<QuorvintAnimator>> _listeners = new();

    public void AddListener(Action<QuorvintAnimator> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<QuorvintAnimator> listener) => _listeners.Remove(listener);

    public void Invoke(QuorvintAnimator wrapper)
    {
        foreach (var l in _listeners)
        {
            l(wrapper);
        }
    }
}
