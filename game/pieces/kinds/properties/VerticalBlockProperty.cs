namespace Pralinovia;

/// <summary>Record of the vertical line special.</summary>
public sealed class VerticalBlockProperty : SkeletalSpecialPropertyBase
{
    public VerticalBlockProperty() : base("BOMB_SKELETON", "VERTICAL", "VERTICAL")
    {
        SetMatchMade();
        isSwapForced = true;
        extraPopDelay = LINE_EXTRA_POP_DELAY;
        isActivatableByDoubleClick = true;
    }
}
