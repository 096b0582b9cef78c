using System.Globalization;

namespace Pralinovia.Desktop;

/// <summary>The user's interface language as the engine names it ("English", "Korean", or "Unknown").</summary>
public static class SystemLanguage
{
    public const string Unknown = "Unknown";

    public static string Current => Name(CultureInfo.CurrentUICulture);

    public static string Name(CultureInfo culture)
    {
        var iso = culture.TwoLetterISOLanguageName;
        if (string.IsNullOrEmpty(iso) || iso == CultureInfo.InvariantCulture.TwoLetterISOLanguageName)
        {
            return Unknown;
        }
        try
        {
            return CultureInfo.GetCultureInfo(iso).EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return Unknown;
        }
    }
}
