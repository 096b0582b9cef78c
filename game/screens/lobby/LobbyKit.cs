using R3;

namespace Pralinovia;

/// <summary>
/// What the lobby's popups share beyond the widget kit: the dimmer that fades in over the canvas, the
/// panel that springs in, picture buttons, coin amounts and the sprites of the prizes.
/// </summary>
public static class LobbyKit
{
    public const float DIM_ALPHA = 0.6f;
    public const float DIM_SECONDS = 0.6f;
    public const float SPRING_SECONDS = 0.6f;
    public const float SPRING_AMPLITUDE = 1f;
    public const float SPRING_PERIOD = 0.3f;

    public const string SPRITE_CHEST = "lobby_chest";
    public const string SPRITE_CHEST_LID = "lobby_chest_lid";
    public const string SPRITE_CHEST_OPEN = "lobby_chest_open";
    public const string SPRITE_RAYS = "lobby_rays";
    public const string SPRITE_COINS_SMALL = "lobby_coins_small";
    public const string SPRITE_COINS_BAG = "lobby_coins_bag";
    public const string SPRITE_COINS_CHEST = "lobby_coins_chest";
    public const string SPRITE_COIN = UIGoldFly.SPRITE_COIN;

    /// <summary>Booster pictures in item order: colour bomb, bomb, pinwheel, magic wand, cross bomb.</summary>
    public static readonly string[] BoosterSprites =
        ["special_colorbomb", "special_bomb", "special_plane", "item_hammer", "item_crossbomb"];

    /// <summary>
    /// A dimmer that takes every press under the popup. It stretches over the popup's whole root rather than
    /// the reference canvas, so a window wider than the canvas is dimmed from edge to edge.
    /// </summary>
    public static Image Blocker(Transform parent)
    {
        var rt = Kit.Fill(parent, "Blocker");
        var image = rt.gameObject.AddComponent<Image>();
        image.color = Theme.CocoaDark.WithAlpha(DIM_ALPHA);
        image.raycastTarget = true;
        return image;
    }

    /// <summary>How far below its panel's top edge a popup's title ribbon has its middle.</summary>
    public const float TITLE_DROP = 14f;

    /// <summary>
    /// The least height of a panel laid out by <see cref="RibbonPanel"/>: it then ends below the play panel's
    /// booster captions, so only that panel's Play button shows under it, not half of its booster row.
    /// </summary>
    public const float RIBBON_PANEL_MIN_HEIGHT = 640f;

    /// <summary>The least height of a <see cref="RibbonPanel"/> that reaches the play panel's Play button: it then
    /// hides the button whole, where a shorter one left a sliver of it showing under its edge.</summary>
    public const float RIBBON_PANEL_FULL_HEIGHT = 820f;

    /// <summary>
    /// A popup's panel with its title ribbon, placed so that the ribbon lies exactly over the play panel's level
    /// ribbon behind it. Centred on the screen, a panel shorter than the play panel left that dimmed ribbon just
    /// above its own, and two ribbons seemed stacked; this way the popup's title takes the level's place.
    /// </summary>
    public static RectTransform RibbonPanel(Transform root, Vector2 size, int titleRow, string title)
    {
        var top = size.Y * 0.5f - TITLE_DROP;
        var panel = Kit.Panel(root, "Panel", size, new Vector2(0, UISelectBoost.TitleY - top)).rectTransform;
        Kit.Title(panel, "Title", UISelectBoost.TITLE_WIDTH, new Vector2(0, top), titleRow, title);
        return panel;
    }

    /// <summary>Fades the dimmer in from clear.</summary>
    public static void FadeInBlocker(Image? blocker, object owner, float alpha = DIM_ALPHA, float seconds = DIM_SECONDS)
    {
        if (blocker is null)
        {
            return;
        }
        blocker.color = blocker.color.WithAlpha(0f);
        Tween.To(() => blocker.color.a, a => blocker.color = blocker.color.WithAlpha(a), alpha, seconds).Bind(owner);
    }

    /// <summary>Springs a panel up from nothing with an elastic overshoot; <paramref name="done"/> runs at its end.</summary>
    public static Tween SpringIn(Transform? panel, object owner, Action? done = null, float seconds = SPRING_SECONDS,
        float amplitude = SPRING_AMPLITUDE, float period = SPRING_PERIOD)
    {
        if (panel is null)
        {
            done?.Invoke();
            return default;
        }
        panel.localScale = Vector3.Zero;
        var tween = panel.TweenScale(1f, seconds).Eased(t => OutElastic(t, amplitude, period)).Bind(owner);
        if (done is not null)
        {
            tween.OnComplete(done);
        }
        return tween;
    }

    /// <summary>The out-elastic curve with an amplitude and a period, both as shares of the whole move.</summary>
    public static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f)
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        float a = MathF.Max(amplitude, 1f);
        float p = period <= 0f ? 0.3f : period;
        float s = p / (2f * MathF.PI) * MathF.Asin(1f / a);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * (2f * MathF.PI) / p) + 1f;
    }

    /// <summary>Fades a label or picture from clear to opaque.</summary>
    public static Tween FadeIn(Graphic graphic, object owner, float seconds)
    {
        graphic.color = graphic.color.WithAlpha(0f);
        return Tween.To(() => graphic.color.a, a => graphic.color = graphic.color.WithAlpha(a), 1f, seconds).Bind(owner);
    }

    /// <summary>A button that is a picture (no plate), dipping and lighting like every button.</summary>
    public static Button PictureButton(Transform parent, string name, string sprite, Vector2 size, Vector2 position)
    {
        var picture = Kit.Picture(parent, name, sprite, size, position);
        picture.raycastTarget = true;
        var button = picture.gameObject.AddComponent<Button>();
        button.targetGraphic = picture;
        return button;
    }

    /// <summary>Light outlined text for counts over pictures, in a chosen colour.</summary>
    public static RichTextLabel Amount(Transform parent, string name, Vector2 size, Vector2 position, float fontSize,
        Color color, Color outline)
    {
        var rt = Kit.Rect(parent, name, size, position);
        var label = rt.gameObject.AddComponent<RichTextLabel>();
        label.raycastTarget = false;
        label.fontSize = fontSize;
        label.maxFontSize = fontSize;
        label.minFontSize = Theme.FontMin;
        label.bestFit = true;
        label.face = FontFace.ExtraBold;
        label.color = color;
        label.outlineWidth = Theme.OutlineTitle;
        label.outlineColor = outline;
        label.alignment = TextAlignment.MiddleCenter;
        return label;
    }

    /// <summary>The player record's stock of one booster kind.</summary>
    public static ReactiveProperty<int> Stock(int index) => GameDataManager.Instance.userData.BasicData.boosterItemCount[index];

    public static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
