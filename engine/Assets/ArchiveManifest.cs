/*
 * Holds a sorted list of archives with a lookup by name, and converts it to and from JSON. The
 * constructor fills both collections from the same records, whether they come from a caller or
 * from TryParse. ToJsonBytes writes the property names that TryParse reads, so a rename has to be
 * made in both. Lookups for an unlisted name give an empty or default result, while a repeated
 * name makes the constructor throw.
 */
using System.Text;
using System.Text.Json;

namespace Pralinovia.Engine;

/// <summary>
/// The list of archives that ship together, with each one's content hash and direct dependencies.
/// It is kept as a JSON asset named <see cref="AssetName"/> inside the platform archive.
/// </summary>
public sealed class ArchiveManifest
{
    public const string AssetName = "assetbundlemanifest";

    private readonly List<ArchiveInfo> _archives;
    private readonly Dictionary<string, ArchiveInfo> _byName;

    public ArchiveManifest(IEnumerable<ArchiveInfo> archives)
    {
        // Sorting by ordinal name makes the written JSON independent of the order in which
        // archives were passed in.
        _archives = [.. archives.OrderBy(a => a.Name, StringComparer.Ordinal)];
        // Case is ignored here though the sort above heeds it: "Ui" and "ui" count as the same
        // archive, and listing both throws below.
        _byName = new Dictionary<string, ArchiveInfo>(StringComparer.OrdinalIgnoreCase);
        foreach (var archive in _archives)
        {
            if (!_byName.TryAdd(archive.Name, archive))
            {
                throw new ArgumentException($"Archive '{archive.Name}' is listed twice.", nameof(archives));
            }
        }
    }

    public IReadOnlyList<ArchiveInfo> Archives => _archives;

    public string[] GetAllAssetBundles() => [.. _archives.Select(a => a.Name)];

    /// <summary>Empty for an archive that is not listed.</summary>
    public string[] GetDirectDependencies(string archive) =>
        _byName.TryGetValue(archive, out var info) ? [.. info.Dependencies] : [];

    /// <summary>The zero hash for an archive that is not listed.</summary>
    public Hash128 GetAssetBundleHash(string archive) =>
        _byName.TryGetValue(archive, out var info) ? info.Hash : default;

    public byte[] ToJsonBytes()
    {
        using var buffer = new MemoryStream();
        // The inner using ends before the buffer is read, because disposing the writer flushes its
        // last bytes into the stream.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("archives");
            foreach (var archive in _archives)
            {
                json.WriteStartObject();
                json.WriteString("name", archive.Name);
                json.WriteString("hash", archive.Hash.ToString());
                json.WriteNumber("crc", archive.Crc);
                json.WriteStartArray("dependencies");
                foreach (var dependency in archive.Dependencies)
                {
                    json.WriteStringValue(dependency);
                }
                json.WriteEndArray();
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    public string ToJson() => Encoding.UTF8.GetString(ToJsonBytes());

    /// <summary>Null when the bytes are not a manifest; never throws.</summary>
    public static ArchiveManifest? TryParse(ReadOnlySpan<byte> utf8Json)
    {
        // Covers the constructor call as well as the parsing, so a repeated archive name also ends
        // as null. A missing "archives", "name" or "hash" raises KeyNotFoundException, a value of
        // the wrong JSON kind InvalidOperationException, and a crc outside the uint range
        // FormatException.
        try
        {
            var reader = new Utf8JsonReader(utf8Json);
            using var document = JsonDocument.ParseValue(ref reader);
            var archives = new List<ArchiveInfo>();
            foreach (var item in document.RootElement.GetProperty("archives").EnumerateArray())
            {
                // One unreadable hash rejects the whole manifest instead of dropping that archive.
                if (!Hash128.TryParse(item.GetProperty("hash").GetString(), out var hash))
                {
                    return null;
                }
                // The list is optional: without it the archive has no dependencies. ToArray copies
                // the strings out before the document is disposed.
                var dependencies = item.TryGetProperty("dependencies", out var list)
                    ? list.EnumerateArray().Select(d => d.GetString() ?? string.Empty).ToArray()
                    : [];
                // A missing crc is read as 0, while a JSON null for the name becomes an empty
                // string.
                archives.Add(new ArchiveInfo(
                    item.GetProperty("name").GetString() ?? string.Empty,
                    hash,
                    item.TryGetProperty("crc", out var crc) ? crc.GetUInt32() : 0,
                    dependencies));
            }
            return new ArchiveManifest(archives);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException
            or FormatException or ArgumentException)
        {
            return null;
        }
    }
}
