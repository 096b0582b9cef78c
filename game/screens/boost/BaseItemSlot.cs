namespace Quorvint;

/// <summary>
/// A slot button for one booster or item: its picture, a lock when the level does not allow it, the stock
/// count on a badge and a "+" to buy when the stock is empty. Call order: the slot's own button is hooked to
/// <see cref="OnBtnItem"/> when the component wakes; the owner calls <see cref="SetIndex"/> before use.
/// </summary>
public abstract class BaseItemSlot : Behaviour
{
    public GameObject? goLocked;
    public Transform? trsItemPack;
    public int _itemIndex;
    public GameItemBase.E_ItemsType _itemType = GameItemBase.E_ItemsType.NONE;
    public bool _isUsed;
    public bool _isSelected;
    public Transform? _transInfo;
    public RichTextLabel? _tfItemCount;
    public GameObject? _goAddIcon;

    private Button? _button;

    /// <summary>The slot's own button, or none in a bare slot.</summary>
    public Button? button => _button;

    public bool isSelected => _isSelected;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        if (_button is not null)
        {
            _button.Clicked += OnBtnItem;
        }
    }

    protected override void OnDestroy()
    {
        if (_button is not null)
        {
            _button.Clicked -= OnBtnItem;
        }
    }

    public abstract void SetIndex(GameItemBase.E_ItemsType type, int index, bool isUsed);

    /// <summary>Flips the selection; the "+" shows only for a stock of exactly 0.</summary>
    public virtual void OnBtnItem()
    {
        _isSelected = !_isSelected;
        _goAddIcon?.SetActive(StockCount() == 0);
        ScreenPopups.PlaySfx(E_SFX.zb_sfx_meta_design_select);
    }

    /// <summary>Shows the picture of the slot's type and hides the others.</summary>
    public void SetItemType()
    {
        if (trsItemPack is null)
        {
            return;
        }
        for (int i = 0; i < trsItemPack.childCount; i++)
        {
            trsItemPack.GetChild(i).gameObject.SetActive(i == (int)_itemType);
        }
    }

    /// <summary>The lock for a slot the level does not allow; otherwise the "+" or the count badge by the stock.</summary>
    public void SetActivation()
    {
        goLocked?.SetActive(!_isUsed);
        var badge = CountBadge();
        badge?.SetActive(_isUsed);
        if (!_isUsed)
        {
            _goAddIcon?.SetActive(false);
            return;
        }
        int count = StockCount();
        _goAddIcon?.SetActive(count <= 0);
        badge?.SetActive(count > 0);
        if (_tfItemCount is not null)
        {
            _tfItemCount.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The player's stock of the slot's type; 0 for a slot with no type yet.</summary>
    public int StockCount() =>
        _itemType == GameItemBase.E_ItemsType.NONE ? 0 : GameDataManager.Instance.GetBoosterItemCount((int)_itemType);

    protected GameObject? CountBadge() => _tfItemCount?.transform.parent?.gameObject;
}
