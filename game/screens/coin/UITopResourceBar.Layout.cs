/*
 * Builds the top bar in code and fills the references that the bar's Start later reads. Build lays
 * out the root, takes the pill from CoinPill and the two round buttons from Round, pins those
 * buttons with Corner, then adds the component. CoinPill also serves the UICoin template, so a
 * change to it alters both counters.
 */
namespace Pralinovia;

// The top bar: a coin pill (icon, counter, plus button) on the left, the bonus wheel and the settings on the right.
public sealed partial class UITopResourceBar
{
    public const string SPRITE_PILL = "ui_pill";
    public const string SPRITE_PLUS = "ui_icon_plus";
    public const string SPRITE_SPIN = "ui_icon_spin";
    public const string SPRITE_SETTINGS = "ui_icon_settings";
    private const float BAR_HEIGHT = 120f;
    private const float ROUND = 84f;
    private static readonly Vector2 PillSize = new(280, 72);

    public static UITopResourceBar Build(Transform parent)
    {
        var root = Kit.Rect(parent, "UITopResourceBar", new Vector2(0, BAR_HEIGHT));
        // The anchors span the parent's top edge, so a width of 0 means as wide as the parent; the
        // top pivot hangs the bar 12 units below that edge.
        root.anchorMin = new Vector2(0, 1);
        root.anchorMax = new Vector2(1, 1);
        root.pivot = new Vector2(0.5f, 1);
        root.anchoredPosition = new Vector2(0, -12);

        var (pillRect, pillButton, icon, gold, plus) = CoinPill(root);
        pillRect.anchorMin = pillRect.anchorMax = new Vector2(0, 0.5f);
        // With a centred pivot, adding half the width leaves a 40-unit margin: 40 + 140 = 180.
        pillRect.anchoredPosition = new Vector2(40 + PillSize.X * 0.5f, 0);

        var spin = Round(root, "Spin", SPRITE_SPIN, ROUND, Vector2.Zero);
        // Corner offsets count leftwards from the right edge: spin lands at -182 and settings at
        // -82, so two 84-wide buttons keep a gap of 16.
        Corner((RectTransform)spin.transform, -40 - ROUND * 1.5f - 16);
        var settings = Round(root, "Settings", SPRITE_SETTINGS, ROUND, Vector2.Zero);
        Corner((RectTransform)settings.transform, -40 - ROUND * 0.5f);

        var holder = Kit.Fill(root, "GoldHolder");
        var coin = Kit.Picture(root, "Coin", UIGoldFly.SPRITE_COIN, new Vector2(56));
        // The source coin stays hidden; CoinFly.Launch activates each copy it makes.
        coin.gameObject.SetActive(false);

        var bar = root.gameObject.AddComponent<UITopResourceBar>();
        // Start attaches the counter and click handlers from these fields, so they must be set
        // before it runs.
        bar.txtGold = gold;
        bar.imgGoldIcon = icon;
        bar.btnGoldShopBg = pillButton;
        bar.btnGoldShop = plus;
        bar.btnSpin = spin;
        bar.btnSetting = settings;
        bar.goldHolder = holder;
        bar.obCoin_x1 = coin.gameObject;
        return bar;
    }

    /// <summary>The coin pill: a cocoa pill (a button to the gold shop) with the coin, the counter and a plus button.</summary>
    internal static (RectTransform pill, Button background, Image icon, RichTextLabel gold, Button plus) CoinPill(
        Transform parent)
    {
        var pillRect = Kit.Rect(parent, "GoldBg", PillSize);
        var pill = pillRect.gameObject.AddComponent<Image>();
        pill.sprite = Theme.Sprite(SPRITE_PILL);
        pill.type = ImageType.Sliced;
        // White shows the sprite in its own colours; without a sprite the plain shape needs the
        // theme colour to be visible.
        pill.color = pill.sprite is null ? Theme.CocoaDark : Color.white;
        var pillButton = pillRect.gameObject.AddComponent<Button>();
        pillButton.targetGraphic = pill;
        // The icon's centre is at -140 + 10 = -130, so its 80-unit width overhangs the pill's left
        // end by 30.
        var icon = Kit.Picture(pillRect, "GoldIcon", UIGoldFly.SPRITE_COIN, new Vector2(80), new Vector2(-PillSize.X * 0.5f + 10, 2));
        var gold = UILevelComplete.RichLabel(pillRect, "Gold", new Vector2(160, 60), new Vector2(6, 2), Theme.FontHeading,
            Theme.TextLight);
        gold.outlineColor = Theme.CocoaDark;
        var plus = Round(pillRect, "GoldShop", SPRITE_PLUS, 60f, new Vector2(PillSize.X * 0.5f - 8, 0));
        return (pillRect, pillButton, icon, gold, plus);
    }

    private static void Corner(RectTransform rt, float x)
    {
        rt.anchorMin = rt.anchorMax = new Vector2(1, 0.5f);
        rt.anchoredPosition = new Vector2(x, 0);
    }

    private static Button Round(Transform parent, string name, string iconSprite, float size, Vector2 position)
    {
        var rt = Kit.Rect(parent, name, new Vector2(size), position);
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = Theme.Sprite(Theme.SpriteButtonRound);
        img.color = img.sprite is null ? Theme.Berry : Color.white;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        Kit.Picture(rt, "Icon", iconSprite, new Vector2(size * 0.5f), new Vector2(0, size * 0.03f));
        return button;
    }
}
