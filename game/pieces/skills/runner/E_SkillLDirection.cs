namespace Pralinovia;

/// <summary>Direction of one half of a line blast.</summary>
public enum E_SkillLDirection
{
    SOUTH = 0,
    NORTH = 1,
    EAST = 2,
    WEST = 3,
}
