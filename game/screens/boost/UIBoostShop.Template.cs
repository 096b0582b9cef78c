namespace Quorvint;

// The booster shop's template: a dimmer, a cream panel with its ribbon, the item on sale glowing in a field,
// its name and what it does, and a Buy button with the price in coins.
public sealed partial class UIBoostShop
{
    public const int ROW_TITLE = 7101;

    /// <summary>Rows of the item names and of what each does, by item type.</summary>
    public static readonly int[] NAME_ROWS = [7110, 7111, 7112, 7113, 7114];
    public static readonly int[] INFO_ROWS = [7115, 7116, 7117, 7118, 7119];

    /// <summary>The item pictures in type order: the three pre-game boosters, then the two in-game items.</summary>
    public static readonly string[] ITEM_SPRITES =
        ["special_colorbomb", "special_bomb", "special_plane", "item_hammer", "item_crossbomb"];

    private static readonly Vector2 PanelSize = new(600, LobbyKit.RIBBON_PANEL_FULL_HEIGHT);
    private const float ITEM_SIZE = 190f;
    private const float GLOW_SIZE = 300f;
    private const float COIN_SIZE = 56f;

    [Template(nameof(E_Resource.UIBoostshop))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.UIBoostshop), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<UIBoostShop>();
        popup._bgBlocker = Kit.Dimmer(root.transform).gameObject;

        var panel = LobbyKit.RibbonPanel(root.transform, PanelSize, ROW_TITLE, "Booster shop");
        var half = PanelSize * 0.5f;
        popup.btnClose = Kit.Button(panel, "ButtonClose", ButtonStyle.Close, default,
            new Vector2(half.X - 30f, half.Y - 30f));

        Kit.Inset(panel, "Field", new Vector2(500, 300), new Vector2(0, 120));
        Kit.Picture(panel, "Glow", "item_shop_glow", new Vector2(GLOW_SIZE), new Vector2(0, 120));
        var pack = Kit.Rect(panel, "Items", new Vector2(ITEM_SIZE), new Vector2(0, 120));
        foreach (var sprite in ITEM_SPRITES)
        {
            Kit.Picture(pack, sprite, sprite, new Vector2(ITEM_SIZE)).gameObject.SetActive(false);
        }
        popup.trsBooster = pack;

        popup.tfName = Kit.Label(panel, "Name", new Vector2(500, 56), new Vector2(0, -68), Theme.FontHeading, false,
            0, "Color Bomb", FontFace.ExtraBold);
        popup.tfInfo = Kit.Label(panel, "Info", new Vector2(500, 90), new Vector2(0, -140), Theme.FontSmall, false,
            0, string.Empty);
        popup.tfInfo.wordWrap = true;

        var buy = Kit.Button(panel, "ButtonBuy", ButtonStyle.Accent, new Vector2(320, 110),
            new Vector2(0, -half.Y + Theme.PaddingPanel + 62f));
        // The caption gives way to a coin and the price.
        if (Kit.LabelOf(buy) is { } caption)
        {
            caption.gameObject.SetActive(false);
        }
        var coin = Kit.Picture(buy.transform, "Coin", "icon_coin", new Vector2(COIN_SIZE), new Vector2(-42, 4));
        coin.raycastTarget = false;
        var price = Kit.Rect(buy.transform, "Price", new Vector2(120, 70), new Vector2(50, 4))
            .gameObject.AddComponent<RichTextLabel>();
        price.raycastTarget = false;
        price.fontSize = Theme.FontButton + 6f;
        price.maxFontSize = Theme.FontButton + 6f;
        price.minFontSize = Theme.FontMin;
        price.bestFit = true;
        price.face = FontFace.ExtraBold;
        price.color = Theme.TextLight;
        price.outlineWidth = Theme.OutlineButton;
        price.outlineColor = Theme.MintDark;
        price.alignment = TextAlignment.MiddleLeft;
        price.text = boosterPrice[0].ToString(System.Globalization.CultureInfo.InvariantCulture);
        popup.tfPrice = price;
        popup.btnBuy = buy;
        root.SetActive(false);
        return root;
    }
}
