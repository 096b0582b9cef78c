namespace Pralinovia;

/// <summary>The kind of a found or hinted move; a lower value ranks higher when a hint is chosen.</summary>
public enum E_MATCHTYPE
{
    COMBINATION_DOUBLEWILD = 0,
    COMBINATION_WILD_BOMB = 1,
    COMBINATION_DOUBLEBOMB = 2,
    COMBINATION_WILD_NORMAL = 3,
    NORMAL_WILD = 4,
    NORMAL_BOMB = 5,
    NORMAL_LINE = 6,
    NROMAL_PLANE = 7,
    NORMAL = 8,
}
