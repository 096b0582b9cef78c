namespace Quorvint;

/// <summary>
/// A plain singleton: the one instance is made by the type's static initialiser; a reset replaces it under a lock.
/// It is never replaced during a run; between two app runs in one process (tests) the engine's shutdown makes
/// a fresh one, so no state leaks from one app into the next.
/// </summary>
public class Singleton<T> where T : class, new()
{
    private static T instance;
    private static readonly object padlock;

    static Singleton()
    {
        instance = new T();
        padlock = new object();
        EngineRuntime.RegisterReset(static () =>
        {
            lock (padlock)
            {
                Volatile.Write(ref instance, new T());
            }
        });
    }

    protected Singleton() { }

    // Read without the lock: the game reads these many times a frame, and the one write is a whole reference.
    public static T Instance => Volatile.Read(ref instance);
}
