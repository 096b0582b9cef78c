namespace Quorvint;

/// <summary>
/// The display language, decided once at start: the stored choice under "localLang", else the system language,
/// which is then stored. Numbers follow the platform's language list (English 10, Korean 23, Unknown 42).
/// </summary>
public sealed class LocalizationManager : Singleton<LocalizationManager>
{
    public const string LOCAL_LANG_KEY = "localLang";
    private const int NOT_STORED = -999;

    private int _systemLanguage = (int)SystemLanguage.Unknown;

    /// <summary>Reads the stored language; on the first run stores the system's.</summary>
    public void Initialize()
    {
        var stored = Settings.GetInt(LOCAL_LANG_KEY, NOT_STORED);
        if (stored == NOT_STORED)
        {
            SetCurrentLanuage((int)SystemLanguageInfo.Current);
            return;
        }
        _systemLanguage = stored;
    }

    /// <summary>The language number; falls back to the stored one, then to English (stored).</summary>
    public int GetCurrentLanguage()
    {
        if (_systemLanguage != (int)SystemLanguage.Unknown)
        {
            return _systemLanguage;
        }
        var stored = Settings.GetInt(LOCAL_LANG_KEY, NOT_STORED);
        if (stored != NOT_STORED)
        {
            return stored;
        }
        SetCurrentLanuage((int)SystemLanguage.English);
        return (int)SystemLanguage.English;
    }

    public void SetCurrentLanuage(int language)
    {
        _systemLanguage = language;
        Settings.SetInt(LOCAL_LANG_KEY, language);
    }
}
