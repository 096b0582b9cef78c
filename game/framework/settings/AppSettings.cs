using System.Text.Json;

namespace Quorvint;

/// <summary>
/// The app's own settings from "appsettings.json" beside the executable: one flat object of names to texts or
/// numbers (addresses, ids, the archive key). A missing or broken file, or a missing name, gives the default.
/// Read once, on first use.
/// </summary>
public static class AppSettings
{
    public const string FILE_NAME = "appsettings.json";

    private static Dictionary<string, JsonElement>? _values;

    static AppSettings()
    {
        EngineRuntime.RegisterReset(static () => _values = null);
    }

    /// <summary>Where the settings are read from, unless <see cref="LoadFrom"/> named another file.</summary>
    public static string defaultPath => Path.Combine(AppContext.BaseDirectory, FILE_NAME);

    public static string GetString(string key, string defaultValue)
    {
        if (Values.TryGetValue(key, out var v))
        {
            if (v.ValueKind == JsonValueKind.String)
            {
                return v.GetString() ?? defaultValue;
            }
            if (v.ValueKind == JsonValueKind.Number)
            {
                return v.GetRawText();
            }
        }
        return defaultValue;
    }

    public static int GetInt(string key, int defaultValue) =>
        Values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n)
            ? n
            : defaultValue;

    /// <summary>Reads the settings from another file (a test's, or a build's own); until the app ends.</summary>
    public static void LoadFrom(string path) => _values = Read(path);

    private static Dictionary<string, JsonElement> Values => _values ??= Read(defaultPath);

    private static Dictionary<string, JsonElement> Read(string path)
    {
        var result = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return result;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                EngineLog.Warning($"{FILE_NAME} is not a JSON object; the built-in defaults apply.");
                return result;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                result[property.Name] = property.Value.Clone();
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{FILE_NAME} could not be read ({e.Message}); the built-in defaults apply.");
        }
        return result;
    }
}
