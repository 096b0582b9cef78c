namespace Quorvint;

/// <summary>
/// Builders of the widgets every screen is made from: panels, buttons, titles, badges, the dimmer and labels,
/// all in the <see cref="Theme"/>'s look. Each makes its object under a parent (centred on the given point
/// unless it stretches) and returns its main component; they work in scene builders and template builders alike.
/// </summary>
public static class Kit
{
    private const float IconGap = 10f;
    private const float CloseIconSize = 40f;
    private const float BadgePaddingX = 8f;

    /// <summary>An empty interface object of a size, centred on a point of its parent.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var go = new GameObject(name, rect: true) { layer = parent.gameObject.layer };
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>An empty interface object that fills its parent, less the insets.</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0f)
    {
        var rt = Rect(parent, name, Vector2.Zero);
        rt.Stretch(inset, inset, inset, inset);
        return rt;
    }

    /// <summary>A cream panel on a cocoa frame, nine-sliced to any size.</summary>
    public static Image Panel(Transform parent, string name, Vector2 size, Vector2 position = default)
        => Sliced(Rect(parent, name, size, position), Theme.SpritePanel, Theme.Cream);

    /// <summary>A sunken field inside a panel, for a message.</summary>
    public static Image Inset(Transform parent, string name, Vector2 size, Vector2 position = default)
        => Sliced(Rect(parent, name, size, position), Theme.SpriteInset, Theme.CreamDeep);

    /// <summary>A picture at its own size (or the given one), not caught by the pointer.</summary>
    public static Image Picture(Transform parent, string name, string sprite, Vector2 size = default,
        Vector2 position = default)
    {
        var s = Theme.Sprite(sprite);
        var rt = Rect(parent, name, size == default ? s?.size ?? new Vector2(Theme.IconSize) : size, position);
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = s;
        img.preserveAspect = true;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>
    /// A button with a caption (string-table row <paramref name="stringTableID"/>, or <paramref name="text"/> when
    /// the row is 0) and an optional icon left of it. It dips when pressed and lights up under the mouse.
    /// </summary>
    public static Button Button(Transform parent, string name, ButtonStyle style, Vector2 size, Vector2 position,
        int stringTableID = 0, string text = "", string? icon = null)
    {
        if (style == ButtonStyle.Close)
        {
            return CloseButton(parent, name, position, size == default ? Theme.CloseButtonSize : size.X);
        }
        var rt = Rect(parent, name, size == default ? new Vector2(Theme.ButtonWidth, Theme.ButtonHeight) : size, position);
        var img = Sliced(rt, SpriteOf(style), FallbackOf(style));
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = img;

        var labelLeft = Theme.PaddingButtonX;
        if (icon is not null)
        {
            var iconSize = Math.Min(Theme.IconSize, rt.sizeDelta.Y - 2 * Theme.GapSmall);
            var pic = Picture(rt, "Icon", icon, new Vector2(iconSize), Vector2.Zero);
            var prt = pic.rectTransform;
            prt.anchorMin = prt.anchorMax = new Vector2(0, 0.5f);
            prt.anchoredPosition = new Vector2(Theme.PaddingButtonX + iconSize * 0.5f, 0);
            labelLeft += iconSize + IconGap;
        }
        var label = MakeLabel(rt, "Label", Theme.FontButton, FontFace.Bold, Theme.TextLight, Theme.OutlineButton,
            stringTableID, text);
        label.rectTransform.Stretch(labelLeft, Theme.GapSmall, Theme.PaddingButtonX, Theme.GapSmall * 1.4f);
        label.shadowOffset = Theme.TextShadowOffset;
        label.shadowColor = OutlineOf(style).WithAlpha(0.55f);
        label.outlineColor = OutlineOf(style);
        return button;
    }

    /// <summary>The caption of a kit button.</summary>
    public static LocalizationText? LabelOf(Button button) => button.GetComponentInChildren<LocalizationText>(true);

    /// <summary>A ribbon title across the top of a panel, its text outlined.</summary>
    public static LocalizationText Title(Transform parent, string name, float width, Vector2 position,
        int stringTableID = 0, string text = "")
    {
        var rt = Rect(parent, name, new Vector2(width, Theme.TitleHeight), position);
        Sliced(rt, Theme.SpriteRibbon, Theme.Berry).raycastTarget = false;
        var label = MakeLabel(rt, "Label", Theme.FontTitle, FontFace.ExtraBold, Theme.TextLight, Theme.OutlineTitle,
            stringTableID, text);
        // The band of the ribbon lies between its tails, a little above the middle.
        label.rectTransform.Stretch(width * 0.14f, Theme.TitleHeight * 0.28f, width * 0.14f, Theme.TitleHeight * 0.14f);
        label.outlineColor = Theme.BerryDark;
        label.shadowOffset = Theme.TextShadowOffset;
        label.shadowColor = Theme.CocoaDark.WithAlpha(0.5f);
        return label;
    }

    /// <summary>A count bubble, hidden while the count is 0.</summary>
    public static Badge Badge(Transform parent, string name, Vector2 position, int count = 0)
    {
        var rt = Rect(parent, name, new Vector2(Theme.BadgeSize), position);
        Sliced(rt, Theme.SpriteBadge, Theme.Berry).raycastTarget = false;
        var label = MakeLabel(rt, "Count", Theme.FontBadge, FontFace.ExtraBold, Theme.TextLight, Theme.OutlineLabel, 0,
            string.Empty);
        label.rectTransform.Stretch(BadgePaddingX, 2, BadgePaddingX, 4);
        label.outlineColor = Theme.BerryDark;
        var badge = rt.gameObject.AddComponent<Badge>();
        badge.label = label;
        badge.SetCount(count);
        return badge;
    }

    /// <summary>A dark veil over the whole screen that takes every press under it.</summary>
    public static Image Dimmer(Transform parent, string name = "Dimmer")
    {
        var rt = Fill(parent, name);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = Theme.Dim;
        img.raycastTarget = true;
        return img;
    }

    /// <summary>
    /// A label; with <paramref name="outlined"/> light text with a dark outline, for text over pictures,
    /// otherwise dark text for cream panels. It shrinks to fit rather than clip.
    /// </summary>
    public static LocalizationText Label(Transform parent, string name, Vector2 size, Vector2 position, float fontSize,
        bool outlined, int stringTableID = 0, string text = "", FontFace face = FontFace.SemiBold)
    {
        var rt = Rect(parent, name, size, position);
        var label = Configure(rt.gameObject.AddComponent<LocalizationText>(), fontSize, face,
            outlined ? Theme.TextLight : Theme.TextDark, outlined ? Theme.OutlineLabel : 0f, stringTableID, text);
        if (outlined)
        {
            label.shadowOffset = Theme.TextShadowOffset;
            label.shadowColor = Theme.CocoaDark.WithAlpha(0.45f);
        }
        return label;
    }

    private static Button CloseButton(Transform parent, string name, Vector2 position, float size)
    {
        var rt = Rect(parent, name, new Vector2(size), position);
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = Theme.Sprite(Theme.SpriteButtonRound);
        img.color = img.sprite is null ? Theme.Berry : Color.white;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        var iconSize = size * CloseIconSize / Theme.CloseButtonSize;
        // The round body is drawn a little above the picture's centre, above its shadow.
        Picture(rt, "Icon", Theme.SpriteIconClose, new Vector2(iconSize), new Vector2(0, size * 0.03f));
        return button;
    }

    private static LocalizationText MakeLabel(RectTransform parent, string name, float size, FontFace face, Color color,
        float outline, int stringTableID, string text)
    {
        var rt = Fill(parent, name);
        return Configure(rt.gameObject.AddComponent<LocalizationText>(), size, face, color, outline, stringTableID, text);
    }

    private static LocalizationText Configure(LocalizationText label, float size, FontFace face, Color color,
        float outline, int stringTableID, string text)
    {
        label.raycastTarget = false;
        label.fontSize = size;
        label.maxFontSize = size;
        label.minFontSize = Theme.FontMin;
        label.bestFit = true;
        label.face = face;
        label.color = color;
        label.outlineWidth = outline;
        label.outlineColor = Theme.TextOutline;
        label.alignment = TextAlignment.MiddleCenter;
        // The given text stands until the string table is there to replace it.
        label.text = text;
        label.stringTableID = stringTableID;
        return label;
    }

    private static Image Sliced(RectTransform rt, string sprite, Color fallback)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = Theme.Sprite(sprite);
        img.type = ImageType.Sliced;
        // Without the atlas (bare tests) a plain rectangle of the widget's main colour stands in.
        img.color = img.sprite is null ? fallback : Color.white;
        return img;
    }

    private static string SpriteOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Secondary => Theme.SpriteButtonSecondary,
        ButtonStyle.Accent => Theme.SpriteButtonMint,
        _ => Theme.SpriteButtonPrimary,
    };

    private static Color FallbackOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Secondary => Theme.Caramel,
        ButtonStyle.Accent => Theme.Mint,
        _ => Theme.Berry,
    };

    private static Color OutlineOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Secondary => Theme.CaramelDark,
        ButtonStyle.Accent => Theme.MintDark,
        _ => Theme.BerryDark,
    };
}
