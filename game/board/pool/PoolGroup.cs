namespace Pralinovia;

/// <summary>
/// The free copies of one template. Copies are taken from the front and given back at the end, so the one that
/// has waited longest is reused first; an empty group grows by its step before a take.
/// </summary>
public sealed class PoolGroup
{
    private readonly IngameObjectPoolManager _manager;
    private List<PoolItemContainer> _listItems = new();
    private readonly GameObject _container;
    private string _strPrefabname = string.Empty;
    private int _intPoolsize;
    private int _intExpandUnit = 1;
    private int _intMade;

    /// <summary>Copies added by the last growth that the pool has not noted yet; 0 otherwise.</summary>
    public int expandsize;

    public PoolGroup(IngameObjectPoolManager manager)
    {
        _manager = manager;
        _container = new GameObject();
        _container.transform.SetParent(manager.transform, false);
    }

    public Transform container => _container.transform;

    public string prefabName => _strPrefabname;

    public int freeCount => _listItems.Count;

    /// <summary>Copies made for this group so far, free or taken.</summary>
    public int madeCount => _intMade;

    public IReadOnlyList<PoolItemContainer> freeItems => _listItems;

    public void SetItem(string name, int poolsize, int expandunit)
    {
        _strPrefabname = name;
        _intPoolsize = poolsize;
        _intExpandUnit = expandunit;
        InitializeGroup();
    }

    public void InitializeGroup()
    {
        _container.name = _strPrefabname;
        _listItems = new List<PoolItemContainer>(Math.Max(_intPoolsize, 1));
        for (var i = 0; i < _intPoolsize; i++)
        {
            _listItems.Add(Make());
        }
    }

    public PoolItemContainer GetItem()
    {
        if (_listItems.Count == 0)
        {
            ExpandSize();
        }
        if (_listItems.Count == 0)
        {
            // A group whose step is 0 still hands out a copy, so a take never fails.
            _listItems.Add(Make());
        }
        var item = _listItems[0];
        _listItems.RemoveAt(0);
        item.MarkTaken();
        return item;
    }

    public void ExpandSize()
    {
        for (var i = 0; i < _intExpandUnit; i++)
        {
            _listItems.Add(Make());
        }
        expandsize = _intExpandUnit;
    }

    public void ReleaseItem(PoolItemContainer item) => _listItems.Add(item);

    public override string ToString() => "+" + _strPrefabname + ":" + expandsize + "+";

    private PoolItemContainer Make()
    {
        _intMade++;
        return new PoolItemContainer(this, _strPrefabname);
    }
}
