/*
 * Builds and reads back the line-based manifest text of an archive. Write puts the CRC, the hash,
 * the asset paths and the dependencies in a fixed order. Each reader splits the text again through
 * Lines and scans from the top, so they keep no state and can be called in any order. Writer and
 * readers share the header constants, so changing one alters the layout and stops the readers from
 * matching text written before.
 */
using System.Globalization;
using System.Text;

namespace Pralinovia.Engine;

/// <summary>
/// The small text file written beside each archive as <c>&lt;archive&gt;.manifest</c>. Readers may rely on
/// the layout: the asset paths are the "- " lines between the line "Assets:" and the line "Dependencies:".
/// </summary>
public static class ArchiveManifestText
{
    public const string Extension = ".manifest";

    private const string AssetsHeader = "Assets:";
    private const string DependenciesHeader = "Dependencies:";
    private const string HashKey = "Hash:";
    private const string CrcKey = "CRC:";
    private const string ListItem = "- ";

    public static string Write(uint crc, Hash128 hash, IEnumerable<string> assetPaths, IEnumerable<string> dependencies)
    {
        var text = new StringBuilder();
        text.Append("ManifestFileVersion: 0\n");
        text.Append(CultureInfo.InvariantCulture, $"{CrcKey} {crc}\n");
        text.Append("Hashes:\n");
        text.Append("  AssetFileHash:\n");
        text.Append("    serializedVersion: 2\n");
        text.Append(CultureInfo.InvariantCulture, $"    {HashKey} {hash}\n");
        text.Append(AssetsHeader).Append('\n');
        foreach (var path in assetPaths)
        {
            text.Append(ListItem).Append(path).Append('\n');
        }
        // The sequence is run through once here, because its count must be known before the header
        // is written.
        var dependencyList = dependencies.ToList();
        if (dependencyList.Count == 0)
        {
            // The one-line empty form still ends the asset list for GetAssetPaths, which tests
            // only how the line starts.
            text.Append(DependenciesHeader).Append(" []\n");
        }
        else
        {
            text.Append(DependenciesHeader).Append('\n');
            foreach (var dependency in dependencyList)
            {
                text.Append(ListItem).Append(dependency).Append('\n');
            }
        }
        return text.ToString();
    }

    /// <summary>The asset file hash, or the zero hash when the text has none.</summary>
    public static Hash128 GetHash(string manifestText)
    {
        foreach (var line in Lines(manifestText))
        {
            var trimmed = line.Trim();
            // The colon in the key matters: "Hashes:" and "AssetFileHash:" don't start with
            // "Hash:", so both are passed over. A matching line whose value doesn't parse is
            // skipped and the search goes on.
            if (trimmed.StartsWith(HashKey, StringComparison.Ordinal)
                && Hash128.TryParse(trimmed.AsSpan(HashKey.Length), out var hash))
            {
                return hash;
            }
        }
        return default;
    }

    /// <summary>The archive file's CRC-32, or 0 when the text has none.</summary>
    public static uint GetCrc(string manifestText)
    {
        foreach (var line in Lines(manifestText))
        {
            var trimmed = line.Trim();
            // Leading white space is allowed for the space after the colon; signs and values above
            // the uint range fail to parse.
            if (trimmed.StartsWith(CrcKey, StringComparison.Ordinal)
                && uint.TryParse(trimmed.AsSpan(CrcKey.Length), NumberStyles.None | NumberStyles.AllowLeadingWhite,
                    CultureInfo.InvariantCulture, out var crc))
            {
                return crc;
            }
        }
        return 0;
    }

    public static IReadOnlyList<string> GetAssetPaths(string manifestText)
    {
        var paths = new List<string>();
        bool inAssets = false;
        foreach (var line in Lines(manifestText))
        {
            if (line.StartsWith(AssetsHeader, StringComparison.Ordinal))
            {
                inAssets = true;
            }
            else if (line.StartsWith(DependenciesHeader, StringComparison.Ordinal))
            {
                // Dependencies use the same "- " marker, so reading on would return them as asset
                // paths.
                break;
            }
            else if (inAssets && line.StartsWith(ListItem, StringComparison.Ordinal))
            {
                paths.Add(line[ListItem.Length..].Trim());
            }
        }
        return paths;
    }

    /// <summary>
    /// Dropping the carriage return lets text with Windows line ends read the same.
    /// </summary>
    private static IEnumerable<string> Lines(string text) =>
        text.Split('\n').Select(line => line.TrimEnd('\r'));
}
