namespace Pralinovia;

/// <summary>Record of the donut box, seven donuts unless the level says otherwise.</summary>
public sealed class DonutBoxBlockProperty : BlockPropertyBase
{
    /// <summary>Donuts in a box the level gives no count for.</summary>
    public const int DONUTBOX_DEFAULT_LEVEL = 7;

    public DonutBoxBlockProperty()
    {
        skinnamebase = "DONUTBOX";
        iconnamebase = "DONUTBOX";
        animation_prefix = "DONUTBOX";
        isSkeletal = true;
        SFX_POP = E_SoundType.OBSTACLE_LIPSTICK_COLLECT;
        isJackInTheBoxable = false;
        isSingleHammerable = true;
        isAffectableByNear = true;
        IsObstacle = true;
        IsCollectEffect = true;
        default_level = DONUTBOX_DEFAULT_LEVEL;
    }
}
