/*
 * Builds the popup's object tree in code and keeps its message label in line with the panel shown.
 * BuildTemplate makes the root, has Layout build a small and a large panel with the same set of
 * buttons, and copies the returned parts into the fields the rest of the class reads. The message
 * label belongs to neither panel, so SetPopup calls PlaceText after each choice of size to move
 * it. The same size and height constants feed the sunken fields and the label, which keeps the two
 * aligned.
 */
namespace Quorvint;

/// <summary>The template of the common popup and the placing of its one message label in each layout.</summary>
public sealed partial class PopupCommon
{
    private const int ROW_NOTICE = 4;

    private static readonly Vector2 SmallPanel = new(600, 500);
    private static readonly Vector2 LargePanel = new(640, 820);
    private static readonly Vector2 SmallText = new(480, 180);
    private static readonly Vector2 LargeText = new(520, 500);
    private const float SMALL_TEXT_Y = 30f;
    private const float LARGE_TEXT_Y = 40f;
    private const float TITLE_WIDTH = 380f;
    private const float WIDE_BUTTON = 300f;
    private const float PAIR_BUTTON = 240f;
    /// <summary>
    /// Distance of each paired button's centre from the middle. At 240 wide the buttons span 8 to
    /// 248 on either side, which leaves a gap of 16 and stays inside the small panel's half width
    /// of 300.
    /// </summary>
    private const float PAIR_SPACING = 128f;

    /// <summary>Puts the message over the sunken field of the layout shown.</summary>
    private void PlaceText()
    {
        if (descText is null)
        {
            return;
        }
        var rt = descText.rectTransform;
        // _eSize must already hold the new size here; any value but LARGE is placed as small.
        var large = _eSize == E_Size.LARGE;
        rt.sizeDelta = large ? LargeText : SmallText;
        rt.anchoredPosition = new Vector2(0, large ? LARGE_TEXT_Y : SMALL_TEXT_Y);
    }

    [Template(nameof(E_Resource.PopupCommon))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.PopupCommon), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<PopupCommon>();
        Kit.Dimmer(root.transform);

        Layout(root.transform, "Small", SmallPanel, SmallText, SMALL_TEXT_Y, out var small);
        Layout(root.transform, "Large", LargePanel, LargeText, LARGE_TEXT_Y, out var large);
        popup.smallObject = small.root;
        popup.largeObject = large.root;
        (popup.buttonSmallX, popup.buttonSmallOne, popup.textSmallOne) = (small.x, small.one, small.oneText);
        (popup.buttonSmallCancel, popup.textSmallCancel) = (small.cancel, small.cancelText);
        (popup.buttonSmallApply, popup.textSmallApply) = (small.apply, small.applyText);
        (popup.buttonLargeX, popup.buttonLargeOne, popup.textLargeOne) = (large.x, large.one, large.oneText);
        (popup.buttonLargeCancel, popup.textLargeCancel) = (large.cancel, large.cancelText);
        (popup.buttonLargeApply, popup.textLargeApply) = (large.apply, large.applyText);
        // The start state has to match the default _eSize, SMALL: small panel on, large panel off,
        // label at the small place.
        large.root.SetActive(false);

        // One message label serves both layouts; it lies over them and is moved to the layout shown.
        var desc = Kit.Rect(root.transform, "Desc", SmallText, new Vector2(0, SMALL_TEXT_Y))
            .gameObject.AddComponent<RichTextLabel>();
        // The label lies over both panels, so it must not catch touches meant for what is under
        // it.
        desc.raycastTarget = false;
        desc.fontSize = Theme.FontBody;
        desc.maxFontSize = Theme.FontBody;
        desc.minFontSize = Theme.FontMin;
        desc.bestFit = true;
        desc.face = FontFace.SemiBold;
        desc.color = Theme.TextDark;
        desc.lineSpacing = 1.1f;
        popup.descText = desc;
        root.SetActive(false);
        return root;
    }

    private static void Layout(Transform parent, string name, Vector2 panelSize, Vector2 textSize, float textY,
        out LayoutParts parts)
    {
        var holder = Kit.Fill(parent, name);
        var panel = Kit.Panel(holder, "Panel", panelSize).rectTransform;
        // Offsets count from the panel's centre, so half its size gives the edges: 600 by 500
        // makes (300, 250), which puts the title at y 236 and the close button at (270, 216).
        var half = panelSize * 0.5f;
        Kit.Title(panel, "Title", TITLE_WIDTH, new Vector2(0, half.Y - 14f), ROW_NOTICE);
        Kit.Inset(panel, "Field", textSize + new Vector2(2 * Theme.PaddingInset, Theme.PaddingInset * 1.4f),
            new Vector2(0, textY));
        var x = Kit.Button(panel, "ButtonX", ButtonStyle.Close, default,
            new Vector2(half.X - 30f, half.Y - 34f));
        // Measured up from the bottom edge, so the button row keeps the same distance from it in
        // both panel sizes.
        var rowY = -half.Y + Theme.PaddingPanel + Theme.ButtonHeight * 0.5f + 6f;
        var one = Kit.Button(panel, "ButtonOne", ButtonStyle.Primary, new Vector2(WIDE_BUTTON, Theme.ButtonHeight),
            new Vector2(0, rowY));
        var cancel = Kit.Button(panel, "ButtonCancel", ButtonStyle.Secondary,
            new Vector2(PAIR_BUTTON, Theme.ButtonHeight), new Vector2(-PAIR_SPACING, rowY));
        var apply = Kit.Button(panel, "ButtonApply", ButtonStyle.Primary, new Vector2(PAIR_BUTTON, Theme.ButtonHeight),
            new Vector2(PAIR_SPACING, rowY));
        parts = new LayoutParts(holder.gameObject, x, one, Kit.LabelOf(one), cancel, Kit.LabelOf(cancel), apply,
            Kit.LabelOf(apply));
    }

    private readonly record struct LayoutParts(GameObject root, Button x, Button one, TextLabel? oneText,
        Button cancel, TextLabel? cancelText, Button apply, TextLabel? applyText);
}
