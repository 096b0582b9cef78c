using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json;

namespace Pralinovia.ContentBuilder;

/// <summary>
/// Remembers the hash of every input as of its last good build, and a fingerprint for each step.
/// A new build of the tool itself forgets everything, since its output may differ.
/// </summary>
public sealed class ContentCache
{
    private const string FileName = "state.json";

    private readonly string _cacheDir;
    private readonly string _contentDir;
    private readonly string _toolStamp;
    private readonly Dictionary<string, string> _inputs;
    private readonly Dictionary<string, string> _steps;
    // Sprites are drawn in parallel and ask for hashes from several threads.
    private readonly ConcurrentDictionary<string, string> _current = new(StringComparer.Ordinal);

    private ContentCache(string cacheDir, string contentDir, string toolStamp,
        Dictionary<string, string> inputs, Dictionary<string, string> steps)
    {
        _cacheDir = cacheDir;
        _contentDir = contentDir;
        _toolStamp = toolStamp;
        _inputs = inputs;
        _steps = steps;
    }

    public string CacheDir => _cacheDir;

    public string ToolStamp => _toolStamp;

    public static ContentCache Load(string cacheDir, string contentDir, string toolStamp)
    {
        var inputs = new Dictionary<string, string>(StringComparer.Ordinal);
        var steps = new Dictionary<string, string>(StringComparer.Ordinal);
        var path = Path.Combine(cacheDir, FileName);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = document.RootElement;
            if (root.GetProperty("tool").GetString() == toolStamp)
            {
                foreach (var p in root.GetProperty("inputs").EnumerateObject())
                {
                    inputs[p.Name] = p.Value.GetString() ?? string.Empty;
                }
                foreach (var p in root.GetProperty("steps").EnumerateObject())
                {
                    steps[p.Name] = p.Value.GetString() ?? string.Empty;
                }
            }
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException
            or KeyNotFoundException or UnauthorizedAccessException)
        {
            // No cache, or a damaged one: everything is simply built again.
        }
        return new ContentCache(cacheDir, contentDir, toolStamp, inputs, steps);
    }

    /// <summary>The file's SHA-256 as hex, read once per run.</summary>
    public string HashOf(string path)
    {
        var key = Key(path);
        return _current.GetOrAdd(key, _ => Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path))));
    }

    public bool IsUnchanged(string path) =>
        File.Exists(path) && _inputs.TryGetValue(Key(path), out var stored) && stored == HashOf(path);

    /// <summary>Marks the file's current content as built.</summary>
    public void Record(string path) => _inputs[Key(path)] = HashOf(path);

    /// <summary>A hash of the given parts, used to tell whether a whole step has anything to do.</summary>
    public static string Fingerprint(IEnumerable<string> parts) =>
        Convert.ToHexStringLower(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(string.Join('\n', parts))));

    public bool StepIsUnchanged(string step, string fingerprint) =>
        _steps.TryGetValue(step, out var stored) && stored == fingerprint;

    public void RecordStep(string step, string fingerprint) => _steps[step] = fingerprint;

    public void ForgetStep(string step) => _steps.Remove(step);

    public void Save()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("tool", _toolStamp);
            WriteMap(json, "inputs", _inputs);
            WriteMap(json, "steps", _steps);
            json.WriteEndObject();
        }
        AtomicFile.Write(Path.Combine(_cacheDir, FileName), buffer.ToArray());
    }

    private string Key(string path) => Path.GetRelativePath(_contentDir, path).Replace('\\', '/');

    private static void WriteMap(Utf8JsonWriter json, string name, Dictionary<string, string> map)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in map.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            json.WriteString(key, value);
        }
        json.WriteEndObject();
    }
}
