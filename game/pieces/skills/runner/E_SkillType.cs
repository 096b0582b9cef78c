namespace Pralinovia;

/// <summary>Kind tag carried by every skill; kept for the record, the game does not branch on it.</summary>
public enum E_SkillType
{
    VERTICAL = 0,
    HORIZONTAL = 1,
}
