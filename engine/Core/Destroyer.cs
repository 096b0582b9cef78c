/*
 * Tears down objects and single components, either from the queue through Flush or at once through
 * DestroyNow. An object is taken down in two walks over its subtree, first Deactivate and then
 * CallDestroy, before it is unlinked from its parent or scene. A single component goes through the
 * same callbacks without touching the rest of its object. IsDestroyed makes a second request for
 * the same target do nothing.
 */
namespace Pralinovia.Engine;

/// <summary>
/// Destruction. <see cref="EngineObject.Destroy"/> queues; the queue is worked off at the end of the frame:
/// behaviours that were enabled get OnDisable, those that had woken get OnDestroy, then the objects leave
/// their parent and scene and count as destroyed.
/// </summary>
internal sealed class Destroyer
{
    private readonly List<EngineObject> _queue = new();
    private readonly List<EngineObject> _batch = new();
    private readonly HashSet<EngineObject> _queued = new();

    public void Enqueue(EngineObject obj)
    {
        if (_queued.Add(obj))
        {
            _queue.Add(obj);
        }
    }

    public void Flush()
    {
        // Callbacks may queue more objects, and the loop takes those in the same flush.
        while (_queue.Count > 0)
        {
            // Enumerating a copy lets callbacks call Enqueue meanwhile.
            _batch.AddRange(_queue);
            _queue.Clear();
            _queued.Clear();
            try
            {
                foreach (var obj in _batch)
                {
                    // Caught per object, so one failure does not hold up the rest of the batch.
                    try
                    {
                        DestroyNow(obj);
                    }
                    catch (Exception e)
                    {
                        EngineLog.Exception(e);
                    }
                }
            }
            finally
            {
                _batch.Clear();
            }
        }
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            // Destroying a transform takes its whole object with it.
            case Transform t:
                DestroyObject(t.gameObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private static void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }
        // Finishes the OnDisable walk over the subtree before the first OnDestroy runs.
        Deactivate(go);
        CallDestroy(go);
        var t = go.transform;
        if (t.parent is null)
        {
            go.scene?.RemoveRoot(go);
        }
        t.DetachForDestroy();
    }

    private static void Deactivate(GameObject go)
    {
        // An inactive object has no active descendants, so the whole branch can be passed over.
        if (!go.activeInHierarchy)
        {
            return;
        }
        // Cleared before the callbacks: Activation.RefreshBehaviour then works out false, so an
        // OnDisable cannot enable a behaviour here again.
        go.activeInHierarchy = false;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour { EnabledCalled: true } b)
            {
                // Cleared first so that setting enabled to false inside OnDisable does not call it
                // a second time.
                b.EnabledCalled = false;
                EngineRuntime.Current.Behaviours.Unregister(b);
                b.CallOnDisable();
            }
        }
        EngineRuntime.Current.Routines.StopAllOnObject(go);
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            Deactivate(t.GetChild(i).gameObject);
        }
    }

    private static void CallDestroy(GameObject go)
    {
        // The object is marked before its callbacks, which makes Activation.Apply ignore it from
        // here on; each component is marked only after its own OnDestroy.
        go.IsDestroyed = true;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Behaviour { Awoken: true } b)
            {
                b.CallOnDestroy();
            }
            c.IsDestroyed = true;
            Safe.Run(c, static x => x.OnRemoved());
        }
        EngineRuntime.Current.Interpolation.Set(go.transform, false);
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            CallDestroy(t.GetChild(i).gameObject);
        }
    }

    private static void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.EnabledCalled)
            {
                b.EnabledCalled = false;
                EngineRuntime.Current.Behaviours.Unregister(b);
                b.CallOnDisable();
            }
            // The object itself may stay active, so its routines are not stopped as a whole; this
            // ends just the ones this behaviour owns.
            EngineRuntime.Current.Routines.StopAll(b);
            if (b.Awoken)
            {
                b.CallOnDestroy();
            }
        }
        c.IsDestroyed = true;
        Safe.Run(c, static x => x.OnRemoved());
        // Comes last so that the callbacks above still run with the component in its object's
        // list.
        c.gameObject.RemoveComponentInstance(c);
    }
}
