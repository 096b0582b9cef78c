namespace Pralinovia;

/// <summary>
/// Record of a hidden chocolate bar. Each bar builds its own; the registry keeps one more, whose icon name the
/// chocolate-bar goals use.
/// </summary>
public sealed class ChocoBarProperty : BoardObjectPropertyBase
{
    public const int CHOCOBAR_SCORE = 150;

    public ChocoBarProperty()
    {
        skinnamebase = "CHOCOBAR";
        iconnamebase = "CHOCOBAR";
        animation_make = "GEN";
        baseScore = CHOCOBAR_SCORE;
    }
}
