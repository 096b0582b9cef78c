using System.Collections.Concurrent;

namespace Pralinovia.Engine;

/// <summary>
/// Hands work to the main thread. <see cref="Post(Action)"/> may be called from any thread; what was posted
/// runs on the main thread once per frame, after the updates, in the order posted (work posted by that work
/// waits for the next frame). An exception in posted work is logged and the rest still runs.
/// </summary>
public sealed class MainThreadQueue
{
    private static MainThreadQueue? s_current;

    private readonly ConcurrentQueue<Entry> _queue = new();
    private readonly int _mainThreadId;

    private MainThreadQueue(int mainThreadId) => _mainThreadId = mainThreadId;

    /// <summary>A context that posts here; hand it to code that wants a synchronisation context.</summary>
    public static SynchronizationContext Context { get; } = new MainThreadContext();

    /// <summary>True on the thread that started the running app.</summary>
    public static bool IsMainThread
        => Volatile.Read(ref s_current) is { } q && q._mainThreadId == Environment.CurrentManagedThreadId;

    internal static bool IsOpen => Volatile.Read(ref s_current) is not null;

    /// <summary>Work posted and not yet run.</summary>
    public static int Pending => Volatile.Read(ref s_current)?._queue.Count ?? 0;

    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Enqueue(new Entry(action, null, null));
    }

    public static void Post(SendOrPostCallback callback, object? state)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Enqueue(new Entry(null, callback, state));
    }

    private static void Enqueue(Entry entry)
    {
        var q = Volatile.Read(ref s_current);
        if (q is null)
        {
            EngineLog.Warning("Work was posted to the main thread while no app runs; it is dropped.");
            return;
        }
        q._queue.Enqueue(entry);
    }

    internal static MainThreadQueue Open()
    {
        var q = new MainThreadQueue(Environment.CurrentManagedThreadId);
        Volatile.Write(ref s_current, q);
        return q;
    }

    internal void Close()
    {
        Interlocked.CompareExchange(ref s_current, null, this);
        _queue.Clear();
    }

    /// <summary>Runs what was posted before this call.</summary>
    internal void Drain()
    {
        for (var n = _queue.Count; n > 0 && _queue.TryDequeue(out var e); n--)
        {
            try
            {
                if (e.Action is not null)
                {
                    e.Action();
                }
                else
                {
                    e.Callback!(e.State);
                }
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex);
            }
        }
    }

    private readonly record struct Entry(Action? Action, SendOrPostCallback? Callback, object? State);
}
