namespace Quorvint;

/// <summary>
/// A singleton that is a component of a scene object. Call order: the engine's Awake registers the first
/// woken instance and runs <see cref="QuorvintAwake"/> on it (later ones stay inert); the engine's OnDestroy of
/// any instance calls <see cref="Release"/>, which runs <see cref="Term"/> on the registered one, destroys its
/// object and then clears the registration. <see cref="Instance"/> makes a host object in the active scene when
/// none is registered.
/// </summary>
public abstract class SingletonForGameObject<T> : Behaviour where T : SingletonForGameObject<T>, new()
{
    private static T? singletonInstance;

    // Set once this instance has been released, so its own dying object's destroy callback, or a release asked
    // for again from inside Term, does nothing further.
    [NotCopied] private bool _released;

    static SingletonForGameObject()
    {
        EngineRuntime.RegisterReset(static () => singletonInstance = null);
    }

    /// <summary>The registered instance, made on first use on a new, unnamed object.</summary>
    public static T Instance
    {
        get
        {
            if (singletonInstance is not null && Exists(singletonInstance) && Exists(singletonInstance.gameObject))
            {
                return singletonInstance;
            }
            singletonInstance = null;
            var go = new GameObject();
            var made = go.AddComponent<T>();
            // Adding wakes the component at once when its object is active, which registers it.
            singletonInstance ??= made;
            return singletonInstance;
        }
    }

    /// <summary>True when a live instance is registered (without making one).</summary>
    public static bool HasInstance => singletonInstance is not null && Exists(singletonInstance);

    protected sealed override void Awake()
    {
        if (singletonInstance is not null && Exists(singletonInstance) && Exists(singletonInstance.gameObject))
        {
            return;
        }
        singletonInstance = (T)this;
        QuorvintAwake();
    }

    protected sealed override void OnDestroy()
    {
        if (!_released)
        {
            Release();
        }
        QuorvintOnDestroy();
    }

    /// <summary>Runs once, on the instance that becomes the registered one.</summary>
    protected virtual void QuorvintAwake() { }

    /// <summary>Runs on the registered instance when it is released.</summary>
    protected virtual void Term() { }

    /// <summary>For derived classes that need their own destroy work; runs after the release.</summary>
    protected virtual void QuorvintOnDestroy() { }

    /// <summary>Terminates and destroys the registered instance; nothing when none is registered.</summary>
    public void Release()
    {
        var registered = singletonInstance;
        if (registered is null || !Exists(registered) || registered._released)
        {
            return;
        }
        registered._released = true;
        try
        {
            registered.Term();
        }
        finally
        {
            // Destroying an object that is already dying is a no-op, and its destroy callback finds it released.
            Destroy(registered.gameObject);
            if (ReferenceEquals(singletonInstance, registered))
            {
                singletonInstance = null;
            }
        }
    }
}
