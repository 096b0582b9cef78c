namespace Pralinovia;

/// <summary>
/// The in-game pool of display objects (piece skins, outlines, the cursor, effects), grouped by template name.
/// Groups are made on first demand with one copy and grow one copy at a time; the common skins are made ahead in
/// <see cref="Init"/> so the first turns instantiate nothing. Callers take a <see cref="PoolItemContainer"/> with
/// <see cref="GetItem"/>, parent its object where it shows, and give it back with <see cref="ReleaseItem"/>.
/// </summary>
public sealed class IngameObjectPoolManager : SingletonForGameObject<IngameObjectPoolManager>
{
    public const int DEFAULT_POOLSIZE = 1;
    public const int DEFAULT_EXPANDUNIT = 1;

    private const int POPEFFECT_PREWARM = 20;
    private const int NORMAL_PREWARM = 120;
    private const int SPECIAL_PREWARM = 5;

    private Dictionary<string, PoolGroup> _dictPool = new(StringComparer.Ordinal);

    /// <summary>Copies added by growth and noted during this frame.</summary>
    public int expandsizethisframe;

    /// <summary>The groups that grew, as noted during this frame.</summary>
    public string expandstr = string.Empty;

    public IReadOnlyDictionary<string, PoolGroup> groups => _dictPool;

    public void Init()
    {
        _dictPool = new Dictionary<string, PoolGroup>(StringComparer.Ordinal);
        InitGroup("NEWPOP_1", POPEFFECT_PREWARM, DEFAULT_EXPANDUNIT);
        InitGroup("NEWPOP_2", POPEFFECT_PREWARM, DEFAULT_EXPANDUNIT);
        InitGroup("NEWPOP_3", POPEFFECT_PREWARM, DEFAULT_EXPANDUNIT);
        InitGroup("NEWPOP_4", POPEFFECT_PREWARM, DEFAULT_EXPANDUNIT);
        InitGroup("NEWPOP_5", POPEFFECT_PREWARM, DEFAULT_EXPANDUNIT);
        InitGroup("NEWPOP_6", POPEFFECT_PREWARM, DEFAULT_EXPANDUNIT);
        InitGroup("NORMAL_SKELETON", NORMAL_PREWARM, DEFAULT_EXPANDUNIT);
        InitGroup("BOMB_SKELETON", SPECIAL_PREWARM, DEFAULT_EXPANDUNIT);
        InitGroup("WILD_SKELETON", SPECIAL_PREWARM, DEFAULT_EXPANDUNIT);
    }

    /// <summary>Makes a group of that size and step; a name that has a group keeps it as it is.</summary>
    public void InitGroup(string name, int poolsize, int expandunit)
    {
        if (_dictPool.ContainsKey(name))
        {
            return;
        }
        var group = new PoolGroup(this);
        group.SetItem(name, poolsize, expandunit);
        _dictPool[name] = group;
    }

    /// <summary>
    /// A free container of the template; the group is made on first use and grows when empty, so this never fails.
    /// The growth of one take is noted at the next take from the same group.
    /// </summary>
    public PoolItemContainer GetItem(string name)
    {
        if (!_dictPool.TryGetValue(name, out var group))
        {
            InitGroup(name, DEFAULT_POOLSIZE, DEFAULT_EXPANDUNIT);
            group = _dictPool[name];
        }
        if (group.expandsize != 0)
        {
            expandsizethisframe += group.expandsize;
            expandstr += group.ToString();
            group.expandsize = 0;
        }
        return group.GetItem();
    }

    public void ReleaseItem(PoolItemContainer item) => item.Release();

    protected override void LateUpdate()
    {
        if (expandsizethisframe != 0)
        {
            expandsizethisframe = 0;
            expandstr = string.Empty;
        }
    }
}
