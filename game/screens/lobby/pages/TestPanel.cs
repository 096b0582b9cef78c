namespace Pralinovia;

/// <summary>
/// The developers' test panel: two shortcuts for trying the shops and boosters by hand, 100 coins and one of
/// every booster and item. It goes through the saved record like any reward, so what it gives is kept.
/// </summary>
public sealed class TestPanel : LobbyPage
{
    public const int COINS = 100;
    private static readonly Vector2 PanelSize = new(560, 520);
    private static readonly Vector2 ButtonSize = new(400, 96);

    public Button? buttonCoins;
    public Button? buttonBoosters;

    protected override void Start()
    {
        base.Start();
        if (buttonCoins is not null)
        {
            buttonCoins.Clicked += AddCoins;
        }
        if (buttonBoosters is not null)
        {
            buttonBoosters.Clicked += AddBoosters;
        }
    }

    public static void AddCoins()
    {
        ScreenPopups.PlaySfx(E_SFX.zb_sfx_coin_earn);
        GameDataManager.Instance.userData.BasicData.coin.Value += COINS;
    }

    public static void AddBoosters()
    {
        ScreenPopups.PlayTap();
        foreach (var stock in GameDataManager.Instance.userData.BasicData.boosterItemCount)
        {
            stock.Value += 1;
        }
    }

    [Template(nameof(E_Resource.TestPanel))]
    private static GameObject BuildTemplate()
    {
        var (page, panel) = Frame<TestPanel>(nameof(E_Resource.TestPanel), PanelSize, LobbyPageRows.TEST_PANEL, "Test panel");
        page.buttonCoins = Kit.Button(panel, "ButtonCoins", ButtonStyle.Primary, ButtonSize, new Vector2(0, 50),
            LobbyPageRows.TEST_COINS, "+100 coins", LobbyKit.SPRITE_COIN);
        page.buttonBoosters = Kit.Button(panel, "ButtonBoosters", ButtonStyle.Accent, ButtonSize, new Vector2(0, -80),
            LobbyPageRows.TEST_BOOSTERS, "+1 of each booster");
        return page.gameObject;
    }
}
