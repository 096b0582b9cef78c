namespace Quorvint;

/// <summary>
/// Typed access to the settings store under keys prefixed with the current user id ("{id}_{key}").
/// Keys that belong to the whole app ("appVersion", "localLang", the calendar and wheel keys) are written
/// to the store directly, never through this class. Main thread only.
/// </summary>
public static class PlayerPrefsManager
{
    public const string LOCAL_LANG = "localLang";
    public const string APP_VERSION = "appVersion";
    public const string LIFE = "life_count";

    private const string UID_MISSING = "_strUID가 설정되지 않았습니다. SetUID()를 통해 uid를 설정한 후에 사용하세요.";

    private static string _strUID = string.Empty;

    static PlayerPrefsManager()
    {
        EngineRuntime.RegisterReset(static () => _strUID = string.Empty);
    }

    public static string uid => _strUID;

    public static void SetUID(string strUID_) => _strUID = strUID_ ?? string.Empty;

    public static void Reset() => _strUID = string.Empty;

    /// <summary>The stored key of a wrapped value. Logs (and still answers) while no user id is set.</summary>
    public static string GetKeyByUID(string strKey_)
    {
        if (string.IsNullOrEmpty(_strUID))
        {
            Debug.LogError(UID_MISSING);
        }
        return Utility.UseStringBuilder("{0}_{1}", _strUID, strKey_);
    }

    public static void SetInt(string strKey_, int value_) => Settings.SetInt(GetKeyByUID(strKey_), value_);

    public static void SetFloat(string strKey_, float value_) => Settings.SetFloat(GetKeyByUID(strKey_), value_);

    public static void SetString(string strKey_, string value_) => Settings.SetString(GetKeyByUID(strKey_), value_);

    public static int GetInt(string strKey_) => Settings.GetInt(GetKeyByUID(strKey_), 0);

    public static int GetInt(string strKey_, int defaultValue_) => Settings.GetInt(GetKeyByUID(strKey_), defaultValue_);

    public static float GetFloat(string strKey_) => Settings.GetFloat(GetKeyByUID(strKey_), 0f);

    public static float GetFloat(string strKey_, float defaultValue_) =>
        Settings.GetFloat(GetKeyByUID(strKey_), defaultValue_);

    public static string GetString(string strKey_) => Settings.GetString(GetKeyByUID(strKey_), string.Empty);

    public static string GetString(string strKey_, string defaultValue_) =>
        Settings.GetString(GetKeyByUID(strKey_), defaultValue_);

    public static bool HasKey(string strKey_) => Settings.HasKey(GetKeyByUID(strKey_));

    public static void DeleteKey(string strKey_) => Settings.DeleteKey(GetKeyByUID(strKey_));
}
