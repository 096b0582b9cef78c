namespace Pralinovia;

/// <summary>Kinds of cover that lie on a tile; PINKFLOOR is the carpet.</summary>
public enum E_TileLayeredType
{
    NONE = 0,
    CARAMEL = 1,
    PINKFLOOR = 2,
}
