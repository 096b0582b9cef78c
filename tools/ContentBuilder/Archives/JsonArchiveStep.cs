/*
 * Turns the level and table JSON files into two archives and then builds a third that lists both
 * with their hash and CRC. Run handles levels first, then tables, then reads the two manifests
 * back from disk to make the platform archive. Each of the three has its own step in the content
 * cache and is skipped while its fingerprint matches and its output files exist. Errors go to the
 * shared report and are not thrown; an archive whose sources have errors is not written, and its
 * previous version stays in place.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Pralinovia.Engine;

namespace Pralinovia.ContentBuilder;

/// <summary>
/// Packs <c>levels/*.json</c> and <c>tables/*.json</c> into the archives "jsonlevel" and "jsontable" under
/// <c>jsondata/</c>, each with its manifest text, plus the platform archive that lists them all.
/// A missing or empty source folder gives an archive with no assets.
/// </summary>
public sealed partial class JsonArchiveStep(BuildOptions options, ContentCache cache, BuildReport report)
{
    public const string FolderName = "jsondata";
    public const string LevelArchive = "jsonlevel";
    public const string TableArchive = "jsontable";
    public const string PlatformArchive = "Android";

    private const string EntryRoot = "Assets/JsonData";
    private const string PlatformStep = "archive:" + PlatformArchive;

    /// <summary>
    /// Comments and trailing commas are refused because the files are packed byte for byte, with
    /// nothing to clean them up on the way.
    /// </summary>
    private static readonly JsonDocumentOptions StrictJson = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    public void Run()
    {
        var outDir = Path.Combine(options.OutputDir, FolderName);
        bool changed = BuildArchive(LevelArchive, Path.Combine(options.ContentDir, "levels"), outDir, isLevels: true);
        // The non-short-circuiting operator keeps the table build running even when the levels
        // have already changed.
        changed |= BuildArchive(TableArchive, Path.Combine(options.ContentDir, "tables"), outDir, isLevels: false);

        var archives = new List<ArchiveInfo>();
        // The manifest on disk stands for the archive whether it was written just now, skipped, or
        // left from an earlier run because this one found errors. The fixed order also keeps the
        // fingerprint stable.
        foreach (var name in new[] { LevelArchive, TableArchive })
        {
            var manifestPath = Path.Combine(outDir, name + ArchiveManifestText.Extension);
            if (!File.Exists(manifestPath))
            {
                // Its sources had errors and it was never built; the platform archive waits for it.
                cache.ForgetStep(PlatformStep);
                return;
            }
            var text = File.ReadAllText(manifestPath);
            archives.Add(new ArchiveInfo(
                name, ArchiveManifestText.GetHash(text), ArchiveManifestText.GetCrc(text), Dependencies: []));
        }

        var fingerprint = ContentCache.Fingerprint(archives.Select(a => $"{a.Name}:{a.Hash}:{a.Crc}"));
        // A rewritten archive forces a new platform archive even if hash and CRC came out the
        // same.
        if (!changed && cache.StepIsUnchanged(PlatformStep, fingerprint)
            && File.Exists(Path.Combine(outDir, PlatformArchive)))
        {
            return;
        }
        var platform = new AssetArchiveWriter(PlatformArchive);
        platform.AddManifest(new ArchiveManifest(archives));
        Save(platform, outDir);
        cache.RecordStep(PlatformStep, fingerprint);
    }

    /// <summary>True when the archive was written this run.</summary>
    private bool BuildArchive(string name, string sourceDir, string outDir, bool isLevels)
    {
        var step = "archive:" + name;
        var files = Directory.Exists(sourceDir)
            ? Directory.EnumerateFiles(sourceDir, "*.json", SearchOption.TopDirectoryOnly).ToList()
            : [];
        // The file system promises no order, so sorting is what makes the archive and its
        // fingerprint repeatable.
        files.Sort((a, b) => CompareNames(Path.GetFileName(a), Path.GetFileName(b)));

        // Names are included along with content hashes, so renaming a file rebuilds the archive.
        var fingerprint = ContentCache.Fingerprint(files.Select(f => $"{Path.GetFileName(f)}:{cache.HashOf(f)}"));
        if (cache.StepIsUnchanged(step, fingerprint) && File.Exists(Path.Combine(outDir, name))
            && File.Exists(Path.Combine(outDir, name + ArchiveManifestText.Extension)))
        {
            return false;
        }
        // Forgotten before any work starts, so a run that ends in errors or an exception leaves no
        // valid record and the next one checks the sources again.
        cache.ForgetStep(step);

        // The report is shared with other work, so only errors added from here on count against
        // this archive.
        int errorsBefore = report.Errors.Count;
        if (isLevels)
        {
            CheckLevelNumbering(sourceDir, files);
        }
        var writer = new AssetArchiveWriter(name);
        foreach (var file in files)
        {
            // The UTF-8 parser rejects a byte order mark, and the archive stores the same stripped
            // bytes that were checked.
            var bytes = StripBom(File.ReadAllBytes(file));
            if (!TryParse(file, bytes, out var document))
            {
                // Carrying on lets one run report every broken file; the error count below still
                // stops the archive from being saved.
                continue;
            }
            using (document)
            {
                if (isLevels)
                {
                    CheckLevel(file, document.RootElement);
                }
            }
            writer.Add($"{EntryRoot}/{name}/{Path.GetFileName(file)}", bytes);
        }
        if (report.Errors.Count > errorsBefore)
        {
            return false;
        }
        Save(writer, outDir);
        // Recorded only after saving, so a failed write is tried again next time.
        cache.RecordStep(step, fingerprint);
        return true;
    }

    private void Save(AssetArchiveWriter writer, string outDir)
    {
        var bytes = writer.ToArray();
        var archivePath = Path.Combine(outDir, writer.Name);
        Write(archivePath, bytes);
        // The manifest text is made from the very bytes just written, so the two belong together.
        Write(archivePath + ArchiveManifestText.Extension,
            System.Text.Encoding.UTF8.GetBytes(writer.CreateManifestText(bytes)));
    }

    private void Write(string path, byte[] bytes)
    {
        // Only a write that returns true is listed as written.
        if (AtomicFile.Write(path, bytes))
        {
            report.Written.Add(Path.GetRelativePath(options.OutputDir, path));
        }
    }

    private bool TryParse(string file, byte[] bytes, out JsonDocument document)
    {
        try
        {
            document = JsonDocument.Parse(bytes, StrictJson);
            return true;
        }
        catch (JsonException e)
        {
            // The exception counts lines and positions from 0, while editors count from 1. The
            // column is in bytes, so it runs ahead of the visible column after non-ASCII text.
            long line = (e.LineNumber ?? 0) + 1;
            long column = (e.BytePositionInLine ?? 0) + 1;
            report.Error(file, string.Create(CultureInfo.InvariantCulture,
                $"invalid JSON at line {line}, column {column}: {ShortMessage(e.Message)}"));
            // Callers may use the document only when the result is true.
            document = null!;
            return false;
        }
    }

    private void CheckLevel(string file, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            report.Error(file, $"a level must be a JSON object, not {root.ValueKind.ToString().ToLowerInvariant()}");
            return;
        }
        // A file without a valid number skips the level rules; CheckLevelNumbering has already
        // reported its name.
        if (LevelNumber(Path.GetFileName(file)) is int number)
        {
            foreach (var reason in options.LevelCheck.Check(number, root))
            {
                report.Error(file, reason);
            }
        }
    }

    // Levels are numbered from 1 without gaps, since the game counts its way through them.
    private void CheckLevelNumbering(string sourceDir, List<string> files)
    {
        var numbers = new SortedSet<int>();
        foreach (var file in files)
        {
            if (LevelNumber(Path.GetFileName(file)) is int number)
            {
                numbers.Add(number);
            }
            else
            {
                report.Error(file, "level files are named by number: 1.json, 2.json, … with no leading zeros");
            }
        }
        // The numbers are distinct and start at 1 or higher, so the largest equals the count
        // exactly when there are no gaps. With 1, 2 and 4 the largest is 4 but the count 3, and
        // 3.json is reported. A folder without numbered files passes.
        if (numbers.Count > 0 && numbers.Max != numbers.Count)
        {
            // The list stops at ten names, so a stray 900000.json does not flood the report.
            var missing = Enumerable.Range(1, numbers.Max).Where(n => !numbers.Contains(n)).Take(10);
            report.Error(sourceDir, $"levels must run 1.json to {numbers.Max}.json without gaps; missing: "
                + string.Join(", ", missing.Select(n => n.ToString(CultureInfo.InvariantCulture) + ".json")));
        }
    }

    private static int? LevelNumber(string fileName)
    {
        var match = LevelFileName().Match(fileName);
        return match.Success && int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None,
            CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    /// <summary>Numbered names sort by number (2 before 10), the rest after them by ordinal.</summary>
    private static int CompareNames(string a, string b)
    {
        var (na, nb) = (LevelNumber(a), LevelNumber(b));
        if (na is int x && nb is int y)
        {
            return x.CompareTo(y);
        }
        // Exactly one of the two is numbered here, and it goes first.
        if (na.HasValue != nb.HasValue)
        {
            return na.HasValue ? -1 : 1;
        }
        return string.CompareOrdinal(a, b);
    }

    private static string ShortMessage(string message)
    {
        // The reader's own message repeats the position in its terms; the line and column above say it once.
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut < 0)
        {
            cut = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        }
        return cut < 0 ? message : message[..cut];
    }

    private static byte[] StripBom(byte[] bytes) =>
        bytes is [0xEF, 0xBB, 0xBF, ..] ? bytes[3..] : bytes;

    /// <summary>
    /// Allows 1 to 999999, which fits an int; 0.json, 01.json and 1000000.json do not match.
    /// </summary>
    [GeneratedRegex(@"^([1-9][0-9]{0,5})\.json$", RegexOptions.CultureInvariant)]
    private static partial Regex LevelFileName();
}
