using System.Runtime.InteropServices;

namespace Pralinovia.Engine;

/// <summary>
/// A node of a scene: a name, a layer, an active switch, a transform and a list of components.
/// Objects made with <c>new GameObject()</c> join the active scene as a root.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    public GameObject() : this(string.Empty) { }

    public GameObject(string name, bool rect = false) : this(name, rect, EngineRuntime.Current.Scenes.ActiveSceneForNewObjects) { }

    internal GameObject(string name, bool rect, Scene? scene)
    {
        this.name = name;
        transform = rect ? new RectTransform() : new Transform();
        transform.Attach(this);
        _components.Add(transform);
        this.scene = scene;
        scene?.AddRoot(this);
        // Made at run time in a loaded scene: active at once, so components added next wake inside AddComponent.
        // Objects made by a scene's builder wait for the scene to finish loading.
        if (scene is { isLoaded: true })
        {
            Activation.Refresh(this);
        }
    }

    public Transform transform { get; private set; }

    /// <summary>The layer number; cameras and canvases pick what they draw by layer.</summary>
    public int layer
    {
        get => _layer;
        set
        {
            if (_layer != value)
            {
                _layer = value;
                if (transform.ActiveInHierarchy)
                {
                    DrawTree.Changed();
                }
            }
        }
    }

    private int _layer;

    public string tag { get; set; } = "Untagged";

    /// <summary>The scene this object belongs to (its root's scene); null for templates.</summary>
    public Scene? scene { get; internal set; }

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and all its parents active, and in a loaded scene.</summary>
    public bool activeInHierarchy
    {
        get => _activeInHierarchy;
        internal set
        {
            _activeInHierarchy = value;
            transform.ActiveInHierarchy = value;
        }
    }

    private bool _activeInHierarchy;

    public IReadOnlyList<Component> Components => _components;

    // The drawing pass walks every object each frame; a span skips the interface calls of the list view.
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);

    public GameObject gameObject => this;

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }
        _activeSelf = value;
        Activation.Refresh(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponentInstance(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        AddComponentInstance(c);
        return c;
    }

    internal void AddComponentInstance(Component c)
    {
        if (c is Transform t)
        {
            // A rect transform replaces the plain one; the hierarchy moves over.
            ReplaceTransform(t);
            return;
        }
        c.Attach(this);
        _components.Add(c);
        if (DrawPart.KindOf(c) is { } kind)
        {
            transform.AddDrawPart(new DrawPart(c, kind));
        }
        if (c is Behaviour b)
        {
            b.OnAdded();
        }
    }

    private void ReplaceTransform(Transform t)
    {
        var old = transform;
        t.Attach(this);
        t.TakeOver(old);
        _components[_components.IndexOf(old)] = t;
        transform = t;
    }

    internal void RemoveComponentInstance(Component c)
    {
        if (_components.Remove(c) && DrawPart.KindOf(c) is not null)
        {
            transform.RemoveDrawPart(c);
        }
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Depth-first search of this object and its children (inactive ones only when asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && scene is not null)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (!includeInactive && !child.activeSelf)
            {
                continue;
            }
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf)
        {
            return;
        }
        GetComponents(results);
        for (var i = 0; i < transform.childCount; i++)
        {
            transform.GetChild(i).gameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Finds a live root-or-child object by name in the loaded scenes (slow; for set-up code).</summary>
    public static GameObject? Find(string name) => EngineRuntime.Current.Scenes.FindObject(name);

    /// <summary>All live components of a type in the loaded scenes (slow; for set-up code).</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
        => EngineRuntime.Current.Scenes.FindAll<T>(includeInactive);

    public static T? FindObjectOfType<T>() where T : class
    {
        var all = FindObjectsOfType<T>();
        return all.Length > 0 ? all[0] : null;
    }
}
