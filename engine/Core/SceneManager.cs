namespace Pralinovia.Engine;

/// <summary>
/// Scenes by name. A scene is made by a builder function registered under its name; loading runs the builder
/// with the new scene active for object creation, then wakes what it made. An immediate load takes effect at
/// the start of the next frame; an asynchronous one a frame later. Objects marked to survive live in a scene
/// of their own that is never unloaded.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _scenes = new();
    private readonly List<PendingOp> _pending = new();
    private readonly List<PendingOp> _batch = new();
    private readonly Scene _persistent;
    private Scene? _active;
    private Scene? _building;
    private int _nextHandle = 1;

    internal SceneManager()
    {
        _persistent = new Scene(PersistentSceneName, 0) { isLoaded = true };
    }

    public event Action<Scene, LoadSceneMode>? sceneLoaded;
    public event Action<Scene>? sceneUnloaded;
    public event Action<Scene?, Scene>? activeSceneChanged;

    public int sceneCount => _scenes.Count;

    public Scene GetSceneAt(int index) => _scenes[index];

    public void Register(string sceneName, Action<Scene> build) => _builders[sceneName] = build;

    public bool IsRegistered(string sceneName) => _builders.ContainsKey(sceneName);

    public Scene? GetActiveScene() => _active;

    public Scene? GetSceneByName(string sceneName)
    {
        foreach (var s in _scenes)
        {
            if (s.name == sceneName)
            {
                return s;
            }
        }
        return null;
    }

    /// <summary>Where objects made now go: the scene being built, else the active scene, else the persistent one.</summary>
    internal Scene? ActiveSceneForNewObjects => _buildingPrototype > 0 ? null : _building ?? _active ?? _persistent;

    private int _buildingPrototype;

    /// <summary>
    /// Builds a template: objects made inside the builder belong to no scene, never wake and are never drawn.
    /// Copies of it (<see cref="EngineObject.Instantiate(GameObject, Transform?, bool)"/>) are live objects.
    /// </summary>
    public GameObject BuildPrototype(Func<GameObject> build)
    {
        _buildingPrototype++;
        try
        {
            return build();
        }
        finally
        {
            _buildingPrototype--;
        }
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded || scene == _persistent)
        {
            return false;
        }
        if (_active == scene)
        {
            return true;
        }
        var old = _active;
        _active = scene;
        var handler = activeSceneChanged;
        Safe.Run(() => handler?.Invoke(old, scene));
        return true;
    }

    /// <summary>Loads a scene; it is in place from the next frame on.</summary>
    public void LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
        => Queue(new PendingOp(sceneName, mode, false, null, 0));

    public AsyncOperation LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new AsyncOperation();
        Queue(new PendingOp(sceneName, mode, false, op, 1));
        return op;
    }

    public AsyncOperation UnloadSceneAsync(string sceneName)
    {
        var op = new AsyncOperation();
        Queue(new PendingOp(sceneName, LoadSceneMode.Additive, true, op, 0));
        return op;
    }

    public AsyncOperation UnloadSceneAsync(Scene scene) => UnloadSceneAsync(scene.name);

    private void Queue(PendingOp op) => _pending.Add(op);

    /// <summary>Loads a scene inside the call; used by hosts for the first scene and by tests.</summary>
    public Scene LoadNow(string sceneName, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        if (!_builders.TryGetValue(sceneName, out var build))
        {
            throw new InvalidOperationException($"No scene named \"{sceneName}\".");
        }
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in _scenes.ToArray())
            {
                UnloadNow(s);
            }
        }
        var scene = new Scene(sceneName, _nextHandle++);
        _scenes.Add(scene);
        var previousBuilding = _building;
        _building = scene;
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
        finally
        {
            _building = previousBuilding;
        }
        scene.isLoaded = true;
        if (_active is null || mode == LoadSceneMode.Single)
        {
            SetActiveScene(scene);
        }
        foreach (var root in scene.GetRootGameObjects().ToArray())
        {
            Activation.Refresh(root);
        }
        var handler = sceneLoaded;
        Safe.Run(() => handler?.Invoke(scene, mode));
        return scene;
    }

    private void UnloadNow(Scene scene)
    {
        if (!scene.isLoaded)
        {
            return;
        }
        foreach (var root in scene.GetRootGameObjects().ToArray())
        {
            EngineRuntime.Current.Destroyer.DestroyNow(root);
        }
        scene.isLoaded = false;
        _scenes.Remove(scene);
        if (_active == scene)
        {
            _active = null;
            if (_scenes.Count > 0)
            {
                SetActiveScene(_scenes[0]);
            }
        }
        var handler = sceneUnloaded;
        Safe.Run(() => handler?.Invoke(scene));
    }

    /// <summary>Runs the loads and unloads that are due; called by the frame loop at the start of a frame.</summary>
    internal void ProcessPending()
    {
        if (_pending.Count == 0)
        {
            return;
        }
        _batch.AddRange(_pending);
        _pending.Clear();
        foreach (var op in _batch)
        {
            if (op.Delay > 0)
            {
                _pending.Add(op with { Delay = op.Delay - 1 });
                continue;
            }
            if (op.Unload)
            {
                var s = GetSceneByName(op.Name);
                if (s is not null)
                {
                    UnloadNow(s);
                }
                op.Operation?.Finish();
                continue;
            }
            try
            {
                LoadNow(op.Name, op.Mode);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
            op.Operation?.Finish();
        }
        _batch.Clear();
    }

    internal void MoveToPersistent(GameObject go)
    {
        var root = go.transform.root.gameObject;
        if (root.scene == _persistent)
        {
            return;
        }
        root.scene?.RemoveRoot(root);
        SetScene(root.transform, _persistent);
        _persistent.AddRoot(root);
    }

    private static void SetScene(Transform t, Scene s)
    {
        t.gameObject.scene = s;
        for (var i = 0; i < t.childCount; i++)
        {
            SetScene(t.GetChild(i), s);
        }
    }

    /// <summary>All loaded scenes in load order, then the persistent scene.</summary>
    internal IEnumerable<Scene> LoadedScenes()
    {
        foreach (var s in _scenes)
        {
            yield return s;
        }
        yield return _persistent;
    }

    internal void AppendLoadedScenes(List<Scene> into)
    {
        into.AddRange(_scenes);
        into.Add(_persistent);
    }

    internal GameObject? FindObject(string objectName)
    {
        foreach (var s in LoadedScenes())
        {
            foreach (var r in s.GetRootGameObjects())
            {
                var found = FindIn(r.transform, objectName);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    private static GameObject? FindIn(Transform t, string objectName)
    {
        if (t.gameObject.activeInHierarchy && t.gameObject.name == objectName)
        {
            return t.gameObject;
        }
        for (var i = 0; i < t.childCount; i++)
        {
            var f = FindIn(t.GetChild(i), objectName);
            if (f is not null)
            {
                return f;
            }
        }
        return null;
    }

    internal T[] FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var s in LoadedScenes())
        {
            foreach (var r in s.GetRootGameObjects())
            {
                r.GetComponentsInChildren(list, includeInactive);
            }
        }
        return list.ToArray();
    }

    /// <summary>Tears everything down: every scene and the persistent objects.</summary>
    internal void UnloadEverything()
    {
        foreach (var s in _scenes.ToArray())
        {
            UnloadNow(s);
        }
        foreach (var root in _persistent.GetRootGameObjects().ToArray())
        {
            EngineRuntime.Current.Destroyer.DestroyNow(root);
        }
    }

    private sealed record PendingOp(string Name, LoadSceneMode Mode, bool Unload, AsyncOperation? Operation, int Delay);
}
