namespace Quorvint;

/// <summary>
/// A plain singleton: the one instance is made by the type's static initialiser and read under a lock.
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
                instance = new T();
            }
        });
    }

    protected Singleton() { }

    public static T Instance
    {
        get
        {
            lock (padlock)
            {
                return instance;
            }
        }
    }
}
