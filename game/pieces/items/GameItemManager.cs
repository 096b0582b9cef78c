namespace Pralinovia;

/// <summary>Holds at most one current in-game item for the turn engine, for the whole run.</summary>
public class GameItemManager : Singleton<GameItemManager>
{
    public bool _bInited;
    public GameItemBase? _itemCurrent;

    /// <summary>Makes the item kinds by type; the hammer kinds register here when they are built.</summary>
    public static readonly Dictionary<GameItemBase.E_ItemsType, Func<GameItemBase>> Kinds = new();

    static GameItemManager()
    {
        EngineRuntime.RegisterReset(static () => Kinds.Clear());
    }

    public GameItemBase? CurrentItem => _itemCurrent;

    public void Init() => _bInited = true;

    /// <summary>A new current item for the two hammer types; any other type keeps and returns the current one.</summary>
    public GameItemBase? AllocHardCurrencyItem(GameItemBase.E_ItemsType type, bool isfree)
    {
        if (type is GameItemBase.E_ItemsType.ITEM_IDX_SINGLE_HAMMER or GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB)
        {
            if (Kinds.TryGetValue(type, out var make))
            {
                _itemCurrent = make();
            }
            else
            {
                EngineLog.Warning("GameItemManager: no item kind for " + type);
            }
        }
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
