namespace Quorvint;

/// <summary>
/// Picks the one display font at start and hands it to every localised label. Only the first font of
/// <see cref="arrFont"/> is used; with none bound the host's system font is taken.
/// </summary>
public sealed class FontManager : SingletonForGameObject<FontManager>
{
    public const string PREFERRED_SYSTEM_FONT = "Arial";
    public const int SYSTEM_FONT_SIZE = 16;

    /// <summary>The family the game's text is drawn in (Korean falls back to a system family).</summary>
    public const string DEFAULT_FAMILY = "Open Sans";

    public GameFont[] arrFont = Array.Empty<GameFont>();

    public GameFont? currentFont { get; set; }

    public void Initialize()
    {
        var font = GetFont() ?? GetSystemFont();
        SetFont(font);
    }

    /// <summary>The bound font; the language is asked first, as that may store English on a first run.</summary>
    public GameFont? GetFont()
    {
        if (arrFont.Length == 0)
        {
            Debug.LogError("arrFont에 폰트를 바인딩해주세요");
            return null;
        }
        LocalizationManager.Instance.GetCurrentLanguage();
        return arrFont[0];
    }

    /// <summary>A font from the families the host has: the preferred one when present, else the first one.</summary>
    public GameFont GetSystemFont()
    {
        var names = GetOSInstalledFontNames();
        foreach (var n in names)
        {
            if (n == PREFERRED_SYSTEM_FONT)
            {
                return new GameFont(n, SYSTEM_FONT_SIZE);
            }
        }
        return new GameFont(names.Length > 0 ? names[0] : DEFAULT_FAMILY, SYSTEM_FONT_SIZE);
    }

    /// <summary>The type families installed on the machine (none without a window).</summary>
    public static string[] GetOSInstalledFontNames() => FontCatalog.InstalledFamilies().ToArray();

    /// <summary>Makes the font current and applies it to the localised labels that are active now.</summary>
    public void SetFont(GameFont font)
    {
        currentFont = font;
        foreach (var label in GameObject.FindObjectsOfType<LocalizationText>())
        {
            label.ApplyFont(font);
        }
    }
}
