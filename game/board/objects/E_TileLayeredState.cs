namespace Pralinovia;

/// <summary>State of a tile cover.</summary>
public enum E_TileLayeredState
{
    STABLE = 0,
    POPPING = 1,
    READYTODISPOSE = 2,
}
