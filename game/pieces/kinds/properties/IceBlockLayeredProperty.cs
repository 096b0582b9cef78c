namespace Pralinovia;

/// <summary>Record of the ice cover, which lets its block fall but not swap.</summary>
public sealed class IceBlockLayeredProperty : BlockLayeredPropertyBase
{
    public IceBlockLayeredProperty()
    {
        skinnamebase = "ICE";
        iconnamebase = "ICE";
        animation_prefix = "ICE";
        isSkeletal = true;
        SFX_POP = E_SoundType.OBSTACLE_ICE_POP;
        isPreventSwap = true;
        isSingleHammerable = true;
        IsCollectEffect = true;
    }
}
