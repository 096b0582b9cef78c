namespace Pralinovia;

/// <summary>Kinds of cover that lie on a block.</summary>
public enum E_BlockLayeredType
{
    NONE = 0,
    PRETZEL = 1,
    BISCIUT = 2,
    ICE = 3,
}
