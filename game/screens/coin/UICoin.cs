/*
 * Start links the label to the player's coins through a CoinCounter and gives both pill buttons
 * the same shop handler, skipping any reference left null.
 */
namespace Pralinovia;

/// <summary>A coin counter placed in a template: it follows the player's coins and opens the gold shop.</summary>
public sealed partial class UICoin : Behaviour
{
    public RichTextLabel? txtGold;
    public Button? btnGoldShop;
    public Button? btnGoldShopBg;

    private CoinCounter? _counter;

    protected override void Start()
    {
        if (txtGold is not null)
        {
            _counter = new CoinCounter(txtGold, this, GameDataManager.Instance.userData.BasicData.coin);
        }
        if (btnGoldShop is not null)
        {
            btnGoldShop.Clicked += UITopResourceBar.OpenGoldShop;
        }
        if (btnGoldShopBg is not null)
        {
            btnGoldShopBg.Clicked += UITopResourceBar.OpenGoldShop;
        }
    }

    public void Show() => gameObject.SetActive(true);

    public void Hide() => gameObject.SetActive(false);

    /// <summary>
    /// Disposing ends the coin subscription and kills a running count; the counter is null when
    /// Start made none.
    /// </summary>
    protected override void OnDestroy() => _counter?.Dispose();
}
