namespace Pralinovia.Engine;

/// <summary>Progress of a scene load or unload; a routine may yield it to wait for the end.</summary>
public sealed class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public bool isDone { get; private set; }

    public float progress => isDone ? 1f : 0f;

    /// <summary>Raised once when done; a handler added after the end runs at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone)
            {
                value(this);
            }
            else
            {
                _completed += value;
            }
        }
        remove => _completed -= value;
    }

    internal void Finish()
    {
        if (isDone)
        {
            return;
        }
        isDone = true;
        var handlers = _completed;
        _completed = null;
        Safe.Run(() => handlers?.Invoke(this));
    }
}
