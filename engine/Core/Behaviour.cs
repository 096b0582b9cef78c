using System.Collections;
using System.Reflection;

namespace Pralinovia.Engine;

/// <summary>
/// A component with callbacks. Call order, all on the main thread:
/// <list type="number">
/// <item><c>Awake</c>: once, when the object is first active in a loaded scene (inside <c>AddComponent</c>
/// when it already is).</item>
/// <item><c>OnEnable</c>: right after <c>Awake</c>, and each time the behaviour or its object is switched on.</item>
/// <item><c>Start</c>: once, before the first fixed step or update that runs after it was enabled.</item>
/// <item>Each frame: for every fixed step due, <c>FixedUpdate</c> then the fixed-step services (reactive
/// timers, fixed tweens, physics); then <c>Update</c>, routines, the per-frame services in their fixed order
/// (posted work and reactive timers, pointer events with their clicks, tweens, animation, sound, dialogs),
/// <c>LateUpdate</c>, the late services (saving), end-of-frame routines, destruction of what was destroyed this
/// frame, and drawing.</item>
/// <item><c>OnDisable</c>: when switched off or before destruction (if enabled); routines stop.</item>
/// <item><c>OnDestroy</c>: once, at the end of the frame that destroyed it, only if it had woken.</item>
/// </list>
/// An exception thrown by one callback is logged and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal readonly BehaviourHooks Hooks;
    internal int UpdateSlot = -1;
    internal int FixedSlot = -1;
    internal int LateSlot = -1;
    internal bool PendingStart;

    protected Behaviour()
    {
        Hooks = BehaviourHooks.For(GetType());
    }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            // Switching a renderer, canvas, group or mask changes what the drawing pass finds, unless its object is
            // switched off: the pass does not look there, and switching the object on is a change of its own.
            if (this is Renderer or Canvas or CanvasGroup or RectMask && DrawnObject(this))
            {
                DrawTree.Changed();
            }
            Activation.RefreshBehaviour(this);
        }
    }

    private static bool DrawnObject(Behaviour b) => b.AttachedObject?.transform.ActiveInHierarchy ?? true;

    /// <summary>Enabled, and its object active in a loaded scene.</summary>
    public bool isActiveAndEnabled => _enabled && Exists(gameObject) && gameObject.activeInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The application gained (true) or lost (false) the focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>The application is about to quit.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>A collider of this object (or of its body) began touching another; see <see cref="Collision2D"/>.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }

    internal void CallAwake() => Safe.Run(this, static b => b.Awake());
    internal void CallOnEnable() => Safe.Run(this, static b => b.OnEnable());
    internal void CallStart() => Safe.Run(this, static b => b.Start());

    // The per-frame calls catch for themselves: no delegate between the frame loop and the behaviour.
    internal void CallFixedUpdate()
    {
        try
        {
            FixedUpdate();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    internal void CallUpdate()
    {
        try
        {
            Update();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    internal void CallLateUpdate()
    {
        try
        {
            LateUpdate();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    internal void CallOnDisable() => Safe.Run(this, static b => b.OnDisable());
    internal void CallOnDestroy() => Safe.Run(this, static b => b.OnDestroy());

    internal void OnAdded() => Activation.OnBehaviourAdded(this);

    /// <summary>Starts a resumable routine on this behaviour; it stops when the object is switched off.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => EngineRuntime.Current.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
        {
            EngineRuntime.Current.Routines.Stop(routine);
        }
    }

    public void StopAllCoroutines() => EngineRuntime.Current.Routines.StopAll(this);

    /// <summary>Calls the named method after a delay; a light form of a one-shot routine.</summary>
    public void Invoke(Action action, float delaySeconds) => StartCoroutine(InvokeLater(action, delaySeconds));

    private static IEnumerator InvokeLater(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}

/// <summary>Which optional callbacks a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourHooks
{
    private static readonly Dictionary<Type, BehaviourHooks> s_cache = new();
    private static readonly object s_lock = new();

    public bool Update;
    public bool FixedUpdate;
    public bool LateUpdate;

    public static BehaviourHooks For(Type type)
    {
        lock (s_lock)
        {
            if (!s_cache.TryGetValue(type, out var hooks))
            {
                hooks = new BehaviourHooks
                {
                    Update = Overrides(type, "Update"),
                    FixedUpdate = Overrides(type, "FixedUpdate"),
                    LateUpdate = Overrides(type, "LateUpdate"),
                };
                s_cache[type] = hooks;
            }
            return hooks;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
