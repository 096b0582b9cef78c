/*
 * Carries a change of active state down the object tree, and switches the behaviours it meets.
 * Refresh finds the parent's state and Apply recurses from there; added behaviours and changes of
 * the enabled flag join at the later steps. Every path ends in SetEnabledState, where
 * EnabledCalled keeps OnEnable and OnDisable from repeating.
 */
namespace Pralinovia.Engine;

/// <summary>
/// Keeps <see cref="GameObject.activeInHierarchy"/> and the behaviours' enabled state in step,
/// and fires Awake, OnEnable and OnDisable as objects switch on and off.
/// </summary>
internal static class Activation
{
    public static void Refresh(GameObject go)
    {
        var parent = go.transform.parent;
        // A root has no parent to ask, so it counts as active only in a loaded scene.
        var parentActive = parent is null ? go.scene is { isLoaded: true } : parent.gameObject.activeInHierarchy;
        Apply(go, parentActive);
    }

    private static void Apply(GameObject go, bool parentActive)
    {
        if (go.IsDestroyed)
        {
            return;
        }
        var now = go.activeSelf && parentActive;
        // Children depend on this value alone, so an unchanged one ends the descent.
        if (now == go.activeInHierarchy)
        {
            return;
        }
        go.activeInHierarchy = now;
        var comps = go.Components;
        if (now)
        {
            for (var i = 0; i < comps.Count; i++)
            {
                // Activity is read again each turn because an earlier callback may have switched
                // the object off.
                if (comps[i] is Behaviour b && !b.IsDestroyed && go.activeInHierarchy)
                {
                    WakeAndEnable(b);
                }
            }
        }
        else
        {
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Behaviour b && !b.IsDestroyed)
                {
                    SetEnabledState(b, false);
                }
            }
            EngineRuntime.Current.Routines.StopAllOnObject(go);
        }
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            Apply(t.GetChild(i).gameObject, go.activeInHierarchy);
        }
    }

    public static void OnBehaviourAdded(Behaviour b)
    {
        if (b.gameObject.activeInHierarchy)
        {
            WakeAndEnable(b);
        }
    }

    private static void WakeAndEnable(Behaviour b)
    {
        if (!b.Awoken)
        {
            // Set before the call so that switching the object from inside Awake cannot wake it
            // twice.
            b.Awoken = true;
            b.CallAwake();
        }
        // Evaluated after Awake, so a behaviour that disables itself there gets no OnEnable.
        RefreshBehaviour(b);
    }

    public static void RefreshBehaviour(Behaviour b)
    {
        if (b.IsDestroyed)
        {
            return;
        }
        var should = b.enabled && b.Awoken && b.gameObject.activeInHierarchy;
        SetEnabledState(b, should);
    }

    private static void SetEnabledState(Behaviour b, bool on)
    {
        if (on == b.EnabledCalled)
        {
            return;
        }
        b.EnabledCalled = on;
        var loop = EngineRuntime.Current.Behaviours;
        if (on)
        {
            // Registered before the callback: if OnEnable switches the behaviour off, Unregister
            // finds it and it does not stay in the loop.
            loop.Register(b);
            b.CallOnEnable();
        }
        else
        {
            loop.Unregister(b);
            b.CallOnDisable();
        }
    }
}
