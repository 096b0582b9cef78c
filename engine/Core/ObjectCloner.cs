/*
 * Builds a copy of a game object tree in two passes. CopyTree first makes the new objects and
 * components outside any scene and records each source with its copy in a map; Clone then fills
 * the component fields through that map, so references resolve whatever the order of the objects.
 * Only afterwards does the copy get its parent or join the active scene. FieldsOf works out once
 * per type which fields take part, and FindMatching locates a component's counterpart by its
 * position in the tree.
 */
using System.Collections;
using System.Reflection;

namespace Pralinovia.Engine;

/// <summary>Marks a shared, read-only asset (sprite, clip, font...): a copied component points to the same one.</summary>
public interface IAsset;

/// <summary>Leaves a component field out of copies; the copy keeps what its constructor made.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>A component that needs more than its fields copied implements this; called on the copy.</summary>
public interface ICopyHook
{
    /// <summary>
    /// Runs right after this component's own fields are copied, when other components of the copy
    /// may still hold their constructor values and the copied root has no parent or scene yet. The
    /// map function returns the copy of an object inside the hierarchy and hands anything else,
    /// null included, back unchanged.
    /// </summary>
    void OnCopied(Component original, Func<EngineObject?, EngineObject?> map);
}

/// <summary>
/// Copies a hierarchy. Fields of components are copied by kind: values and strings as they are, references to
/// objects inside the copied hierarchy are pointed at their copies, references outside it and assets are kept,
/// arrays and lists of those are copied the same way, and anything else (events, delegates, caches) is left
/// as the copy's constructor made it. The copy wakes after it is complete, in hierarchy order.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> s_fields = new();
    private static readonly object s_lock = new();

    public static GameObject Clone(GameObject original, Transform? parent, bool worldPositionStays)
    {
        var map = new Dictionary<EngineObject, EngineObject>();
        var copy = CopyTree(original, null, map);
        Func<EngineObject?, EngineObject?> lookup = o => o is not null && map.TryGetValue(o, out var m) ? m : o;
        foreach (var (src, dst) in map)
        {
            if (src is Component sc && dst is Component dc && src is not Transform)
            {
                CopyFields(sc, dc, map);
                if (dc is ICopyHook hook)
                {
                    Safe.Run(() => hook.OnCopied(sc, lookup));
                }
            }
        }
        if (parent is not null)
        {
            copy.transform.SetParent(parent, worldPositionStays);
        }
        else
        {
            // Without a parent the copy becomes a root of the active scene; if there is no such
            // scene, it is returned with its scene still null.
            var scene = EngineRuntime.Current.Scenes.ActiveSceneForNewObjects;
            if (scene is not null)
            {
                // CopyTree made every node with a null scene, so the whole tree is given its scene
                // before the refresh.
                SetSceneTree(copy.transform, scene);
                scene.AddRoot(copy);
                Activation.Refresh(copy);
            }
        }
        return copy;
    }

    private static void SetSceneTree(Transform t, Scene s)
    {
        t.gameObject.scene = s;
        for (var i = 0; i < t.childCount; i++)
        {
            SetSceneTree(t.GetChild(i), s);
        }
    }

    private static GameObject CopyTree(GameObject src, Transform? parent, Dictionary<EngineObject, EngineObject> map)
    {
        var isRect = src.transform is RectTransform;
        // The null scene keeps the constructor from adding a root or refreshing activation while
        // the component fields are still unfilled.
        var go = new GameObject(src.name, isRect, null) { layer = src.layer, tag = src.tag };
        map[src] = go;
        map[src.transform] = go.transform;
        CopyTransform(src.transform, go.transform);
        if (!src.activeSelf)
        {
            go.SetActive(false);
        }
        foreach (var c in src.Components)
        {
            // A destroyed component gets no map entry, so a field that refers to it keeps pointing
            // at the original.
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }
            var nc = (Component)Activator.CreateInstance(c.GetType())!;
            // FieldsOf stops before Behaviour's own fields, so the enabled switch is carried over
            // by hand, before AddComponentInstance calls OnAdded.
            if (nc is Behaviour nb && c is Behaviour ob && !ob.enabled)
            {
                nb.enabled = false;
            }
            go.AddComponentInstance(nc);
            map[c] = nc;
        }
        if (parent is not null)
        {
            go.transform.SetParent(parent, false);
        }
        for (var i = 0; i < src.transform.childCount; i++)
        {
            CopyTree(src.transform.GetChild(i).gameObject, go.transform, map);
        }
        return go;
    }

    private static void CopyTransform(Transform s, Transform d)
    {
        if (s is RectTransform rs && d is RectTransform rd)
        {
            rd.anchorMin = rs.anchorMin;
            rd.anchorMax = rs.anchorMax;
            rd.pivot = rs.pivot;
            rd.sizeDelta = rs.sizeDelta;
        }
        d.localPosition = s.localPosition;
        d.localScale = s.localScale;
        d.localAngle = s.localAngle;
    }

    private static void CopyFields(Component src, Component dst, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in FieldsOf(src.GetType()))
        {
            var v = f.GetValue(src);
            if (TryMapValue(v, f.FieldType, map, out var mapped))
            {
                f.SetValue(dst, mapped);
            }
        }
    }

    /// <summary>
    /// False means the value is not copyable, and CopyFields then leaves the field as the
    /// constructor set it.
    /// </summary>
    private static bool TryMapValue(object? v, Type type, Dictionary<EngineObject, EngineObject> map, out object? result)
    {
        result = null;
        if (v is null)
        {
            // A null reference counts as copied, so it replaces whatever the constructor made.
            return !type.IsValueType;
        }
        if (type.IsValueType || v is string || v is IAsset || v is Type)
        {
            result = v;
            return true;
        }
        if (v is EngineObject eo)
        {
            result = map.TryGetValue(eo, out var m) ? m : eo;
            return true;
        }
        if (v is Array arr)
        {
            var et = type.GetElementType() ?? typeof(object);
            // The copy gets its own array with mapped elements: with A inside the hierarchy and X
            // outside, [A, X, null] becomes [copy of A, X, null]. One element that can't be mapped
            // rejects the whole array.
            var copy = Array.CreateInstance(et, arr.Length);
            for (var i = 0; i < arr.Length; i++)
            {
                if (!TryMapValue(arr.GetValue(i), et, map, out var e))
                {
                    return false;
                }
                copy.SetValue(e, i);
            }
            result = copy;
            return true;
        }
        // The declared type must be List itself; a list held in a field declared as an interface
        // is not copied.
        if (v is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var et = type.GetGenericArguments()[0];
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (var item in list)
            {
                if (!TryMapValue(item, et, map, out var e))
                {
                    return false;
                }
                copy.Add(e);
            }
            result = copy;
            return true;
        }
        return false;
    }

    private static FieldInfo[] FieldsOf(Type t)
    {
        lock (s_lock)
        {
            if (s_fields.TryGetValue(t, out var cached))
            {
                return cached;
            }
            var list = new List<FieldInfo>();
            // Reflection does not return a base class's private fields, so each level is read
            // separately. Stopping at Behaviour or Component leaves their state, such as the
            // attachment to an object, to construction.
            for (var k = t; k is not null && k != typeof(Behaviour) && k != typeof(Component); k = k.BaseType)
            {
                foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                             BindingFlags.DeclaredOnly))
                {
                    // A readonly reference field keeps the object its own constructor made, so the
                    // copy does not share it with the source; readonly values and strings are
                    // still copied.
                    if (f.IsInitOnly && !f.FieldType.IsValueType && f.FieldType != typeof(string))
                    {
                        continue;
                    }
                    if (f.IsDefined(typeof(NotCopiedAttribute)) || typeof(Delegate).IsAssignableFrom(f.FieldType))
                    {
                        continue;
                    }
                    list.Add(f);
                }
            }
            var arr = list.ToArray();
            s_fields[t] = arr;
            return arr;
        }
    }

    /// <summary>The component of a copy that stands where <paramref name="original"/> stood in its hierarchy.</summary>
    public static Component FindMatching(Component original, GameObject sourceRoot, GameObject copyRoot)
    {
        // The stack reverses the upward walk: for child 0 of the root's child 2 it pushes 0, then
        // 2, and the descent pops 2, then 0. It stays empty when the component sits on the root
        // itself, as in Instantiate.
        var path = new Stack<int>();
        var t = original.transform;
        var root = sourceRoot.transform;
        // Walk up to the copied root, noting child indices.
        while (t != root && t.parent is not null)
        {
            path.Push(t.GetSiblingIndex());
            t = t.parent;
        }
        var ct = copyRoot.transform;
        while (path.Count > 0)
        {
            ct = ct.GetChild(path.Pop());
        }
        // Counts the components of exactly the same type that precede the original. For the second
        // A in [Transform, A, B, A] the index is 1; the search below lowers it at the copy's first
        // A and returns the second.
        var index = 0;
        foreach (var c in original.gameObject.Components)
        {
            if (c == original)
            {
                break;
            }
            if (c.GetType() == original.GetType())
            {
                index++;
            }
        }
        foreach (var c in ct.gameObject.Components)
        {
            if (c.GetType() == original.GetType() && index-- == 0)
            {
                return c;
            }
        }
        throw new InvalidOperationException("The copy has no matching component.");
    }
}
