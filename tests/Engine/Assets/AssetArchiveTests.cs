/*
 * Builds small archives in memory with AssetArchiveWriter and opens them with AssetArchive, from
 * bytes or from a file in a temporary folder. The tests cover finding assets by name, a content
 * hash that ignores the order of adding, refusal of damaged input, unloading, and the manifest
 * that a platform archive carries about other archives. LevelWriter supplies the same two-entry
 * archive to nearly all of them, and the expected texts and names come from it.
 */
using System.Text;

namespace Pralinovia.Tests.Engine.Assets;

public sealed class AssetArchiveTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own folder, deleted
    /// by Dispose with the files in it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pralinovia-archive-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Entry 2 goes in before entry 1, so a listing in the order of adding differs from a sorted
    /// one. Entry 1 begins with the UTF-8 byte order mark, which must not show in the loaded text.
    /// </summary>
    private static AssetArchiveWriter LevelWriter()
    {
        var writer = new AssetArchiveWriter("jsonlevel");
        writer.Add("Assets/JsonData/jsonlevel/2.json", Encoding.UTF8.GetBytes("{\"moves\":20}"));
        writer.Add("Assets/JsonData/jsonlevel/1.json", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"moves\":12}")]);
        return writer;
    }

    [Fact]
    public void Written_archive_reads_back_from_file_and_from_memory_by_short_name_or_full_path()
    {
        LevelWriter().Save(_folder);
        var path = Path.Combine(_folder, "jsonlevel");

        var fromFile = AssetArchive.LoadFromFile(path);
        var fromMemory = AssetArchive.LoadFromMemory(File.ReadAllBytes(path));
        foreach (var archive in new[] { fromFile, fromMemory })
        {
            Assert.NotNull(archive);
            Assert.True(archive.IsOpen);
            Assert.Equal("jsonlevel", archive.Name);
            Assert.Equal(
                ["Assets/JsonData/jsonlevel/2.json", "Assets/JsonData/jsonlevel/1.json"], archive.GetAllAssetNames());

            var first = archive.LoadAsset<TextAsset>("1");
            Assert.NotNull(first);
            Assert.Equal("{\"moves\":12}", first.text);
            Assert.Equal("1", first.name);
            // The full path is matched without regard to case, and a second load of the asset
            // returns the object already made.
            Assert.Same(first, archive.LoadAsset<TextAsset>("assets/jsondata/JSONLEVEL/1.JSON"));
            Assert.Equal("{\"moves\":20}", archive.LoadAsset<TextAsset>("2")?.text);
            Assert.Null(archive.LoadAsset<TextAsset>("3"));
            // The entry exists but is not a manifest, so asking for the wrong type gives null.
            Assert.Null(archive.LoadAsset<ArchiveManifest>("2"));
        }
    }

    /// <summary>
    /// Each case builds the archive with entry 1 first, the reverse of LevelWriter. The hash stays
    /// equal when that is the only difference and changes with one digit of the content or one
    /// entry name.
    /// </summary>
    [Theory]
    [InlineData("reordered", true)]
    [InlineData("one byte changed", false)]
    [InlineData("one entry renamed", false)]
    public void Content_hash_follows_names_and_bytes_but_not_the_order_of_adding(string change, bool same)
    {
        var other = new AssetArchiveWriter("jsonlevel");
        var first = "Assets/JsonData/jsonlevel/" + (change == "one entry renamed" ? "3.json" : "1.json");
        var moves = change == "one byte changed" ? "{\"moves\":13}" : "{\"moves\":12}";
        other.Add(first, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(moves)]);
        other.Add("Assets/JsonData/jsonlevel/2.json", Encoding.UTF8.GetBytes("{\"moves\":20}"));

        Assert.Equal(same, LevelWriter().ComputeContentHash() == other.ComputeContentHash());
    }

    public static TheoryData<string> Damages => ["truncated", "flipped byte", "garbage", "empty"];

    /// <summary>
    /// Damage has to come back as null from both ways of loading, not as an exception.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_archive_loads_as_null(string damage)
    {
        var good = LevelWriter().ToArray();
        byte[] bytes = damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            // The first entry's data starts after its 30-byte local header and its name.
            "flipped byte" => Flip(good, 30 + "Assets/JsonData/jsonlevel/2.json".Length + 2),
            "garbage" => Encoding.UTF8.GetBytes("this is not a zip file at all"),
            _ => [],
        };
        var path = Path.Combine(_folder, "damaged");
        File.WriteAllBytes(path, bytes);

        Assert.Null(AssetArchive.LoadFromMemory(bytes));
        Assert.Null(AssetArchive.LoadFromFile(path));
    }

    [Fact]
    public void A_missing_file_loads_as_null()
    {
        Assert.Null(AssetArchive.LoadFromFile(Path.Combine(_folder, "absent")));
    }

    /// <summary>
    /// The flag decides what becomes of objects already handed out: with false the level's text
    /// stays readable after the archive is closed. In both cases the closed archive finds nothing
    /// and lists nothing, without throwing.
    /// </summary>
    [Theory]
    [InlineData(false, "{\"moves\":12}")]
    [InlineData(true, "")]
    public void Unload_closes_the_archive_and_with_all_objects_empties_what_it_handed_out(bool all, string textAfter)
    {
        var archive = AssetArchive.LoadFromMemory(LevelWriter().ToArray())!;
        var level = archive.LoadAsset<TextAsset>("1")!;

        archive.Unload(all);

        Assert.False(archive.IsOpen);
        Assert.Null(archive.LoadAsset<TextAsset>("1"));
        Assert.Empty(archive.GetAllAssetNames());
        Assert.Equal(textAfter, level.text);
    }

    [Fact]
    public void Platform_archive_carries_the_manifest_of_every_archive()
    {
        var levels = LevelWriter();
        var levelBytes = levels.ToArray();
        var tables = new AssetArchiveWriter("jsontable");
        // Describe is given the archive's finished bytes, so ToArray comes first. This archive has
        // no entries, and its dependency is added below on a copy of the description.
        var tableInfo = tables.Describe(tables.ToArray());
        var platform = new AssetArchiveWriter("Android");
        platform.AddManifest(new ArchiveManifest([
            levels.Describe(levelBytes),
            tableInfo with { Dependencies = ["jsonlevel"] },
        ]));

        var archive = AssetArchive.LoadFromMemory(platform.ToArray())!;
        var manifest = archive.LoadAsset<ArchiveManifest>("AssetBundleManifest");

        Assert.NotNull(manifest);
        Assert.Equal(["jsonlevel", "jsontable"], manifest.GetAllAssetBundles());
        Assert.Equal(levels.ComputeContentHash(), manifest.GetAssetBundleHash("jsonlevel"));
        Assert.True(manifest.GetAssetBundleHash("jsonlevel").IsValid);
        Assert.Equal(["jsonlevel"], manifest.GetDirectDependencies("jsontable"));
        Assert.Empty(manifest.GetDirectDependencies("jsonlevel"));
        // Names the manifest does not know give no dependencies and an invalid hash instead of an
        // exception.
        Assert.Empty(manifest.GetDirectDependencies("unknown"));
        Assert.False(manifest.GetAssetBundleHash("unknown").IsValid);
    }

    /// <summary>
    /// Works on a copy, leaving the caller's array as it was. XOR with a value other than zero
    /// changes the byte whatever it held.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int index)
    {
        var copy = (byte[])bytes.Clone();
        copy[index] ^= 0x5A;
        return copy;
    }
}
