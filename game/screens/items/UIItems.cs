namespace Pralinovia;

/// <summary>
/// The HUD's item bar: one slot per in-game item (hammer, cross bomb). A tap selects an item through the
/// level state, which puts the turn engine into item mode; a tap on the chosen item's slot takes it back,
/// and a tap on the other slot switches. The bar keeps its own record of what it has chosen, so after an
/// item has been used the next tap on a slot chooses at once.
/// </summary>
public sealed partial class UIItems : Behaviour
{
    public const int MAX_SLOTS = 2;
    public const int ITEM_FLAGS = 4;

    public IngameItemSlot?[] arrSlots = new IngameItemSlot?[MAX_SLOTS];
    public Button?[] arrButtons = new Button?[MAX_SLOTS];
    public readonly bool[] bEnable = new bool[ITEM_FLAGS];

    /// <summary>What to do with the chosen item, shown above the bar until it is used or taken back.</summary>
    public LocalizationText? hint;

    public readonly GameItemBase.E_ItemsType[] arrItemIndex =
    [
        GameItemBase.E_ItemsType.ITEM_IDX_SINGLE_HAMMER,
        GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB,
    ];

    private GameItemBase.E_ItemsType _chosen = GameItemBase.E_ItemsType.NONE;
    private readonly Action<int> _onItem;
    private readonly Action _onItemCompleted;

    public UIItems()
    {
        _onItem = OnItem;
        _onItemCompleted = OnItemCompleted;
    }

    /// <summary>The item the bar has chosen and not yet seen used or taken back.</summary>
    public GameItemBase.E_ItemsType chosen => _chosen;

    public void Init()
    {
        var level = GameState.Instance.leveldata;
        int n = Math.Min(transform.childCount, MAX_SLOTS);
        for (int i = 0; i < n; i++)
        {
            bEnable[i] = level is not null && level.hasIngameItemPermission(i);
            var slot = transform.GetChild(i).GetComponent<IngameItemSlot>();
            arrSlots[i] = slot;
            if (slot is null)
            {
                continue;
            }
            slot.SetIndex(arrItemIndex[i], i, bEnable[i]);
            slot.OnItemBtn -= _onItem;
            slot.OnItemBtn += _onItem;
            arrButtons[i] = slot.button;
        }
        _chosen = GameItemBase.E_ItemsType.NONE;
        GameState.Instance.CurrentItem = GameItemBase.E_ItemsType.NONE;
        GameState.Instance.ITEM_COMPLETED -= _onItemCompleted;
        GameState.Instance.ITEM_COMPLETED += _onItemCompleted;
    }

    public void Clear()
    {
        _chosen = GameItemBase.E_ItemsType.NONE;
        GameState.Instance.CurrentItem = GameItemBase.E_ItemsType.NONE;
        GameState.Instance.ITEM_COMPLETED -= _onItemCompleted;
        foreach (var slot in arrSlots)
        {
            if (slot is not null)
            {
                slot.OnItemBtn -= _onItem;
            }
        }
    }

    public void SetEnable(bool enable)
    {
        if (!enable)
        {
            ShowHint(-1);
        }
        for (int i = 0; i < arrButtons.Length; i++)
        {
            if (arrButtons[i] is { } button)
            {
                button.interactable = bEnable[i] && enable;
            }
        }
    }

    public void SetEnableItemMode(bool enable) { }

    public void OnItem(int index)
    {
        var state = GameState.Instance;
        var before = _chosen;
        if (before != GameItemBase.E_ItemsType.NONE)
        {
            _chosen = GameItemBase.E_ItemsType.NONE;
            state.CurrentItem = GameItemBase.E_ItemsType.NONE;
            ItemSelectCancle();
        }
        var wanted = arrItemIndex[index];
        if (before == wanted || arrSlots[index] is not { } slot)
        {
            return;
        }
        // Only an item in stock is ever chosen.
        if (slot.StockCount() <= 0)
        {
            slot.ItemTurnComplete();
            return;
        }
        _chosen = wanted;
        slot.SetSelected(true);
        ShowHint(index);
        state.CurrentItem = wanted;
    }

    /// <summary>Takes back the chosen item, as a tap on its slot would; nothing when none is chosen.</summary>
    public void CancelChosen()
    {
        if (_chosen == GameItemBase.E_ItemsType.NONE)
        {
            return;
        }
        _chosen = GameItemBase.E_ItemsType.NONE;
        GameState.Instance.CurrentItem = GameItemBase.E_ItemsType.NONE;
        ItemSelectCancle();
    }

    public void ItemSelectCancle()
    {
        ShowHint(-1);
        foreach (var slot in arrSlots)
        {
            slot?.ItemTurnComplete();
        }
    }

    /// <summary>The hint for slot <paramref name="index"/>'s item; none for -1.</summary>
    private void ShowHint(int index)
    {
        if (hint is null)
        {
            return;
        }
        hint.gameObject.SetActive(index >= 0);
        if (index >= 0)
        {
            hint.stringTableID = HINT_ROWS[index];
            hint.Refresh();
        }
    }

    public void OnItemCompleted()
    {
        _chosen = GameItemBase.E_ItemsType.NONE;
        ItemSelectCancle();
    }
}
