namespace Pralinovia;

/// <summary>
/// An in-game item the player spends from stock during a level, outside the swap rules and without a move.
/// The turn engine hands it the next tapped cell and waits until it is done and the board has settled.
/// </summary>
public class GameItemBase
{
    public enum E_ItemsType
    {
        NONE = -1,
        ITEM_IDX_BOOSTER_PACK_WILD = 0,
        ITEM_IDX_BOOSTER_PACK_BOMB = 1,
        ITEM_IDX_BOOSTER_PACK_PLANE = 2,
        ITEM_IDX_SINGLE_HAMMER = 3,
        ITEM_IDX_CROSS_BOMB = 4,
    }

    public static readonly string[] strNames = ["Color Bomb", "Bomb", "Pinwheel", "Magic Wand", "Cross Bomb"];

    public E_ItemsType _type = E_ItemsType.NONE;
    public PoolItemContainer? _poolItem;
    public GameObject? _actionEffect;
    public bool IsDone;
    public bool IsRunning;

    public static string GetName(int index) => strNames[index];

    /// <summary>Gives the item's display object back to the pool.</summary>
    public virtual void Destroy()
    {
        if (_poolItem is not null)
        {
            IngameObjectPoolManager.Instance.ReleaseItem(_poolItem);
            _poolItem = null;
            _actionEffect = null;
        }
    }

    public virtual void Cancel() => Destroy();

    /// <summary>True when the item accepts the cell and starts working on it.</summary>
    public virtual bool TryExecute(Board board, BoardCell target) => true;

    public virtual bool ValidateTarget(BoardCell target) => false;
}
