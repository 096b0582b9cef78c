/*
 * Fills the shared record of the vertical line special, the twin of the horizontal one: only the
 * icon and prefix names differ.
 */
namespace Pralinovia;

/// <summary>Record of the vertical line special.</summary>
public sealed class VerticalBlockProperty : SpecialBlockPropertyBase
{
    public VerticalBlockProperty()
    {
        SetSkeletalSpecial("BOMB_SKELETON", "VERTICAL", "VERTICAL");
        SetMatchMade();
        isSwapForced = true;
        // Both line specials read this constant, so changing its value shifts their delay
        // together.
        extraPopDelay = LINE_EXTRA_POP_DELAY;
        isActivatableByDoubleClick = true;
    }
}
