namespace Pralinovia;

/// <summary>State of a tile.</summary>
public enum E_TileState
{
    STABLE = 0,
    READYTODISPOSE = 1,
    WAITFOREXTERNALSIGNAL = 2,
}
