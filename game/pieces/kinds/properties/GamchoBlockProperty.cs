namespace Pralinovia;

/// <summary>Record of the grouped obstacle; its colour parameter is its group.</summary>
public sealed class GamchoBlockProperty : BlockPropertyBase
{
    /// <summary>Group of a piece the level gives no group for.</summary>
    public const int GAMCHO_DEFAULT_GROUP = 1;

    public GamchoBlockProperty()
    {
        skinnamebase = "GAMCHO";
        iconnamebase = "GAMCHO";
        animation_prefix = "";
        isSkeletal = false;
        isSingleHammerable = true;
        isAffectableByNear = true;
        IsObstacle = true;
        IsCollectEffect = true;
        default_color = GAMCHO_DEFAULT_GROUP;
    }
}
