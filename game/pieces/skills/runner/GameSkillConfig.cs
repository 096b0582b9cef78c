namespace Pralinovia;

/// <summary>Speeds and delays shared by the skills.</summary>
public static class GameSkillConfig
{
    /// <summary>Line cursor speed in board units per second when the caller passes 0.</summary>
    public const float SKILL_LINE_REMOVE_SPEED = 2400f;

    /// <summary>Seconds between two beams of a colour bomb, and its first wait.</summary>
    public const float SKILL_RAINBOW_NORMAL_DELAY = 0.1f;

    /// <summary>Growth of the two-colour-bomb ring in board units per second.</summary>
    public const float SKILL_WILDWILD_SPEED = 1200f;
}
