namespace Pralinovia;

/// <summary>The booster shop for one item, opened from an empty item slot during a level.</summary>
public interface IBoostShopPopup
{
    void Set(int itemIdx, Action onClose);
}
