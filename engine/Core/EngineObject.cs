namespace Pralinovia.Engine;

/// <summary>
/// Common root of scene objects and their components: an id, a name and the "destroyed" state.
/// A destroyed object stays a valid C# reference, but <see cref="IsAlive"/> turns false and the
/// static helpers treat it as absent, so callers can test a cached reference the way they would test null.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>Unique for the run; used as a dictionary key by code that tracks objects.</summary>
    public int InstanceId { get; }

    public virtual string name { get; set; } = string.Empty;

    /// <summary>True until the object has been destroyed (at the end of the frame that asked for it).</summary>
    public bool IsAlive => !IsDestroyed;

    internal bool IsDestroyed { get; set; }

    /// <summary>True when the reference is set and its object has not been destroyed.</summary>
    public static bool Exists(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys a scene object (with its children) or a single component at the end of this frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }
        EngineRuntime.Current.Destroyer.Enqueue(obj);
    }

    /// <summary>Destroys at once, inside the call. Used by teardown code and tests.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }
        EngineRuntime.Current.Destroyer.DestroyNow(obj);
    }

    /// <summary>Copies a live object or a template: the whole hierarchy with its components.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false)
        => ObjectCloner.Clone(original, parent, worldPositionStays);

    /// <summary>Copies the object that holds the component and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = ObjectCloner.Clone(original.gameObject, parent, false);
        return (T)ObjectCloner.FindMatching(original, original.gameObject, copy);
    }

    /// <summary>Keeps a root object alive across scene loads and unloads.</summary>
    public static void DontDestroyOnLoad(GameObject go) => EngineRuntime.Current.Scenes.MoveToPersistent(go);

    public override string ToString() => $"{GetType().Name}({name})";
}
