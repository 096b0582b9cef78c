namespace Pralinovia;

/// <summary>Record of the biscuit cover, which also keeps its block out of matches and breaks under its neighbours' pops.</summary>
public sealed class BisciutBlockLayeredProperty : BlockLayeredPropertyBase
{
    public BisciutBlockLayeredProperty()
    {
        skinnamebase = "BISCIUT";
        iconnamebase = "BISCIUT";
        animation_prefix = "BISCIUT";
        isSkeletal = true;
        baseScore = 100;
        isPreventDrop = true;
        isPreventSwap = true;
        isPreventMatch = true;
        isSingleHammerable = true;
        isAffectableByNear = true;
        isAffectableByNearPoppedBySkill = true;
    }
}
