namespace Pralinovia.Engine;

/// <summary>Every sprite of the loaded atlases, by name (case-sensitive). One per running app.</summary>
public sealed class SpriteLibrary : EngineService
{
    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);
    private readonly List<string> _pages = new();
    private readonly HashSet<string> _missed = new(StringComparer.Ordinal);

    public static SpriteLibrary Instance => EngineRuntime.Current.Service<SpriteLibrary>();

    /// <summary>File paths of the atlas pages, by page number.</summary>
    public IReadOnlyList<string> Pages => _pages;

    public int Count => _byName.Count;

    public IEnumerable<string> Names => _byName.Keys;

    public int AddPage(string path)
    {
        _pages.Add(path);
        return _pages.Count - 1;
    }

    public void Add(Sprite sprite) => _byName[sprite.name] = sprite;

    /// <summary>The sprite of a name; a name the atlas lacks is remembered in <see cref="Missed"/>.</summary>
    public Sprite? Get(string name)
    {
        if (_byName.TryGetValue(name, out var s))
        {
            return s;
        }
        _missed.Add(name);
        return null;
    }

    /// <summary>Every name asked for that no loaded atlas holds, for tools that check a build's art.</summary>
    public IReadOnlyCollection<string> Missed => _missed;

    public bool Contains(string name) => _byName.ContainsKey(name);
}
