namespace Pralinovia;

/// <summary>
/// The bar along the top of the lobby and the result screens: the coin counter with its count-up, and
/// the buttons to the gold shop, the bonus wheel and the settings. It is shown and hidden in place.
/// </summary>
public sealed partial class UITopResourceBar : SingletonForGameObject<UITopResourceBar>
{
    public RichTextLabel? txtGold;
    public Image? imgGoldIcon;
    public Button? btnGoldShop;
    public Button? btnGoldShopBg;
    public Button? btnSpin;
    public Button? btnSetting;
    public GameObject? obCoin_x1;
    public Transform? goldHolder;

    private CoinCounter? _counter;

    protected override void QuorvintAwake()
    {
        base.QuorvintAwake();
        // Hidden until a result screen or the pre-play panel asks for it.
        Hide();
    }

    protected override void Start()
    {
        if (txtGold is not null)
        {
            _counter = new CoinCounter(txtGold, this, GameDataManager.Instance.userData.BasicData.coin);
        }
        if (btnGoldShop is not null)
        {
            btnGoldShop.Clicked += OpenGoldShop;
        }
        if (btnGoldShopBg is not null)
        {
            btnGoldShopBg.Clicked += OpenGoldShop;
        }
        if (btnSpin is not null)
        {
            btnSpin.Clicked += OpenSpin;
        }
        if (btnSetting is not null)
        {
            btnSetting.Clicked += OpenSettings;
        }
    }

    public void Show() => gameObject.SetActive(true);

    public void Hide() => gameObject.SetActive(false);

    /// <summary>Where every coin fly lands.</summary>
    public Vector3 goldIconPosition => imgGoldIcon?.transform.position ?? transform.position;

    public static void OpenGoldShop()
    {
        ScreenPopups.PlayTap();
        ScreenPopups.Open<AbstractPopup>(E_Resource.UIGoldShop);
    }

    private static void OpenSpin()
    {
        ScreenPopups.PlayTap();
        ScreenPopups.Open<AbstractPopup>(E_Resource.UIBonusSpin);
    }

    private static void OpenSettings()
    {
        ScreenPopups.PlayTap();
        ScreenPopups.Open<ISettingsPopup>(E_Resource.UISettings)?.SetGame(false, static () => { });
    }

    /// <summary>The bar's own fly: it shows the bar, then pays like the coin-fly popup with a bigger peak.</summary>
    public void ShowGoldFly(Transform trsStartPos, int count, Action? callback)
    {
        Show();
        if (obCoin_x1 is null || goldHolder is null)
        {
            CoinFly.Credit(count, callback);
            return;
        }
        CoinFly.Launch(this, obCoin_x1, goldHolder, trsStartPos.position, goldIconPosition, count,
            CoinFly.VARIANT_PEAK, CoinFly.VARIANT_SCATTER);
        Tween.After(CoinFly.CREDIT_SECONDS, () => CoinFly.Credit(count, callback)).Bind(this);
    }

    protected override void QuorvintOnDestroy() => _counter?.Dispose();
}
