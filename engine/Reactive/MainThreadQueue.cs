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

    // The queue of the app a thread works for, while it runs work bound with BindToCurrentApp.
    [ThreadStatic]
    private static MainThreadQueue? t_bound;

    private readonly ConcurrentQueue<Entry> _queue = new();
    private volatile bool _closed;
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

    /// <summary>
    /// Wraps work that another thread runs later on behalf of the app running now (a callback of an outside
    /// service): what it posts goes to this app's queue, and is dropped once this app has ended, so it can never
    /// reach an app started after it.
    /// </summary>
    public static Action BindToCurrentApp(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var q = Volatile.Read(ref s_current);
        if (q is null)
        {
            return work;
        }
        return () =>
        {
            var outer = t_bound;
            t_bound = q;
            try
            {
                work();
            }
            finally
            {
                t_bound = outer;
            }
        };
    }

    private static void Enqueue(Entry entry)
    {
        var bound = t_bound;
        var q = bound ?? Volatile.Read(ref s_current);
        if (q is null)
        {
            EngineLog.Warning("Work was posted to the main thread while no app runs; it is dropped.");
            return;
        }
        if (q._closed)
        {
            // Work of an app that has ended: its objects are gone.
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
        _closed = true;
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
