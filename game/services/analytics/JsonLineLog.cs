using System.Text;
using System.Text.Json;

namespace Pralinovia;

/// <summary>
/// An append-only file of JSON lines in the persistent folder, kept under a size: when a line would take the
/// file past <see cref="maxBytes"/>, the file becomes the one older generation ("name.1") and a new one starts,
/// so at most twice the limit is ever on disk. A failing disk loses the line and is told once in the log.
/// </summary>
public sealed class JsonLineLog
{
    public const long DEFAULT_MAX_BYTES = 256 * 1024;
    public const string OLDER_SUFFIX = ".1";

    private readonly object _lock = new();
    private readonly string _fileName;
    private bool _failureTold;

    public JsonLineLog(string fileName, long maxBytes = DEFAULT_MAX_BYTES)
    {
        _fileName = fileName;
        this.maxBytes = maxBytes;
    }

    public long maxBytes { get; }

    /// <summary>The file's full path in this app's persistent folder.</summary>
    public string path => Path.Combine(Application.persistentDataPath, _fileName);

    /// <summary>Appends one object: a UTC time stamp, the kind, then the given fields in order.</summary>
    public void Append(string kind, params (string name, object? value)[] fields)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", DateTime.UtcNow.ToString("O"));
            w.WriteString("kind", kind);
            foreach (var (name, value) in fields)
            {
                w.WritePropertyName(name);
                JsonSerializer.Serialize(w, value, value?.GetType() ?? typeof(object));
            }
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        Write(buffer.ToArray());
    }

    private void Write(byte[] line)
    {
        lock (_lock)
        {
            try
            {
                var file = path;
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                var info = new FileInfo(file);
                if (info.Exists && info.Length + line.Length > maxBytes)
                {
                    File.Move(file, file + OLDER_SUFFIX, overwrite: true);
                }
                using var stream = new FileStream(file, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!_failureTold)
                {
                    _failureTold = true;
                    EngineLog.Warning("Could not write " + _fileName + ": " + e.Message);
                }
            }
        }
    }

    /// <summary>The lines now in the file (not the older generation), for checks and tools.</summary>
    public IReadOnlyList<string> ReadLines()
    {
        lock (_lock)
        {
            return File.Exists(path) ? File.ReadAllLines(path, Encoding.UTF8) : [];
        }
    }
}
