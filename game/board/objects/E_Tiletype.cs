namespace Pralinovia;

/// <summary>Kinds of tile, the floor of a used cell.</summary>
public enum E_Tiletype
{
    NONE = 0,
    NORMAL = 1,
    PIPE = 2,
}
