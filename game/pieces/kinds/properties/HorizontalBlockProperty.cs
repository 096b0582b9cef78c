namespace Pralinovia;

/// <summary>Record of the horizontal line special.</summary>
public sealed class HorizontalBlockProperty : SkeletalSpecialPropertyBase
{
    public HorizontalBlockProperty() : base("BOMB_SKELETON", "HORIZONTAL", "HORIZONTAL")
    {
        SetMatchMade();
        isSwapForced = true;
        extraPopDelay = LINE_EXTRA_POP_DELAY;
        isActivatableByDoubleClick = true;
    }
}
