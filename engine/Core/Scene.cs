namespace Pralinovia.Engine;

/// <summary>A loaded scene: a name and its root objects, in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int handle)
    {
        this.name = name;
        this.handle = handle;
    }

    public string name { get; }

    public int handle { get; }

    public bool isLoaded { get; internal set; }

    public int rootCount => _roots.Count;

    public IReadOnlyList<GameObject> GetRootGameObjects() => _roots;

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go))
        {
            _roots.Add(go);
            ChangedIfDrawn(go);
        }
    }

    internal void RemoveRoot(GameObject go)
    {
        if (_roots.Remove(go))
        {
            ChangedIfDrawn(go);
        }
    }

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        ChangedIfDrawn(go);
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    // A root that is switched off is not walked by the drawing pass; moving it changes nothing drawn.
    private static void ChangedIfDrawn(GameObject go)
    {
        if (go.transform.ActiveInHierarchy)
        {
            DrawTree.Changed();
        }
    }

    public override string ToString() => $"Scene({name})";
}

public enum LoadSceneMode
{
    /// <summary>Closes every other scene (but the persistent objects) first.</summary>
    Single = 0,

    /// <summary>Loads beside the open scenes.</summary>
    Additive = 1,
}
