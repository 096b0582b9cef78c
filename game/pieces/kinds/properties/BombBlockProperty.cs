namespace Pralinovia;

/// <summary>Record of the bomb; its blast waits for its pop time.</summary>
public sealed class BombBlockProperty : SkeletalSpecialPropertyBase
{
    public BombBlockProperty() : base("BOMB_SKELETON", "BOMB", "BOMB")
    {
        SetMatchMade();
        isSwapForced = true;
        isActivatableByDoubleClick = true;
        isPostAffect = true;
    }
}
