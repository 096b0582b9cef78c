/*
 * BlockBase.UpdateGeneralState switches on this value each step; a state without a case there,
 * such as RESERVED, lasts until a setter replaces it.
 */
namespace Pralinovia;

/// <summary>General state of a block.</summary>
public enum E_BlockState
{
    STABLE = 0,
    POPPING = 1,
    READYTODISPOSE = 2,
    SWAP = 3,
    MERGING = 4,
    INVINCIBLE = 5,
    ROLLING = 6,
    RESERVED = 7,
    FAKESWAP = 8,
    HOLDINGBYSKILL = 9,
    INVINCIBLEBYEXTERNAL = 10,
    OBSTACLEACTION = 11,
    CUSTOMSTATE = 12,
}
