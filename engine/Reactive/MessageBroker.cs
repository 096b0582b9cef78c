using R3;

namespace Pralinovia.Engine;

/// <summary>
/// The app-wide message broker: anyone publishes a message of a type, and everyone who receives that type gets
/// it, in subscription order, on the publishing thread. One per running app.
/// </summary>
public sealed class MessageBroker : EngineService
{
    private readonly Dictionary<Type, object> _subjects = new();
    private readonly object _lock = new();

    /// <summary>The running app's broker.</summary>
    public static MessageBroker Default => EngineRuntime.Current.Service<MessageBroker>();

    public void Publish<T>(T message)
    {
        Subject<T>? subject;
        lock (_lock)
        {
            subject = _subjects.TryGetValue(typeof(T), out var s) ? (Subject<T>)s : null;
        }
        subject?.OnNext(message);
    }

    public Observable<T> Receive<T>()
    {
        lock (_lock)
        {
            if (!_subjects.TryGetValue(typeof(T), out var s))
            {
                s = new Subject<T>();
                _subjects[typeof(T)] = s;
            }
            return (Subject<T>)s;
        }
    }

    public override void Shutdown()
    {
        lock (_lock)
        {
            foreach (var s in _subjects.Values)
            {
                ((IDisposable)s).Dispose();
            }
            _subjects.Clear();
        }
    }
}
