namespace Pralinovia;

/// <summary>Hidden mission objects that a level can ask the player to free.</summary>
public enum E_MissionType
{
    NONE = 0,
    CHOCOBAR = 1,
}
