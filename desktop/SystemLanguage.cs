using System.Globalization;

namespace Pralinovia.Desktop;

/// <summary>The user's interface language as the engine names it ("English", "Korean", or "Unknown").</summary>
public static class SystemLanguage
{
    public const string Unknown = "Unknown";
    public const string English = "English";

    /// <summary>
    /// A desktop with no locale set at all (the "C" or "POSIX" locale, which .NET reads as the invariant culture)
    /// is a machine nobody configured, not a language the game cannot name: it gets English.
    /// </summary>
    public static string Current => IsUnconfiguredLocale() ? English : Name(CultureInfo.CurrentUICulture);

    private static bool IsUnconfiguredLocale()
    {
        if (!CultureInfo.CurrentUICulture.Equals(CultureInfo.InvariantCulture))
        {
            return false;
        }
        var lang = Environment.GetEnvironmentVariable("LC_ALL") ?? Environment.GetEnvironmentVariable("LC_MESSAGES")
            ?? Environment.GetEnvironmentVariable("LANG") ?? string.Empty;
        var code = lang.Split('.', '@')[0];
        return code is "" or "C" or "POSIX";
    }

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
