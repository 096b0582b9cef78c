namespace Pralinovia;

/// <summary>Record of the bomb; its blast waits for its pop time.</summary>
public sealed class BombBlockProperty : SpecialBlockPropertyBase
{
    public BombBlockProperty()
    {
        SetSkeletalSpecial("BOMB_SKELETON", "BOMB", "BOMB");
        SetMatchMade();
        isSwapForced = true;
        isActivatableByDoubleClick = true;
        isPostAffect = true;
    }
}
