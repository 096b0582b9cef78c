namespace Quorvint;

/// <summary>
/// Picks the one display font at start and hands it to every localised label. Only the first font of
/// <see cref="arrFont"/> is used; with none bound the host's system font is taken.
/// </summary>
public sealed class FontManager : SingletonForGameObject<FontManager>
{
    public const string PREFERRED_SYSTEM_FONT = "Arial";
    public const int SYSTEM_FONT_SIZE = 16;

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

    /// <summary>A font from the faces the host has: the preferred family when present, else the first one.</summary>
    public GameFont GetSystemFont()
    {
        var names = GetOSInstalledFontNames();
        foreach (var n in names)
        {
            if (n == PREFERRED_SYSTEM_FONT)
            {
                return new GameFont(n, FontFace.Regular, SYSTEM_FONT_SIZE);
            }
        }
        var first = names.Length > 0 ? names[0] : nameof(FontFace.Regular);
        var face = Enum.TryParse<FontFace>(first, out var f) ? f : FontFace.Regular;
        return new GameFont(first, face, SYSTEM_FONT_SIZE);
    }

    /// <summary>The faces the host draws text with, by name.</summary>
    public static string[] GetOSInstalledFontNames() => Enum.GetNames<FontFace>();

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
