namespace Pralinovia;

/// <summary>
/// The one shared record of every kind. All records are built together the first time any field is read, and
/// nothing replaces or changes them afterwards, so every piece of a kind holds the same record object.
/// </summary>
public static class Properties
{
    public static readonly BlockPropertyBase NORMAL_BLOCK = new NormalBlockProperty();
    public static readonly BlockPropertyBase VERTICAL_BLOCK = new VerticalBlockProperty();
    public static readonly BlockPropertyBase HORIZONTAL_BLOCK = new HorizontalBlockProperty();
    public static readonly BlockPropertyBase BOMB_BLOCK = new BombBlockProperty();
    public static readonly BlockPropertyBase COLORBOMB_BLOCK = new ColorBombBlockProperty();
    public static readonly BlockPropertyBase MAKALON_BLOCK = new MakalonBlockProperty();
    public static readonly BlockPropertyBase PIE_BLOCK = new PieBlockProperty();
    public static readonly BlockPropertyBase BOOMERANG_BLOCK = new BoomerangBlockProperty();
    public static readonly BlockPropertyBase WOODBOX_BLOCK = new WoodBoxBlockProperty();
    public static readonly BlockPropertyBase CANDY_BLOCK = new CandyBlockProperty();
    public static readonly BlockPropertyBase BONUSBOMB_BLOCK = new BonusBombBlockProperty();
    public static readonly BlockPropertyBase BIGBONUSBOMB_BLOCK = new BigBonusBombBlockProperty();
    public static readonly BlockPropertyBase CHOCOFLOOR_BLOCK = new ChocoFloorBlockProperty();
    public static readonly BlockPropertyBase TRUCK_BLOCK = new TruckBlockProperty();
    public static readonly BlockPropertyBase DONUTBOX_BLOCK = new DonutBoxBlockProperty();
    public static readonly BlockPropertyBase GAMCHO_BLOCK = new GamchoBlockProperty();
    public static readonly TilePropertyBase NORMAL_TILE = new NormalTileProperty();
    public static readonly TilePropertyBase PIPE_TILE = new PipeTileProperty();
    public static readonly TileLayeredPropertyBase CARAMEL_TILELAYERED = new CaramelTileLayeredProperty();
    public static readonly TileLayeredPropertyBase PINKFLOOR_TILELAYERED = new PinkFloorTileLayeredProperty();
    public static readonly BlockLayeredPropertyBase PRETZEL_BLOCKLAYERED = new PretzelBlockLayeredProperty();
    public static readonly BlockLayeredPropertyBase BISCIUT_BLOCKLAYERED = new BisciutBlockLayeredProperty();
    public static readonly BlockLayeredPropertyBase ICE_BLOCKLAYERED = new IceBlockLayeredProperty();
    public static readonly ChocoBarProperty CHOCOBAR_OBJECT = new();

    /// <summary>Sub-skins of the plain candy's skeleton, by colour - 1.</summary>
    private static readonly string[] s_normalSubSkins = ["block_R", "block_Y", "block_G", "block_V", "block_O", "block_B"];

    /// <summary>Colour suffixes of the macaron's clips, by colour - 1 (the spelling is the clips' own).</summary>
    private static readonly string[] s_colorSuffixes = ["_RED", "_YELLOW", "_GREEN", "_VIOLET", "_ORENGE", "_BLUE"];

    public const string NORMAL_SUBSKIN_FALLBACK = "block_red";

    public const int COLOR_MIN = 1;
    public const int COLOR_MAX = 6;

    /// <summary>The plain candy's sub-skin of a colour; a colour outside 1 to 6 shows the red one.</summary>
    public static string GetNormalSubSkinName(int color)
        => color is >= COLOR_MIN and <= COLOR_MAX ? s_normalSubSkins[color - 1] : NORMAL_SUBSKIN_FALLBACK;

    /// <summary>The macaron clip suffix of a colour; none outside 1 to 6.</summary>
    public static string GetColorSuffix(int color)
        => color is >= COLOR_MIN and <= COLOR_MAX ? s_colorSuffixes[color - 1] : string.Empty;

    /// <summary>The record of a block kind, or none for the kinds without one (NONE, the toy ball, unknown numbers).</summary>
    public static BlockPropertyBase? GetBlockProperty(E_Blocktype type) => type switch
    {
        E_Blocktype.NORMAL => NORMAL_BLOCK,
        E_Blocktype.VERTICAL => VERTICAL_BLOCK,
        E_Blocktype.HORIZONTAL => HORIZONTAL_BLOCK,
        E_Blocktype.BOMB => BOMB_BLOCK,
        E_Blocktype.BONUSBOMB => BONUSBOMB_BLOCK,
        E_Blocktype.WILD => COLORBOMB_BLOCK,
        E_Blocktype.BOOMERANG => BOOMERANG_BLOCK,
        E_Blocktype.MAKALON => MAKALON_BLOCK,
        E_Blocktype.PIE => PIE_BLOCK,
        E_Blocktype.WOODBOX => WOODBOX_BLOCK,
        E_Blocktype.CANDY => CANDY_BLOCK,
        E_Blocktype.CHOCOFLOOR => CHOCOFLOOR_BLOCK,
        E_Blocktype.TRUCK => TRUCK_BLOCK,
        E_Blocktype.DONUTBOX => DONUTBOX_BLOCK,
        E_Blocktype.GAMCHO => GAMCHO_BLOCK,
        E_Blocktype.BIGBONUSBOMB => BIGBONUSBOMB_BLOCK,
        _ => null,
    };
}
