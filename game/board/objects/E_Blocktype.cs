namespace Pralinovia;

/// <summary>Kinds of block, the layer of a cell that holds candies, specials and obstacles; also used by level data and goals.</summary>
public enum E_Blocktype
{
    NONE = 0,
    NORMAL = 1,
    VERTICAL = 2,
    HORIZONTAL = 3,
    BOMB = 4,
    BONUSBOMB = 5,
    WILD = 6,
    BOOMERANG = 7,
    MAKALON = 8,
    PIE = 9,
    WOODBOX = 10,
    CANDY = 11,
    CHOCOFLOOR = 12,
    TRUCK = 13,
    DONUTBOX = 14,
    GAMCHO = 15,
    TOYBALL = 16,
    BIGBONUSBOMB = 17,
}
