namespace Pralinovia;

/// <summary>One event channel of a cell; listeners are called in the order they subscribed.</summary>
public sealed class BoardCellEvent
{
    public delegate void Handler(BoardCell cell, object? payload);

    // Copied on change, so a dispatch walks the listeners it started with even when one of them unsubscribes
    // itself or another; changes are rare (board build, a bar's release) and dispatches never allocate.
    private Handler[] _listeners = [];

    public int Count => _listeners.Length;

    public void Add(Handler handler)
    {
        var next = new Handler[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = handler;
        _listeners = next;
    }

    public void Remove(Handler handler)
    {
        int index = Array.IndexOf(_listeners, handler);
        if (index < 0)
        {
            return;
        }
        var next = new Handler[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, index);
        Array.Copy(_listeners, index + 1, next, index, next.Length - index);
        _listeners = next;
    }

    public void Invoke(BoardCell cell, object? payload)
    {
        var listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++)
        {
            listeners[i](cell, payload);
        }
    }
}
