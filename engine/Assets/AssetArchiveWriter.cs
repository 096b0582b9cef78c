using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Pralinovia.Engine;

/// <summary>
/// Builds an archive that <see cref="AssetArchive"/> reads. Entries keep the order they were added in and
/// carry a fixed time stamp, so the same entries in the same order always give the same file.
/// </summary>
public sealed class AssetArchiveWriter
{
    // Zip time stamps start in 1980; any fixed value keeps the bytes stable.
    private static readonly DateTimeOffset FixedTimestamp = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly List<KeyValuePair<string, byte[]>> _entries = [];
    private readonly HashSet<string> _paths = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> _dependencies = [];

    public AssetArchiveWriter(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Entry paths, in the order they are written.</summary>
    public IReadOnlyList<string> EntryPaths => [.. _entries.Select(e => e.Key)];

    public IReadOnlyList<string> Dependencies => _dependencies;

    public void Add(string entryPath, byte[] data)
    {
        if (string.IsNullOrWhiteSpace(entryPath) || entryPath.EndsWith('/'))
        {
            throw new ArgumentException($"'{entryPath}' is not a file path.", nameof(entryPath));
        }
        var path = entryPath.Replace('\\', '/');
        if (!_paths.Add(path))
        {
            throw new ArgumentException($"'{entryPath}' is already in archive '{Name}'.", nameof(entryPath));
        }
        _entries.Add(new KeyValuePair<string, byte[]>(path, data));
    }

    public void AddManifest(ArchiveManifest manifest) => Add(ArchiveManifest.AssetName, manifest.ToJsonBytes());

    public void AddDependency(string archive) => _dependencies.Add(archive);

    /// <summary>
    /// A hash of the archive name and its entry names and contents, taken in name order: it changes with what
    /// the archive holds, not with the order entries were added or how the zip is compressed. The name is in it
    /// so that two empty archives still differ.
    /// </summary>
    public Hash128 ComputeContentHash()
    {
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        Span<byte> length = stackalloc byte[sizeof(long)];
        md5.AppendData(Encoding.UTF8.GetBytes(Name));
        foreach (var (path, data) in _entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            md5.AppendData(Encoding.UTF8.GetBytes(path));
            System.Buffers.Binary.BinaryPrimitives.WriteInt64LittleEndian(length, data.LongLength);
            md5.AppendData(length);
            md5.AppendData(data);
        }
        return Hash128.FromBytes(md5.GetHashAndReset());
    }

    public byte[] ToArray()
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            zip.Comment = Name;
            foreach (var (path, data) in _entries)
            {
                var entry = zip.CreateEntry(path, CompressionLevel.Optimal);
                entry.LastWriteTime = FixedTimestamp;
                using var stream = entry.Open();
                stream.Write(data);
            }
        }
        return buffer.ToArray();
    }

    /// <summary>The text written beside the archive; <paramref name="archiveBytes"/> gives its CRC.</summary>
    public string CreateManifestText(byte[] archiveBytes) =>
        ArchiveManifestText.Write(Crc32.Compute(archiveBytes), ComputeContentHash(), EntryPaths, _dependencies);

    /// <summary>Everything the platform manifest needs to list this archive.</summary>
    public ArchiveInfo Describe(byte[] archiveBytes) =>
        new(Name, ComputeContentHash(), Crc32.Compute(archiveBytes), [.. _dependencies]);

    /// <summary>Writes <c>&lt;folder&gt;/&lt;Name&gt;</c> and its manifest text beside it.</summary>
    public ArchiveInfo Save(string folder)
    {
        Directory.CreateDirectory(folder);
        var bytes = ToArray();
        var path = Path.Combine(folder, Name);
        File.WriteAllBytes(path, bytes);
        File.WriteAllText(path + ArchiveManifestText.Extension, CreateManifestText(bytes));
        return Describe(bytes);
    }
}
