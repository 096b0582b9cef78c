/*
 * Lays the shop page out once as a template and connects it when it runs. BuildTemplate makes the
 * coin card and one row per entry of UIBoostShop.ITEM_SPRITES, and leaves the button and the rows
 * in public fields. Start then hooks the button to OpenCoins, and OnEnable binds the rows to the
 * player's record by their position in the array.
 */
namespace Pralinovia;

/// <summary>
/// The lobby's shop page: a coin card that opens the gold shop, and the player's stock of every booster and
/// item, each row following its count while the page is shown.
/// </summary>
public sealed class ShopPage : LobbyPage
{
    private static readonly Vector2 PanelSize = new(620, 900);
    private static readonly Vector2 CoinCardSize = new(540, 150);
    private const float COINS_SIZE = 120f;
    private const float ROW_STEP = 104f;
    private const float FIRST_ROW_Y = 60f;

    public Button? buttonCoins;
    public ItemTemp[] rows = [];

    protected override void Start()
    {
        base.Start();
        if (buttonCoins is not null)
        {
            buttonCoins.Clicked += OpenCoins;
        }
    }

    protected override void OnEnable()
    {
        // With no user record there are no counts to bind, so the rows stay as they are until the
        // page is enabled again.
        if (GameDataManager.Instance.userData is null)
        {
            return;
        }
        for (var i = 0; i < rows.Length; i++)
        {
            // The array position is the item index, so the build order below decides which stock a
            // row shows.
            rows[i].Set(i);
        }
    }

    private static void OpenCoins()
    {
        ScreenPopups.PlayTap();
        ScreenPopups.Open<AbstractPopup>(E_Resource.UIGoldShop);
    }

    [Template(nameof(E_Resource.ShopPage))]
    private static GameObject BuildTemplate()
    {
        var (page, panel) = Frame<ShopPage>(nameof(E_Resource.ShopPage), PanelSize, LobbyPageRows.SHOP, "Shop");
        // Positions count from the panel's centre: top is 900 / 2 = 450, which puts the card's
        // centre at 450 - 170 = 280.
        var top = PanelSize.Y * 0.5f;
        var card = Kit.Rect(panel, "Coins", CoinCardSize, new Vector2(0, top - 170));
        var image = card.gameObject.AddComponent<Image>();
        image.sprite = Theme.Sprite(UIGoldShop.SPRITE_PACK_CARD);
        image.type = ImageType.Sliced;
        // A missing sprite leaves a plain cream card; white shows a found sprite in its own
        // colours.
        image.color = image.sprite is null ? Theme.CreamDeep : Color.white;
        image.raycastTarget = false;
        Kit.Picture(card, "Picture", LobbyKit.SPRITE_COINS_BAG, new Vector2(COINS_SIZE), new Vector2(-CoinCardSize.X * 0.5f + 80, 0));
        Kit.Label(card, "Caption", new Vector2(150, 50), new Vector2(-40, 0), Theme.FontHeading, false,
            LobbyPageRows.SHOP_COINS, "Coins", FontFace.ExtraBold);
        page.buttonCoins = Kit.Button(card, "ButtonCoins", ButtonStyle.Primary, new Vector2(200, 88),
            new Vector2(CoinCardSize.X * 0.5f - 124, 0), LobbyPageRows.SHOP_GET_COINS, "Get coins");

        Kit.Label(panel, "Boosters", new Vector2(500, 44), new Vector2(0, FIRST_ROW_Y + 70), Theme.FontHeading, false,
            LobbyPageRows.SHOP_BOOSTERS, "Your boosters", FontFace.ExtraBold);
        // NAME_ROWS is read with the same index, so it needs at least as many entries as
        // ITEM_SPRITES.
        var rows = new ItemTemp[UIBoostShop.ITEM_SPRITES.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows go downwards from FIRST_ROW_Y: row 0 sits at 60, row 3 at 60 - 3 * 104 = -252.
            rows[i] = ItemTemp.Build(panel, new Vector2(0, FIRST_ROW_Y - i * ROW_STEP));
            rows[i].name = "Item" + i;
            rows[i].icon!.sprite = Theme.Sprite(UIBoostShop.ITEM_SPRITES[i]);
            rows[i].labelName!.stringTableID = UIBoostShop.NAME_ROWS[i];
        }
        page.rows = rows;
        return page.gameObject;
    }
}
