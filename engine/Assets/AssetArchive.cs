using System.IO.Compression;

namespace Pralinovia.Engine;

/// <summary>
/// A read-only archive of assets, stored as a zip. The whole archive is read and checked when it is opened,
/// so a damaged file is found at load time (null is returned) and never halfway through a game.
/// Assets are found by full entry path or by short name (file name without extension), ignoring case.
/// </summary>
public sealed class AssetArchive
{
    // A damaged header can claim any size; nothing this game ships comes near this.
    private const long MaxEntryBytes = 256L * 1024 * 1024;

    private readonly List<KeyValuePair<string, byte[]>> _entries;
    private readonly Dictionary<string, int> _byPath = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, int> _byShortName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<int, object> _loaded = [];

    private AssetArchive(string name, List<KeyValuePair<string, byte[]>> entries)
    {
        Name = name;
        _entries = entries;
        for (int i = 0; i < entries.Count; i++)
        {
            _byPath.TryAdd(entries[i].Key, i);
            _byShortName.TryAdd(ShortName(entries[i].Key), i);
        }
        IsOpen = true;
    }

    public string Name { get; }

    public bool IsOpen { get; private set; }

    /// <summary>Null when the file is missing, unreadable or not an asset archive. Does not log.</summary>
    public static AssetArchive? LoadFromFile(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
            or NotSupportedException)
        {
            return null;
        }
        return Open(bytes, Path.GetFileName(path));
    }

    /// <summary>Null when the bytes are not an asset archive. Does not log.</summary>
    public static AssetArchive? LoadFromMemory(byte[] bytes) => Open(bytes, null);

    /// <summary>
    /// Supports <see cref="TextAsset"/> (any entry) and <see cref="ArchiveManifest"/> (a manifest entry).
    /// Null when there is no such asset, it is not of that type, or the archive is unloaded.
    /// The same object is returned for repeated loads.
    /// </summary>
    public T? LoadAsset<T>(string name) where T : class
    {
        if (!IsOpen || !TryFind(name, out int index))
        {
            return null;
        }
        if (_loaded.TryGetValue(index, out var cached))
        {
            return cached as T;
        }
        object? asset = null;
        if (typeof(T) == typeof(TextAsset))
        {
            asset = new TextAsset(ShortName(_entries[index].Key), _entries[index].Value);
        }
        else if (typeof(T) == typeof(ArchiveManifest))
        {
            asset = ArchiveManifest.TryParse(_entries[index].Value);
        }
        if (asset is not null)
        {
            _loaded[index] = asset;
        }
        return asset as T;
    }

    /// <summary>Full entry paths, in archive order. Empty once unloaded.</summary>
    public string[] GetAllAssetNames() => IsOpen ? [.. _entries.Select(e => e.Key)] : [];

    /// <summary>
    /// Closes the archive. With <paramref name="unloadAllLoadedObjects"/> the text assets handed out
    /// are emptied too, so code that keeps using them after this point shows up at once.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (unloadAllLoadedObjects)
        {
            foreach (var asset in _loaded.Values.OfType<TextAsset>())
            {
                asset.Release();
            }
        }
        _loaded.Clear();
        _entries.Clear();
        _byPath.Clear();
        _byShortName.Clear();
        IsOpen = false;
    }

    private bool TryFind(string name, out int index) =>
        _byPath.TryGetValue(name, out index) || _byShortName.TryGetValue(name, out index);

    private static string ShortName(string entryPath) => Path.GetFileNameWithoutExtension(entryPath);

    private static AssetArchive? Open(byte[]? bytes, string? fileName)
    {
        if (bytes is null || bytes.Length == 0)
        {
            return null;
        }
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            var entries = new List<KeyValuePair<string, byte[]>>(zip.Entries.Count);
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/'))
                {
                    continue;
                }
                if (entry.Length > MaxEntryBytes)
                {
                    return null;
                }
                var data = new byte[entry.Length];
                using (var stream = entry.Open())
                {
                    stream.ReadExactly(data);
                }
                if (Crc32.Compute(data) != entry.Crc32)
                {
                    return null;
                }
                entries.Add(new KeyValuePair<string, byte[]>(entry.FullName, data));
            }
            var name = fileName ?? (string.IsNullOrEmpty(zip.Comment) ? string.Empty : zip.Comment);
            return new AssetArchive(name, entries);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or EndOfStreamException
            or NotSupportedException or ArgumentException or OverflowException)
        {
            return null;
        }
    }
}
