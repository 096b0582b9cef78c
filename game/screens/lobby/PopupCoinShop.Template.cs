/*
 * Builds the coin shop's object tree in code, with one row for each entry of PackCoins, and hands
 * the finished parts to the popup's fields. The clicks are not connected here; Show does that from
 * the slot fields, and the root is returned inactive.
 */
namespace Pralinovia;

// The older coin shop: a panel of five rows, each a coin picture, its amount and a button that takes it.
public sealed partial class PopupCoinShop
{
    private static readonly Vector2 PanelSize = new(600, 900);
    private static readonly Vector2 RowSize = new(520, 128);
    private const float ROW_STEP = 142f;
    private const float FIRST_ROW_Y = 244f;

    /// <summary>
    /// Matched to PackCoins by index, so a further pack needs a sprite here, and a slot field and
    /// handler place in the popup. Packs 1 and 2 share one picture.
    /// </summary>
    private static readonly string[] RowSprites =
    [
        LobbyKit.SPRITE_COIN, LobbyKit.SPRITE_COINS_SMALL, LobbyKit.SPRITE_COINS_SMALL, LobbyKit.SPRITE_COINS_BAG,
        LobbyKit.SPRITE_COINS_CHEST,
    ];

    [Template(nameof(E_Resource.PopupCoinShop))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.PopupCoinShop), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<PopupCoinShop>();
        var blocker = LobbyKit.Blocker(root.transform);
        var panel = Kit.Panel(root.transform, "Panel", PanelSize).rectTransform;
        var half = PanelSize * 0.5f;
        Kit.Title(panel, "Title", 420, new Vector2(0, half.Y - 14f), LobbyRows.COIN_SHOP_TITLE, "Coins");
        var close = Kit.Button(panel, "ButtonClose", ButtonStyle.Close, default, new Vector2(half.X - 30, half.Y - 30));
        var slots = new Button[PackCoins.Length];
        for (int i = 0; i < PackCoins.Length; i++)
        {
            // Rows step downwards from 244 - 40 = 204 to 204 - 4 * 142 = -364. The last row's
            // lower edge is then at -428, just inside the panel's edge at -450.
            var y = FIRST_ROW_Y - i * ROW_STEP - 40f;
            var row = Kit.Inset(panel, "Row" + i, RowSize, new Vector2(0, y)).rectTransform;
            Kit.Picture(row, "Coins", RowSprites[i], new Vector2(96), new Vector2(-RowSize.X * 0.5f + 70, 0));
            LobbyKit.Amount(row, "Count", new Vector2(180, 60), new Vector2(-50, 0), Theme.FontHeading, Theme.Caramel,
                Theme.CocoaDark).text = UIGoldShop.COUNT_PREFIX + LobbyKit.Decimal(PackCoins[i]);
            slots[i] = Kit.Button(row, "Slot" + i, ButtonStyle.Primary, new Vector2(170, 88),
                new Vector2(RowSize.X * 0.5f - 105, 0), LobbyRows.SHOP_FREE, "Free");
        }
        popup.imageBlocker = blocker;
        popup.popupPanel = panel.gameObject;
        // The fixed indexes need at least five packs; with fewer, the array access would throw
        // here.
        popup.slot_0 = slots[0];
        popup.slot_1 = slots[1];
        popup.slot_2 = slots[2];
        popup.slot_3 = slots[3];
        popup.slot_4 = slots[4];
        popup.buttonClose = close;
        root.SetActive(false);
        return root;
    }
}
