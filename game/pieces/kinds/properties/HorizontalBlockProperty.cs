/*
 * Fills the shared record of the horizontal line special; it uses the same skeleton as the
 * vertical one and the bomb, so the prefix tells them apart.
 */
namespace Pralinovia;

/// <summary>Record of the horizontal line special.</summary>
public sealed class HorizontalBlockProperty : SpecialBlockPropertyBase
{
    public HorizontalBlockProperty()
    {
        SetSkeletalSpecial("BOMB_SKELETON", "HORIZONTAL", "HORIZONTAL");
        SetMatchMade();
        isSwapForced = true;
        extraPopDelay = LINE_EXTRA_POP_DELAY;
        isActivatableByDoubleClick = true;
    }
}
