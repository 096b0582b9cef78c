namespace Pralinovia;

/// <summary>Record of the pretzel cover, which holds its block in place.</summary>
public sealed class PretzelBlockLayeredProperty : BlockLayeredPropertyBase
{
    public PretzelBlockLayeredProperty()
    {
        skinnamebase = "PRETZEL";
        iconnamebase = "PRETZEL";
        animation_prefix = "PRETZEL";
        isSkeletal = true;
        baseScore = 100;
        isPreventDrop = true;
        isPreventSwap = true;
        isSingleHammerable = true;
        IsCollectEffect = true;
    }
}
