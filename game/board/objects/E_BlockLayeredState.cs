namespace Pralinovia;

/// <summary>State of a block cover; nothing enters INVINCIBLE.</summary>
public enum E_BlockLayeredState
{
    STABLE = 0,
    POPPING = 1,
    READYTODISPOSE = 2,
    INVINCIBLE = 3,
}
