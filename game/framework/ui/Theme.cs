namespace Quorvint;

/// <summary>
/// The look every screen is made from: a warm patisserie of cream, cocoa and berry with caramel and mint
/// accents; one set of text sizes, corner radii (as drawn in the art) and paddings in design units.
/// </summary>
public static class Theme
{
    // Colours.
    public static readonly Color Cream = Color.Hex("#fff4e2");
    public static readonly Color CreamDeep = Color.Hex("#f6e3c6");
    public static readonly Color Cocoa = Color.Hex("#5e3220");
    public static readonly Color CocoaDark = Color.Hex("#3a1c10");
    public static readonly Color CocoaLight = Color.Hex("#9a5a3a");
    public static readonly Color Berry = Color.Hex("#d9466e");
    public static readonly Color BerryDark = Color.Hex("#a3284c");
    public static readonly Color Caramel = Color.Hex("#eaa648");
    public static readonly Color CaramelDark = Color.Hex("#7c4619");
    public static readonly Color Mint = Color.Hex("#5cc79d");
    public static readonly Color MintDark = Color.Hex("#1c5a42");

    /// <summary>Text on cream.</summary>
    public static readonly Color TextDark = Color.Hex("#4a2616");

    /// <summary>Text on buttons and pictures.</summary>
    public static readonly Color TextLight = Color.Hex("#fffaf2");

    /// <summary>Outline of light text over pictures and buttons.</summary>
    public static readonly Color TextOutline = Color.Hex("#3a1c10");

    /// <summary>The full-screen dimmer under popups.</summary>
    public static readonly Color Dim = new(0.13f, 0.06f, 0.03f, 0.62f);

    // Text sizes.
    public const float FontLogo = 84f;
    public const float FontTitle = 44f;
    public const float FontHeading = 38f;
    public const float FontBody = 32f;
    public const float FontButton = 40f;
    public const float FontSmall = 24f;
    public const float FontBadge = 22f;
    public const float FontMin = 16f;

    // Outline widths of light text.
    public const float OutlineTitle = 3f;
    public const float OutlineButton = 2.5f;
    public const float OutlineLabel = 2f;

    // Corner radii as drawn in the art, for anything laid beside it.
    public const float RadiusPanel = 24f;
    public const float RadiusInset = 16f;
    public const float RadiusButton = 18f;

    // Paddings and gaps.
    public const float PaddingPanel = 40f;
    public const float PaddingInset = 24f;
    public const float PaddingButtonX = 28f;
    public const float Gap = 20f;
    public const float GapSmall = 10f;

    // Standard sizes.
    public const float ButtonHeight = 96f;
    public const float ButtonWidth = 260f;
    public const float CloseButtonSize = 84f;
    public const float IconSize = 44f;
    public const float BadgeSize = 44f;
    public const float TitleHeight = 104f;

    /// <summary>How much darker a button's shadowed text sits below its label.</summary>
    public static readonly Vector2 TextShadowOffset = new(0, -3);

    // Sprite names of the kit's art.
    public const string SpritePanel = "ui_panel";
    public const string SpriteInset = "ui_panel_inset";
    public const string SpriteButtonPrimary = "ui_button";
    public const string SpriteButtonSecondary = "ui_button_secondary";
    public const string SpriteButtonMint = "ui_button_mint";
    public const string SpriteButtonRound = "ui_button_round";
    public const string SpriteIconClose = "ui_icon_close";
    public const string SpriteBadge = "ui_badge";
    public const string SpriteRibbon = "ui_ribbon";
    public const string SpriteBusy = "ui_busy";
    public const string SpritePraline = "ui_praline";
    public const string SpriteLoadingBackground = "ui_loading_bg";

    /// <summary>A sprite of the atlas by name; null (drawn as a plain rectangle) when the atlas lacks it.</summary>
    public static Sprite? Sprite(string name) => SpriteLibrary.Instance.Get(name);
}
