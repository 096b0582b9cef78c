using R3;

namespace Quorvint;

/// <summary>
/// A pre-game booster slot of the play panel. It can be switched on only while the level allows the booster
/// and the player has one; a tap on an allowed, empty slot asks its owner to open the shop instead.
/// </summary>
public sealed class BoosterItemSlot : BaseItemSlot
{
    public GameObject? goSelected;

    private readonly CompositeDisposable disposables = new();

    /// <summary>Raised with the slot's index when an allowed slot with an empty stock is tapped.</summary>
    public event Action<int>? OnItemBuy;

    /// <summary>This slot's bit of the booster flags while it is switched on.</summary>
    public int flagNum => (_isSelected ? 1 : 0) << (int)_itemType;

    public override void SetIndex(GameItemBase.E_ItemsType type, int index, bool isUsed)
    {
        // A slot set up again follows only its new stock.
        disposables.Clear();
        _itemIndex = index;
        _itemType = type;
        _isUsed = isUsed;
        SetItemType();
        SetActivation();
        SetSelect(false);
        GameDataManager.Instance.userData.BasicData.boosterItemCount[(int)type]
            .Subscribe(this, static (_, slot) =>
            {
                slot.SetActivation();
                slot.SetSelect(slot._isSelected);
            })
            .AddTo(disposables);
    }

    /// <summary>Switched on only when asked, allowed in the level and in stock.</summary>
    public void SetSelect(bool isSelected)
    {
        _isSelected = isSelected && _isUsed && StockCount() > 0;
        goSelected?.SetActive(_isSelected);
    }

    public override void OnBtnItem()
    {
        if (!_isUsed)
        {
            return;
        }
        if (StockCount() > 0)
        {
            base.OnBtnItem();
            SetActivation();
            SetSelect(_isSelected);
        }
        else
        {
            OnItemBuy?.Invoke(_itemIndex);
        }
    }

    public void OnRefresh()
    {
        SetActivation();
        SetSelect(_isSelected);
    }

    public bool IsSelected() => _isSelected;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        disposables.Dispose();
    }
}
