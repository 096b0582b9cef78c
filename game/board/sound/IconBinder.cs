namespace Pralinovia;

/// <summary>
/// Finds the icon of a goal or a block kind by its "ICON_" name in the icon set. The set is the atlas's
/// drawn icons (sprites named "icon_..." in any case) and, for every icon name without a drawing of its own,
/// the piece picture of that kind under the icon's name.
/// </summary>
public sealed class IconBinder : SingletonForGameObject<IconBinder>
{
    public const string ICON_PREFIX = "ICON_";
    private const int ANY_COLOR = -1;

    /// <summary>Icon names that borrow a piece picture when the atlas has no icon drawn for them.</summary>
    private static readonly (string icon, string sprite)[] s_fallbacks =
    [
        ("ICON_NORMAL_1", "candy_1"),
        ("ICON_NORMAL_2", "candy_2"),
        ("ICON_NORMAL_3", "candy_3"),
        ("ICON_NORMAL_4", "candy_4"),
        ("ICON_NORMAL_5", "candy_5"),
        ("ICON_NORMAL_6", "candy_6"),
        ("ICON_VERTICAL", "special_line_v"),
        ("ICON_HORIZONTAL", "special_line_h"),
        ("ICON_BOMB", "special_bomb"),
        ("ICON_WILD", "special_colorbomb"),
        ("ICON_PLANE", "special_plane"),
        ("ICON_TILE", "tile_normal_1"),
        ("ICON_PIPE", "tile_pipe_1"),
        ("ICON_CARAMEL", "tile_caramel_1"),
        ("ICON_PINKFLOOR", "tile_pinkfloor"),
        ("ICON_ICE", "cover_ice_1"),
        ("ICON_PRETZEL", "cover_pretzel_1"),
        ("ICON_BISCIUT", "cover_biscuit_1"),
        ("ICON_CANDY", "obstacle_candy_1"),
        ("ICON_PIE", "obstacle_pie_1"),
        ("ICON_WOODBOX", "obstacle_woodbox_1"),
        ("ICON_CHOCOFLOOR", "obstacle_chocofloor_1"),
        ("ICON_DONUTBOX", "obstacle_donutbox_7"),
        ("ICON_TRUCK", "obstacle_truck"),
        ("ICON_MAKARON", "macaron_1"),
        ("ICON_GAMCHO", "obstacle_liquorice_1"),
    ];

    /// <summary>The icon set; names are the icon names, compared ignoring case.</summary>
    public Sprite?[] iconSprites = [];

    [NotCopied] private bool _bBound;

    protected override void QuorvintAwake() => Bind();

    /// <summary>
    /// Fills an empty set from the atlas once the atlas has sprites; the binder may be made before the atlas is
    /// loaded, so the set is bound at the first look-up that finds it loaded.
    /// </summary>
    private void Bind()
    {
        if (_bBound || (iconSprites is not null && iconSprites.Length > 0))
        {
            return;
        }
        var library = SpriteLibrary.Instance;
        if (library.Count > 0)
        {
            iconSprites = BuildIconSet(library);
            _bBound = true;
        }
    }

    /// <summary>The first icon, in set order, whose name equals the text ignoring case; none when there is none.</summary>
    public Sprite? GetIconSprite(string iconstr)
    {
        Bind();
        if (iconSprites is null || iconSprites.Length == 0)
        {
            return null;
        }
        foreach (var s in iconSprites)
        {
            if (s is not null && string.Equals(s.name, iconstr, StringComparison.OrdinalIgnoreCase))
            {
                return s;
            }
        }
        return null;
    }

    /// <summary>
    /// The icon of a block kind: "ICON_" + the kind's icon name, then "_" + the colour unless it is -1. A
    /// macaron's icon has no colour.
    /// </summary>
    public Sprite? GetBlockIconSpriteFromTypeAndColor(int blocktype, int color)
        => GetIconSprite(GetBlockIconName(blocktype, color));

    /// <summary>
    /// The icon of a goal. A goal in a colour that has no icon drawn for it shows its kind's icon: the board draws a
    /// pie of any colour with the same picture. Liquorice groups have icons of their own, in their groups' colours.
    /// </summary>
    public Sprite? GetIconSpriteFromCollecData(CollectData data)
    {
        string name = data.GetIconPrefabString();
        var icon = GetIconSprite(ICON_PREFIX + name);
        if (icon is not null || data.targetcolor == ANY_COLOR)
        {
            return icon;
        }
        return GetIconSprite(ICON_PREFIX + BoardObjectIconName.BaseOf(data.GetCartegory(), data.GetType()));
    }

    /// <summary>The icon of a goal written as level text, read into a fresh goal first.</summary>
    public Sprite? GetIconSpriteFromRawData(string raw)
    {
        var data = new CollectData();
        data.ParseData(raw);
        return GetIconSpriteFromCollecData(data);
    }

    public static string GetBlockIconName(int blocktype, int color)
    {
        var type = (E_Blocktype)blocktype;
        var record = Properties.GetBlockProperty(type);
        var name = ICON_PREFIX + (record?.iconnamebase ?? string.Empty);
        if (type == E_Blocktype.MAKALON || color == ANY_COLOR)
        {
            return name;
        }
        return name + "_" + color.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The drawn icons of a sprite library, then the borrowed piece pictures for the names left over.</summary>
    public static Sprite?[] BuildIconSet(SpriteLibrary library)
    {
        var set = new List<Sprite?>();
        foreach (var name in library.Names)
        {
            if (name.StartsWith(ICON_PREFIX, StringComparison.OrdinalIgnoreCase))
            {
                set.Add(library.Get(name));
            }
        }
        foreach (var (icon, sprite) in s_fallbacks)
        {
            if (set.Exists(s => s is not null && string.Equals(s.name, icon, StringComparison.OrdinalIgnoreCase)))
            {
                continue;
            }
            var picture = library.Get(sprite);
            if (picture is not null)
            {
                set.Add(Rename(picture, icon));
            }
        }
        return set.ToArray();
    }

    private static Sprite Rename(Sprite s, string name)
        => new(name, s.Page, s.X, s.Y, s.Width, s.Height, s.pivot, s.border, s.PixelsPerUnit, s.PageWidth, s.PageHeight);
}
