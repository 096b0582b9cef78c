using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Pralinovia.Engine;

/// <summary>
/// Builds an archive that <see cref="AssetArchive"/> reads. The output depends only on the entries:
/// entries are sorted and carry a fixed time stamp, so an unchanged input gives the same file.
/// </summary>
public sealed class AssetArchiveWriter
{
    // Zip time stamps start in 1980; any fixed value keeps the bytes stable.
    private static readonly DateTimeOffset FixedTimestamp = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly SortedDictionary<string, byte[]> _entries = new(StringComparer.Ordinal);
    private readonly List<string> _dependencies = [];

    public AssetArchiveWriter(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Entry paths, in the order they are written.</summary>
    public IReadOnlyCollection<string> EntryPaths => _entries.Keys;

    public IReadOnlyList<string> Dependencies => _dependencies;

    public void Add(string entryPath, byte[] data)
    {
        if (string.IsNullOrWhiteSpace(entryPath) || entryPath.EndsWith('/'))
        {
            throw new ArgumentException($"'{entryPath}' is not a file path.", nameof(entryPath));
        }
        if (!_entries.TryAdd(entryPath.Replace('\\', '/'), data))
        {
            throw new ArgumentException($"'{entryPath}' is already in archive '{Name}'.", nameof(entryPath));
        }
    }

    public void AddManifest(ArchiveManifest manifest) => Add(ArchiveManifest.AssetName, manifest.ToJsonBytes());

    public void AddDependency(string archive) => _dependencies.Add(archive);

    /// <summary>A hash of entry names and contents, independent of how the zip itself is laid out.</summary>
    public Hash128 ComputeContentHash()
    {
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        Span<byte> length = stackalloc byte[sizeof(long)];
        foreach (var (path, data) in _entries)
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
