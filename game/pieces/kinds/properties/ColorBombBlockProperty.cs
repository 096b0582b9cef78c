namespace Pralinovia;

/// <summary>Record of the colour bomb; its skeletal pop clip is its prefix alone.</summary>
public sealed class ColorBombBlockProperty : SpecialBlockPropertyBase
{
    public ColorBombBlockProperty()
    {
        SetSkeletalSpecial("WILD_SKELETON", "WILD", "WILD");
        animation_pop = "";
        SetMatchMade();
    }
}
