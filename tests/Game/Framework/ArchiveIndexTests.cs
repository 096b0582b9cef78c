/*
 * Checks how the loader maps asset names to archives and how long it keeps an archive open. The
 * first test feeds manifest texts straight into the index; the others ship real archives through
 * DataFolders and boot the app, so manifests, lookups and unloading work together. A name leads to
 * one archive, and that archive stays open as long as one of its assets is in use.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class ArchiveIndexTests
{
    private static string Manifest(params string[] paths) =>
        ArchiveManifestText.Write(1, new Hash128(1, 2), paths, []);

    /// <summary>Which asset names one manifest of the archive "levels" enters into the index.</summary>
    public static TheoryData<string, string[]> Manifests => new()
    {
        { Manifest("Assets/Data/levels/12.json"), ["12"] },
        { Manifest("Assets/Data/tables/12.json"), [] },
        { Manifest("Assets/Data/levels/a.png", "Assets/Data/levels/b.asset", "Assets/Data/levels/c.json.bak"), ["c"] },
        { Manifest("levels/x.ogg", "Levels/y.json", "z.json"), ["x"] },
        { "ManifestFileVersion: 0\nAssets:\n- Assets/levels/1.json\n", [] },
        { "Dependencies: []\n- Assets/levels/1.json\n", [] },
    };

    /// <summary>
    /// The rows show the limits of the filter. The folder must match in case, so "Levels/y.json" is
    /// left out; "c.json.bak" is kept and named "c", cut at its first dot, while .png and .asset
    /// files are dropped. The last two rows each lack one of the "Assets:" and "Dependencies:"
    /// headings and give no names.
    /// </summary>
    [Theory]
    [MemberData(nameof(Manifests))]
    public void Only_kept_files_lying_directly_in_the_archives_folder_are_indexed_by_their_name(string text, string[] names)
    {
        using var app = new TestApp();
        var loader = new AssetBundleLoaderJsonData();
        loader.Initialize();

        loader.AddAssetBundleDictionary(text, "levels");

        Assert.Equal(names, loader.assetBundleNameIndex.Keys.ToArray());
        Assert.All(loader.assetBundleNameIndex.Values, v => Assert.Equal("levels", v));
    }

    [Fact]
    public void A_name_held_by_two_archives_is_logged_and_stays_with_the_archive_read_first()
    {
        using var folders = new DataFolders();
        var set = DataFolders.DefaultSet();
        set["jsonextra"] = new() { ["config.json"] = "{\"from\":\"extra\"}" };
        folders.Ship(set);
        using var app = folders.Start();

        var loader = app.Boot();

        // The platform manifest lists archives by name, so "jsonextra" is read before "jsontable".
        Assert.Equal("jsonextra", loader.assetBundleNameIndex["config"]);
        Assert.Equal("{\"from\":\"extra\"}", loader.GetAssetFromAssetBundle<TextAsset>("config", true, false)?.text);
        // One line in all: the log names the archive that lost the name, not the one that keeps
        // it.
        var line = Assert.Single(Debug.logList);
        Assert.Contains("동일한 에셋이름을 사용하고 있습니다. [ AssetName: config, AssetBundleName: jsontable", line);
    }

    [Fact]
    public void An_archive_opens_once_for_many_requests_and_closes_when_its_last_asset_is_let_go()
    {
        using var folders = new DataFolders();
        folders.Ship(DataFolders.DefaultSet());
        using var app = folders.Start();
        var loader = app.Boot();

        var first = loader.GetAssetFromAssetBundle<TextAsset>("1", true, false);
        var record = loader.GetAssetBundleData(DataFolders.LevelArchive)!;
        var archive = record.assetbundle;
        Assert.Same(first, loader.GetAssetFromAssetBundle<TextAsset>("1", true, false));
        Assert.Same(archive, record.assetbundle);
        loader.GetAssetFromAssetBundle<TextAsset>("2", true, false);
        Assert.Equal(["1", "2"], record.usingAssets);

        // Use is listed by name and not counted by request: "1" was fetched twice, yet one unload
        // lets it go. The archive stays open for "2" alone.
        Assert.True(loader.UnloadAsset("1"));
        Assert.NotNull(record.assetbundle);
        Assert.True(loader.UnloadAsset("2"));
        Assert.Null(record.assetbundle);
        Assert.Equal(AssetBundleData.E_AssetBundleDataState.UNLOAD, record.assetBundleDataState);

        // An unknown name is an ordinary miss: it gives null and writes nothing to the log.
        Assert.Null(loader.GetAssetFromAssetBundle<TextAsset>("no such level", true, false));
        Assert.Empty(Debug.logList);
    }
}
