namespace Pralinovia;

/// <summary>
/// Holds at most one current in-game item for the turn engine, for the whole run. An item is made only while
/// the player has one in stock, so a use can never take the stock below zero.
/// </summary>
public class GameItemManager : Singleton<GameItemManager>
{
    public bool _bInited;
    public GameItemBase? _itemCurrent;

    public GameItemBase? CurrentItem => _itemCurrent;

    public void Init() => _bInited = true;

    /// <summary>
    /// A new current item for the two hammer types; any other type keeps and returns the current one. Without
    /// stock of the type the current item is cancelled and none is made.
    /// </summary>
    public GameItemBase? AllocHardCurrencyItem(GameItemBase.E_ItemsType type, bool isfree)
    {
        if (type is not (GameItemBase.E_ItemsType.ITEM_IDX_SINGLE_HAMMER or GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB))
        {
            return _itemCurrent;
        }
        _itemCurrent?.Cancel();
        _itemCurrent = null;
        if (GameDataManager.Instance.GetBoosterItemCount((int)type) <= 0)
        {
            EngineLog.Warning("GameItemManager: no " + type + " in stock; nothing to use");
            return null;
        }
        _itemCurrent = type == GameItemBase.E_ItemsType.ITEM_IDX_SINGLE_HAMMER
            ? new SingleHammerGameItem()
            : new CrossHammerGameItem();
        return _itemCurrent;
    }

    public void CompleteCurrentItem()
    {
        _itemCurrent?.Destroy();
        _itemCurrent = null;
    }

    public void CancelCurrentItem()
    {
        _itemCurrent?.Cancel();
        _itemCurrent = null;
    }

    public void Clear()
    {
        if (!_bInited)
        {
            return;
        }
        _itemCurrent?.Destroy();
        _itemCurrent = null;
    }
}
