namespace Pralinovia;

/// <summary>
/// One pooled copy of a template. It remembers the copy's local position, scale and rotation as they were just
/// after the copy was made, and puts them back each time the copy is taken again, whatever the last user did.
/// </summary>
public sealed class PoolItemContainer
{
    private readonly GameObject _gameobject;
    private readonly PoolGroup _group;
    private readonly Vector3 _originalPosition;
    private readonly Vector3 _originalScale;
    private readonly Quaternion _originalRotation;
    private bool _bFree;

    public PoolItemContainer(PoolGroup group, string strPrefabname)
    {
        _group = group;
        _gameobject = Instantiate(strPrefabname);
        var t = _gameobject.transform;
        _originalPosition = t.localPosition;
        _originalScale = t.localScale;
        _originalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t.localAngle * (MathF.PI / 180f));
        _gameobject.SetActive(false);
        t.SetParent(group.container, false);
        _bFree = true;
    }

    /// <summary>The copy itself, whether taken or free.</summary>
    public GameObject gameObject => _gameobject;

    public PoolGroup group => _group;

    /// <summary>True while the copy waits in its group's free list.</summary>
    public bool isFree => _bFree;

    /// <summary>
    /// The copy restored to its template transform and switched on. The parent is left alone: the caller puts the
    /// object where it is shown.
    /// </summary>
    public GameObject GetItem()
    {
        var t = _gameobject.transform;
        t.localPosition = _originalPosition;
        t.localScale = _originalScale;
        t.localAngle = 2f * MathF.Atan2(_originalRotation.Z, _originalRotation.W) * (180f / MathF.PI);
        _gameobject.SetActive(true);
        return _gameobject;
    }

    /// <summary>Taken out of the free list by its group.</summary>
    internal void MarkTaken() => _bFree = false;

    /// <summary>
    /// Switches the copy off, hangs it back under its group keeping its local values and lists it as free. A
    /// container already free is left alone, so a second release cannot list one copy twice.
    /// </summary>
    public void Release()
    {
        if (_bFree)
        {
            EngineLog.Error($"[Pool] {_gameobject.name} was given back twice; the second time is ignored.");
            return;
        }
        _bFree = true;
        if (EngineObject.Exists(_gameobject))
        {
            _gameobject.SetActive(false);
            _gameobject.transform.SetParent(_group.container, false);
        }
        _group.ReleaseItem(this);
    }

    private static GameObject Instantiate(string strPrefabname)
    {
        var template = ResourceManager.Instance.GetByStr(strPrefabname);
        if (template is null || template.name != strPrefabname)
        {
            // An unknown name would otherwise copy whatever template 0 is; an empty object keeps the board running.
            Debug.LogError($"no template named {strPrefabname}");
            return new GameObject(strPrefabname);
        }
        var go = EngineObject.Instantiate(template);
        go.name = strPrefabname;
        return go;
    }
}
