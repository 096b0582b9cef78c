/*
 * Builds the popup's object tree and fills the fields that the popup and its card work with. The
 * root carries the popup, and the "Slot" child carries both the button and the PowerUpSelectSlot,
 * which the popup finds through that button. Values set here for the veil, the candy and the count
 * are starting values: the popup's Start and the card's SetData replace them when a kind is drawn.
 */
namespace Pralinovia;

// The choice's look: a dark veil, one patisserie ticket with a ribbon title, a round window where the prize spins,
// and under it the candy that charges the prize with the count it needs.
public sealed partial class PopupIngamePowerUpSelect
{
    public const int ROW_TITLE = 7000;
    public const int ROW_HINT = 7001;

    private static readonly Vector2 CardSize = new(360, 460);
    private static readonly Vector2 WindowAt = new(0, 64);
    private const float WINDOW_SIZE = 212f;
    private const float TARGET_SIZE = 70f;
    private const float ROW_Y = -86f;
    private const float HINT_Y = -140f;

    [Template(nameof(E_Resource.PopupPowerUpSelect))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.PopupPowerUpSelect), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<PopupIngamePowerUpSelect>();
        var blocker = Kit.Dimmer(root.transform, "Blocker");
        // With both anchors on one point, sizeDelta is the veil's full size; on stretched anchors
        // it would be added to the parent's size. The popup's Start sets sizeDelta again and
        // relies on this.
        blocker.rectTransform.anchorMin = blocker.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        blocker.rectTransform.sizeDelta = Static.DefaultUiSize;
        // Opaque here, but Start sets the alpha to 0 and fades it up to BLOCKER_ALPHA.
        blocker.color = Theme.Dim.WithAlpha(1f);
        popup.imageBlocker = blocker;

        var cardRt = Kit.Rect(root.transform, "Slot", CardSize);
        var back = cardRt.gameObject.AddComponent<Image>();
        back.sprite = Theme.Sprite("pu_card_back");
        back.color = back.sprite is null ? Theme.Cream : Color.white;
        var button = cardRt.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        popup.slot = button;
        // Must sit on the button's own object, because the popup's card property looks for it with
        // slot.GetComponent.
        var card = cardRt.gameObject.AddComponent<PowerUpSelectSlot>();
        card.thisButton = button;
        card.backpanel = back;

        var title = Kit.Title(cardRt, "Title", 330f, new Vector2(0, CardSize.Y * 0.5f + 6f), ROW_TITLE, "Power-up!");
        // Graphics in extraGraphics fade out with the card; one left out would stay fully visible
        // while the prize flies off.
        card.extraGraphics.Add(title);
        // The title's ribbon is its parent object, and is added only if that parent has an Image.
        if (title.transform.parent?.GetComponent<Image>() is { } ribbon)
        {
            card.extraGraphics.Add(ribbon);
        }

        var window = Kit.Picture(cardRt, "Window", "pu_card_window", new Vector2(WINDOW_SIZE), WindowAt);
        card.centerpanel = window;
        card.aniTarget = PowerUpSkins.Roulette(cardRt, "Prize");
        ((RectTransform)card.aniTarget.transform).anchoredPosition = WindowAt;
        // An empty marker 30 above the window's centre, at 64 + 30 = 94; the chosen picture moves
        // here before it flies to the gauge.
        card.centerposition = Kit.Rect(cardRt, "CenterPosition", Vector2.Zero, WindowAt + new Vector2(0, 30)).gameObject;

        card.imageTarget = Kit.Picture(cardRt, "Target", "candy_1", new Vector2(TARGET_SIZE), new Vector2(-46, ROW_Y));
        var count = Kit.Rect(cardRt, "Count", new Vector2(120, 60), new Vector2(48, ROW_Y))
            .gameObject.AddComponent<RichTextLabel>();
        count.raycastTarget = false;
        count.fontSize = count.maxFontSize = Theme.FontTitle;
        count.minFontSize = Theme.FontMin;
        count.bestFit = true;
        count.face = FontFace.ExtraBold;
        count.color = Theme.TextLight;
        count.outlineWidth = Theme.OutlineTitle;
        count.outlineColor = Theme.BerryDark;
        count.alignment = TextAlignment.MiddleCenter;
        // Shown until SetData writes the real count, such as "x12" for a targetcount of 12.
        count.text = "x0";
        card.textTarget = count;
        var hint = Kit.Label(cardRt, "Hint", new Vector2(270, 36), new Vector2(0, HINT_Y), Theme.FontSmall, false,
            ROW_HINT, "Pop these to charge it", FontFace.Bold);
        card.extraGraphics.Add(hint);

        // Returned inactive, so the popup's Start, which draws the kind, waits for activation.
        root.SetActive(false);
        return root;
    }
}
