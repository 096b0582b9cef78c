/*
 * Builds small level and table trees in a temporary folder, then reads the archives back to check
 * that the archive, its text manifest and the platform manifest agree. A test writes sources
 * through _content, calls Build, and only then opens files under jsondata, since those paths are
 * filled by the build. The last test swaps in NeedsMoves to see how a refused level is reported.
 * xUnit creates a new instance per test, so no tree is shared and Dispose removes it afterwards.
 */
using System.Text.Json;
using Pralinovia.ContentBuilder;

namespace Pralinovia.Tests.Tools.ContentBuilder;

public sealed class ArchiveBuildTests : IDisposable
{
    private readonly TempContent _content = new();

    public void Dispose() => _content.Dispose();

    private string JsonData(string name) => _content.Out(Path.Combine("jsondata", name));

    /// <summary>
    /// Reads the file afresh on each call, so call it after the build whose manifest is wanted.
    /// </summary>
    private ArchiveManifest PlatformManifest() =>
        AssetArchive.LoadFromFile(JsonData("Android"))!.LoadAsset<ArchiveManifest>(ArchiveManifest.AssetName)!;

    [Fact]
    public void Levels_become_an_archive_whose_manifest_lists_them_and_matches_the_platform_manifest()
    {
        // Level n holds n + 10 moves, which ties content to name: asset "2" must read back 12.
        // Going up to 10 also pins numeric order, as text order would put 10 before 2.
        for (int n = 1; n <= 10; n++)
        {
            _content.Write($"levels/{n}.json", $$"""{"moves": {{n + 10}}}""");
        }
        Directory.CreateDirectory(Path.Combine(_content.ContentDir, "tables"));

        Assert.Empty(_content.Build().Errors);

        var levels = AssetArchive.LoadFromFile(JsonData("jsonlevel"))!;
        var expected = Enumerable.Range(1, 10).Select(n => $"Assets/JsonData/jsonlevel/{n}.json").ToArray();
        Assert.Equal(expected, levels.GetAllAssetNames());
        Assert.Equal("""{"moves": 12}""", levels.LoadAsset<TextAsset>("2")?.text);

        var manifestText = File.ReadAllText(JsonData("jsonlevel.manifest"));
        Assert.Equal(expected, ArchiveManifestText.GetAssetPaths(manifestText));
        // The recorded CRC covers the archive file's bytes as they lie on disk.
        Assert.Equal(Crc32.Compute(File.ReadAllBytes(JsonData("jsonlevel"))), ArchiveManifestText.GetCrc(manifestText));

        var platform = PlatformManifest();
        Assert.Equal(["jsonlevel", "jsontable"], platform.GetAllAssetBundles());
        Assert.Equal(ArchiveManifestText.GetHash(manifestText), platform.GetAssetBundleHash("jsonlevel"));

        // No tables yet: the archive is still there, with nothing in it.
        Assert.Empty(AssetArchive.LoadFromFile(JsonData("jsontable"))!.GetAllAssetNames());
        Assert.Empty(ArchiveManifestText.GetAssetPaths(File.ReadAllText(JsonData("jsontable.manifest"))));
    }

    [Fact]
    public void Editing_a_table_changes_its_hash_everywhere_and_leaves_the_level_archive_alone()
    {
        _content.Write("levels/1.json", "{}");
        var shop = _content.Write("tables/shop.json", """[{"id": 1}]""");
        _content.Build();
        // Taken between the two builds: an equal stamp later shows the level archive was not
        // rewritten, which comparing bytes could not.
        var levelStamp = File.GetLastWriteTimeUtc(JsonData("jsonlevel"));
        var oldHash = ArchiveManifestText.GetHash(File.ReadAllText(JsonData("jsontable.manifest")));

        // The new text has the same length as the old, so a check by file size alone would miss
        // the edit.
        File.WriteAllText(shop, """[{"id": 2}]""");
        var report = _content.Build();

        var newHash = ArchiveManifestText.GetHash(File.ReadAllText(JsonData("jsontable.manifest")));
        Assert.NotEqual(oldHash, newHash);
        var platform = PlatformManifest();
        Assert.Equal(newHash, platform.GetAssetBundleHash("jsontable"));
        Assert.Equal(levelStamp, File.GetLastWriteTimeUtc(JsonData("jsonlevel")));
        Assert.DoesNotContain(Path.Combine("jsondata", "jsonlevel"), report.Written);
    }

    [Fact]
    public void The_level_check_reports_against_the_level_file()
    {
        _content.Write("levels/1.json", """{"moves": 5}""");
        var second = _content.Write("levels/2.json", """{"moves": 0}""");

        var report = _content.Build(levelCheck: new NeedsMoves());

        var error = Assert.Single(report.Errors);
        Assert.Equal(second, error.Path);
        Assert.Equal("level 2 has no moves", error.Reason);
    }

    private sealed class NeedsMoves : ILevelCheck
    {
        /// <summary>
        /// A level without "moves" makes GetProperty throw rather than return a message, so levels
        /// built with this check must have it. With 0 moves the result is one message, with 5 it is
        /// empty.
        /// </summary>
        public IReadOnlyList<string> Check(int levelNumber, JsonElement level) =>
            level.GetProperty("moves").GetInt32() > 0 ? [] : [$"level {levelNumber} has no moves"];
    }
}
