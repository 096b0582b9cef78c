namespace Quorvint;

/// <summary>
/// The illustrated loading screen: the patisserie picture filling the window, the game's name, a spinning
/// praline and a status line. Used by the start-up scene and by the cover's scene loading screen.
/// </summary>
public static class LoadingScreenArt
{
    public const string LOGO_TEXT = "Pralinovia";
    public const int ROW_LOADING = 5;
    public const string LOADING_ENGLISH = "Loading...";
    public const string LOADING_KOREAN = "불러오는 중...";
    private const int NOT_STORED = int.MinValue;
    private const float LOGO_Y = 250f;
    private const float PRALINE_Y = -70f;
    private const float STATUS_Y = -190f;
    private const float PRALINE_SIZE = 150f;
    private const float PRALINE_DEGREES_PER_SECOND = 160f;
    private static readonly Vector2 LogoSize = new(640, 150);
    private static readonly Vector2 StatusSize = new(600, 150);

    /// <summary>Builds the screen under a full-screen parent and returns its status line.</summary>
    public static LocalizationText Build(Transform parent, int statusRow = ROW_LOADING)
    {
        var back = Kit.Fill(parent, "Background");
        var bg = back.gameObject.AddComponent<Image>();
        bg.sprite = Theme.Sprite(Theme.SpriteLoadingBackground);
        bg.color = bg.sprite is null ? Theme.CreamDeep : Color.white;
        // A click on the loading screen lands here, not on anything under it.
        bg.raycastTarget = true;
        var picture = back.gameObject.AddComponent<AspectCover>();
        picture.aspect = new Vector2(GameConfig.DESIRED_WIDTH, GameConfig.DESIRED_HEIGHT);

        var logo = Kit.Label(parent, "Logo", LogoSize, new Vector2(0, LOGO_Y), Theme.FontLogo, true, 0, LOGO_TEXT,
            FontFace.ExtraBold);
        logo.color = Theme.Cream;
        logo.outlineColor = Theme.BerryDark;
        logo.outlineWidth = 5f;
        logo.shadowOffset = new Vector2(0, -6);
        logo.shadowColor = Theme.CocoaDark.WithAlpha(0.55f);

        var praline = Kit.Picture(parent, "Praline", Theme.SpritePraline, new Vector2(PRALINE_SIZE),
            new Vector2(0, PRALINE_Y));
        if (praline.sprite is null)
        {
            praline.color = Theme.Cocoa;
        }
        praline.gameObject.AddComponent<Spinner>().degreesPerSecond = PRALINE_DEGREES_PER_SECOND;

        var status = Kit.Label(parent, "Status", StatusSize, new Vector2(0, STATUS_Y), Theme.FontHeading, true,
            statusRow, statusRow == 0 ? string.Empty : LoadingFallback(), FontFace.Bold);
        status.outlineColor = Theme.Cocoa;
        return status;
    }

    /// <summary>
    /// The status line before the string table is in (the start-up screen shows first): built-in Korean for
    /// Korean, English for any other language; the row's own text replaces it once the table has loaded. The
    /// language is only read (the stored one, else the system's): the first run's choice is not made here.
    /// </summary>
    public static string LoadingFallback()
    {
        var language = Settings.GetInt(LocalizationManager.LOCAL_LANG_KEY, NOT_STORED);
        if (language == NOT_STORED)
        {
            language = (int)SystemLanguageInfo.Current;
        }
        return language == Table_stringtableRow.LANGUAGE_KOREAN ? LOADING_KOREAN : LOADING_ENGLISH;
    }
}
