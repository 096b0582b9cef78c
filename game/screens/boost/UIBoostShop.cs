namespace Quorvint;

/// <summary>
/// Sells one unit of one booster or item for coins. A purchase takes the price, adds one to the stock and
/// closes the shop; with too few coins the Buy button shakes and the gold shop opens on top half a second
/// later, the shop staying open below it. The close callback runs once, whichever way the shop closes.
/// </summary>
public sealed partial class UIBoostShop : AbstractPopup, IBoostShopPopup
{
    public const float SHAKE_SECONDS = 0.5f;
    public const int SHAKE_SWINGS = 9;
    public const float GOLD_SHOP_DELAY_SECONDS = 0.5f;

    /// <summary>Price in coins by item type: colour bomb, bomb, plane, hammer, cross bomb.</summary>
    public static readonly int[] boosterPrice = [150, 100, 50, 50, 100];

    public Transform? trsBooster;
    public Button? btnBuy;
    public Button? btnBuyAD;
    public Button? btnClose;
    public RichTextLabel? tfPrice;
    public LocalizationText? tfName;
    public LocalizationText? tfInfo;
    public Action? _onClose;
    public GameItemBase.E_ItemsType _targetIdx = GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_WILD;
    public GameObject? _bgBlocker;

    private readonly Vector3 _shakePos = new(30, 0, 0);
    private Tween _shake;

    protected override void Start()
    {
        if (btnBuy is not null)
        {
            btnBuy.Clicked += OnBtnBuy;
        }
        if (btnClose is not null)
        {
            btnClose.Clicked += OnBtnClose;
        }
    }

    public void Set(GameItemBase.E_ItemsType itemIdx, Action onClose)
    {
        _onClose = onClose;
        _targetIdx = itemIdx;
        SetItemType();
    }

    void IBoostShopPopup.Set(int itemIdx, Action onClose) => Set((GameItemBase.E_ItemsType)itemIdx, onClose);

    /// <summary>Shows only the picture of the item on sale, its name and its price.</summary>
    public void SetItemType()
    {
        int index = (int)_targetIdx;
        if (trsBooster is not null)
        {
            for (int i = 0; i < trsBooster.childCount; i++)
            {
                trsBooster.GetChild(i).gameObject.SetActive(i == index);
            }
        }
        if (tfPrice is not null)
        {
            tfPrice.text = boosterPrice[index].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        ShowRow(tfName, NAME_ROWS[index]);
        ShowRow(tfInfo, INFO_ROWS[index]);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ScreenPopups.PlaySfx(E_SFX.zb_sfx_common_pop_in);
        SetButtons(true);
    }

    /// <summary>The close callback runs before the popup hides, and only once.</summary>
    public override void Hide()
    {
        var close = _onClose;
        _onClose = null;
        close?.Invoke();
        base.Hide();
    }

    public void OnBtnBuy()
    {
        ScreenPopups.PlaySfx(E_SFX.zb_sfx_common_button_tap);
        int price = boosterPrice[(int)_targetIdx];
        var record = GameDataManager.Instance.userData.BasicData;
        if (record.coin.Value < price)
        {
            if (btnBuy is not null)
            {
                // A sideways swing that dies away: a shake's random heading could fall across its one axis.
                _shake.Kill(complete: true);
                _shake = btnBuy.transform.TweenPunchPosition(_shakePos, SHAKE_SECONDS, SHAKE_SWINGS, 1f).Bind(this);
            }
            Invoke(OpenJewelShop, GOLD_SHOP_DELAY_SECONDS);
            return;
        }
        record.coin.Value -= price;
        record.boosterItemCount[(int)_targetIdx].Value += 1;
        OnBtnClose();
    }

    public void OnBtnClose()
    {
        SetButtons(false);
        ScreenPopups.PlaySfx(E_SFX.zb_sfx_common_button_tap);
        Hide();
    }

    public void OnBtnBuyAD() => ScreenPopups.PlaySfx(E_SFX.zb_sfx_common_button_tap);

    public void OpenJewelShop()
    {
        ScreenPopups.PlayTap();
        ScreenPopups.Open<AbstractPopup>(E_Resource.UIGoldShop);
    }

    private static void ShowRow(LocalizationText? label, int row)
    {
        if (label is null)
        {
            return;
        }
        label.stringTableID = row;
        label.Refresh();
    }

    private void SetButtons(bool interactable)
    {
        if (btnClose is not null)
        {
            btnClose.interactable = interactable;
        }
        if (btnBuy is not null)
        {
            btnBuy.interactable = interactable;
        }
    }

    protected override void QuorvintOnDestroy()
    {
        base.QuorvintOnDestroy();
        if (btnBuy is not null)
        {
            btnBuy.Clicked -= OnBtnBuy;
        }
        if (btnClose is not null)
        {
            btnClose.Clicked -= OnBtnClose;
        }
    }
}
