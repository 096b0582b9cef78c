/*
 * Forwards each call to the running engine's store, which holds the values in memory, locks around
 * them and writes them to disk. Setters and deletes change memory first; Save commits pending
 * changes at once.
 */
namespace Pralinovia.Engine;

/// <summary>
/// The running app's <see cref="SettingsStore"/>, for code that reads and writes a setting in one line.
/// </summary>
public static class Settings
{
    private static SettingsStore S => SettingsStore.Instance;

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => S.SetInt(key, value);

    /// <summary>
    /// The stored kind must match: after SetInt(key, 3) this returns defaultValue, not 3.
    /// </summary>
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => S.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);

    public static void SetString(string key, string value) => S.SetString(key, value);

    public static bool HasKey(string key) => S.HasKey(key);

    public static void DeleteKey(string key) => S.DeleteKey(key);

    public static void DeleteAll() => S.DeleteAll();

    public static void Save() => S.Save();
}
