namespace Pralinovia;

/// <summary>Record of the bonus bomb a combination leaves; only the engine sets it off.</summary>
public sealed class BonusBombBlockProperty : SpecialBlockPropertyBase
{
    public BonusBombBlockProperty()
    {
        SetSkeletalSpecial("BOMB_SKELETON", "", "BONUSBOMB");
        isPoppable = false;
        isSwapForced = true;
    }
}
