namespace Pralinovia;

/// <summary>One event channel of a cell; listeners are called in the order they subscribed.</summary>
public sealed class BoardCellEvent
{
    public delegate void Handler(BoardCell cell, object? payload);

    private readonly List<Handler> _listeners = new();

    public int Count => _listeners.Count;

    public void Add(Handler handler) => _listeners.Add(handler);

    public void Remove(Handler handler) => _listeners.Remove(handler);

    public void Invoke(BoardCell cell, object? payload)
    {
        // A listener may unsubscribe itself while it runs; walk a snapshot of the count.
        int n = _listeners.Count;
        for (int i = 0; i < n && i < _listeners.Count; i++)
        {
            _listeners[i](cell, payload);
        }
    }
}
