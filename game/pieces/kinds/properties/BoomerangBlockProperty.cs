namespace Pralinovia;

/// <summary>Record of the plane; its skeletal pop clip is its prefix alone.</summary>
public sealed class BoomerangBlockProperty : SpecialBlockPropertyBase
{
    public BoomerangBlockProperty()
    {
        SetSkeletalSpecial("WILD_SKELETON", "PLANE", "PLANE");
        animation_pop = "";
        SetMatchMade();
        isSwapForced = true;
        isActivatableByDoubleClick = true;
    }
}
