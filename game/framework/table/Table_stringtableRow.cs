namespace Quorvint;

/// <summary>One text in English and Korean.</summary>
[Serializable]
public sealed class Table_stringtableRow
{
    public const int OK = 1;
    public const int CANCEL = 2;
    public const int RETRY = 3;

    /// <summary>Language numbers of the platform's list that have texts.</summary>
    public const int LANGUAGE_ENGLISH = 10;
    public const int LANGUAGE_KOREAN = 23;

    private const string NO_LANGUAGE = "언어에 맞는 스트링 테이블이 없습니다";

    private static readonly HashSet<int> s_reportedLanguages = new();

    static Table_stringtableRow()
    {
        EngineRuntime.RegisterReset(static () => s_reportedLanguages.Clear());
    }

    public int id;
    public string Korean = string.Empty;
    public string English = string.Empty;

    /// <summary>
    /// The text in the current display language. A language without texts shows the English one, so no label
    /// goes blank; that language is logged once per run.
    /// </summary>
    public string GetLocalString() => GetLocalString(LocalizationManager.Instance.GetCurrentLanguage());

    public string GetLocalString(int language)
    {
        switch (language)
        {
            case LANGUAGE_ENGLISH:
                return English;
            case LANGUAGE_KOREAN:
                return Korean;
            default:
                if (s_reportedLanguages.Add(language))
                {
                    Debug.LogError(NO_LANGUAGE);
                }
                return English;
        }
    }
}
