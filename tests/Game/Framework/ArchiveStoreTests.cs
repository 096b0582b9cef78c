/*
 * Checks the local store of data archives: the loader copies shipped archives into a local folder,
 * enciphers them, marks the app version in Settings and indexes them by asset name. Each test gets
 * its own DataFolders, filled with the default set by the constructor. Most of the recovery tests
 * boot once, close the app, change the files or the shipped set, and boot again on the same
 * folders. The second start must then notice what the version mark alone does not show.
 */
using System.Collections;
using System.Text;
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class ArchiveStoreTests : IDisposable
{
    /// <summary>
    /// A write time no real copy could have: a file that still carries it after a start was not
    /// written again.
    /// </summary>
    private static readonly DateTime LongAgo = new(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly DataFolders _folders = new();

    public ArchiveStoreTests() => _folders.Ship(DataFolders.DefaultSet());

    public void Dispose() => _folders.Dispose();

    private static string? LevelText(AssetBundleLoaderJsonData loader, string level) =>
        loader.GetAssetFromAssetBundle<TextAsset>(level, true, false)?.text;

    private void BootOnce()
    {
        // The app is closed when this method returns, while the folders and settings stay, so the
        // next Start acts as a second launch.
        using var app = _folders.Start();
        app.Boot();
    }

    private void AgeLocalCopies()
    {
        foreach (var file in Directory.GetFiles(_folders.Local))
        {
            File.SetLastWriteTimeUtc(file, LongAgo);
        }
    }

    /// <summary>
    /// This holds for an empty folder too, so a caller must also read some data to show that the
    /// copies are there.
    /// </summary>
    private bool LocalCopiesUntouched() =>
        Directory.GetFiles(_folders.Local).All(f => File.GetLastWriteTimeUtc(f) == LongAgo);

    [Fact]
    public void First_start_copies_every_archive_enciphered_and_the_platform_archive_plain_then_marks_the_version()
    {
        using var app = _folders.Start();
        var loader = app.Boot();

        foreach (var name in new[] { DataFolders.LevelArchive, DataFolders.TableArchive })
        {
            foreach (var file in new[] { name, name + ".manifest" })
            {
                var shipped = File.ReadAllBytes(Path.Combine(_folders.Shipped, file));
                var local = Path.Combine(_folders.Local, file);
                // The local bytes must differ from the shipped ones and decipher to exactly the
                // same bytes; either check alone would miss a plain copy or a spoilt one.
                Assert.NotEqual(shipped, File.ReadAllBytes(local));
                Assert.Equal(shipped, AssetBundleLoaderBase.DecryptFile(local));
            }
        }
        Assert.Equal(File.ReadAllBytes(Path.Combine(_folders.Shipped, "Android")),
            File.ReadAllBytes(Path.Combine(_folders.Local, "Android")));
        Assert.Equal("1.0.3", Settings.GetString("appVersion", "0.0.0"));

        Assert.Equal("{\"moves\":12}", LevelText(loader, "1"));
        Assert.Equal(DataFolders.TableArchive, loader.assetBundleNameIndex["config"]);
        Assert.Empty(loader.downloadList);
        Assert.Empty(Debug.logList);
    }

    [Fact]
    public void A_later_start_with_everything_in_place_copies_nothing()
    {
        BootOnce();
        AgeLocalCopies();

        using var app = _folders.Start();
        var loader = app.Boot();

        Assert.True(LocalCopiesUntouched());
        Assert.Equal("{\"moves\":20}", LevelText(loader, "2"));
    }

    /// <summary>Ways a copy goes bad while the version mark says all is well; each one is copied afresh.</summary>
    public static TheoryData<string, string> DamagedCopies => new()
    {
        { "emptied folder", "*" },
        { "truncated archive", DataFolders.LevelArchive },
        { "garbled manifest", DataFolders.LevelArchive + ".manifest" },
        { "missing manifest", DataFolders.TableArchive + ".manifest" },
        { "missing platform archive", "Android" },
    };

    [Theory]
    [MemberData(nameof(DamagedCopies))]
    public void A_damaged_copy_is_copied_afresh_once_and_the_data_reads_again(string damage, string file)
    {
        // This start writes good copies and the version mark. The damage is done after it has
        // closed, so the mark still vouches for the folder.
        BootOnce();
        switch (damage)
        {
            case "emptied folder":
                foreach (var f in Directory.GetFiles(_folders.Local))
                {
                    File.Delete(f);
                }
                break;
            case "truncated archive":
                var path = Path.Combine(_folders.Local, file);
                var bytes = File.ReadAllBytes(path);
                // Cuts the file to half its length, rounded down to a multiple of 16: 1000 bytes
                // would become 496. The odd length of a cut is thus not what gives the damage
                // away.
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2 / 16 * 16)]);
                break;
            case "garbled manifest":
                File.WriteAllBytes(Path.Combine(_folders.Local, file), Encoding.UTF8.GetBytes("not a cipher text"));
                break;
            // Covers both the missing manifest and the missing platform archive, which differ only
            // in the file name.
            default:
                File.Delete(Path.Combine(_folders.Local, file));
                break;
        }

        using var app = _folders.Start();
        var loader = app.Boot();

        Assert.Equal("{\"moves\":12}", LevelText(loader, "1"));
        Assert.NotNull(loader.GetAssetFromAssetBundle<TextAsset>("stringtable", true, false));
        // The platform archive's own manifest is left out of the check, as the local folder is not
        // required to hold it.
        foreach (var f in Directory.GetFiles(_folders.Shipped).Where(f => !f.EndsWith("Android.manifest", StringComparison.Ordinal)))
        {
            Assert.True(File.Exists(Path.Combine(_folders.Local, Path.GetFileName(f))), damage + ": " + f);
        }
        // A fresh copy is a recovery, not a fault: no error lines, and no name reads as repeated.
        Assert.Empty(Debug.logList);
    }

    [Fact]
    public void A_manifest_copy_lost_before_indexing_is_copied_again_and_the_first_pass_names_come_again_as_repeated()
    {
        BootOnce();
        using var app = _folders.Start();
        // The loader is driven by hand because Boot would run checking and indexing in one go, and
        // the file has to vanish between the two.
        var loader = new AssetBundleLoaderJsonData();
        loader.Initialize();
        RunToEnd(app, loader.CheckVersionAssetBundle());
        var manifest = Path.Combine(_folders.Local, DataFolders.TableArchive + ".manifest");
        File.Delete(manifest);

        // The first pass enters levels 1 and 2, then meets the missing manifest. After the copy
        // the second pass starts from the beginning and finds both names taken, which gives two
        // repeated-name lines; "config" was not entered before, so it gives none.
        RunToEnd(app, loader.SetList());

        // The level archive is indexed first, so its two levels were entered before the pass stopped.
        var repeated = Debug.logList.Where(l => l.Contains("동일한 에셋이름을 사용하고 있습니다.", StringComparison.Ordinal));
        Assert.Equal(
            [
                "동일한 에셋이름을 사용하고 있습니다. [ AssetName: 1, AssetBundleName: " + DataFolders.LevelArchive,
                "동일한 에셋이름을 사용하고 있습니다. [ AssetName: 2, AssetBundleName: " + DataFolders.LevelArchive,
            ],
            repeated.Select(l => l[l.IndexOf("동일한", StringComparison.Ordinal)..].TrimEnd()));
        Assert.Equal(DataFolders.LevelArchive, loader.assetBundleNameIndex["1"]);
        Assert.Equal(DataFolders.TableArchive, loader.assetBundleNameIndex["config"]);
        Assert.True(File.Exists(manifest));
        Assert.Empty(loader.downloadList);
        Assert.DoesNotContain(Debug.logList, l => l.Contains("index is incomplete", StringComparison.Ordinal));
    }

    private static void RunToEnd(DataApp app, IEnumerator routine)
    {
        var done = false;
        AssetBundleManager.Instance.StartCoroutine(Wrap());
        // The bound of 200 steps turns a routine that never ends into a failed assertion instead
        // of a hanging test.
        for (var i = 0; i < 200 && !done; i++)
        {
            app.Step();
        }
        Assert.True(done);

        IEnumerator Wrap()
        {
            // The engine runs the nested routine to its end before it resumes here, so done cannot
            // be set early.
            yield return routine;
            done = true;
        }
    }

    [Fact]
    public void Changed_shipped_content_under_the_same_version_reaches_an_existing_folder()
    {
        // The version mark is already written and the version stays the same, so only a look at
        // the content can tell the loader to copy. Level 1 must change from 12 moves to 99.
        BootOnce();
        var set = DataFolders.DefaultSet();
        set[DataFolders.LevelArchive]["1.json"] = "{\"moves\":99}";
        _folders.Ship(set);

        using var app = _folders.Start();
        var loader = app.Boot();

        Assert.Equal("{\"moves\":99}", LevelText(loader, "1"));
    }

    [Fact]
    public void A_failed_copy_leaves_the_version_mark_unwritten_so_the_next_start_copies_again()
    {
        File.Delete(Path.Combine(_folders.Shipped, DataFolders.TableArchive));
        using (var app = _folders.Start())
        {
            var loader = app.Boot();
            Assert.True(loader.lastCopyFailed);
            // With the mark in place after a partial copy, the next start could take the folder
            // for complete. Leaving it out is what makes that start try again.
            Assert.False(Settings.HasKey("appVersion"));
            Assert.Contains(Debug.logList, l => l.Contains("could not be read", StringComparison.Ordinal));
        }

        _folders.Ship(DataFolders.DefaultSet());
        using var again = _folders.Start();
        var repaired = again.Boot();
        Assert.Equal("1.0.3", Settings.GetString("appVersion", "0.0.0"));
        Assert.NotNull(repaired.GetAssetFromAssetBundle<TextAsset>("config", true, false));
    }

    [Fact]
    public void Without_any_shipped_data_the_store_still_reports_and_every_lookup_finds_nothing()
    {
        // Even with nothing to copy, Boot has to come to an end, leaving an empty store whose
        // lookups give null and a line in the log.
        Directory.Delete(_folders.Shipped, true);
        using var app = _folders.Start();
        var loader = app.Boot();

        Assert.Empty(loader.assetBundleData);
        Assert.Null(loader.GetAssetFromAssetBundle<TextAsset>("config", true, false));
        Assert.Contains(Debug.logList, l => l.Contains("could not be opened", StringComparison.Ordinal));
    }

    [Fact]
    public void The_cipher_round_trips_with_its_key_and_a_wrong_key_logs_and_returns_nothing()
    {
        using var app = new TestApp();
        var path = Path.Combine(app.PersistentPath, "sample");
        // The cast wraps after 255, so the 300 numbers give each byte value at least once and 0 to
        // 43 twice. The sample thus covers binary data as well as text.
        byte[] plain = [.. Encoding.UTF8.GetBytes("{\"listconfigRow\":[]}"), .. Enumerable.Range(0, 300).Select(i => (byte)i)];

        Assert.True(AssetBundleLoaderBase.EncryptFile(plain, path, "Key1Key1"));
        Assert.Equal(plain, AssetBundleLoaderBase.DecryptFile(path, "Key1Key1"));
        Assert.Empty(Debug.logList);

        Assert.Null(AssetBundleLoaderBase.DecryptFile(path, "Other123"));
        var line = Assert.Single(Debug.logList);
        Assert.Contains("json에셋번들 복호화 진행중에 에러가 발생했습니다. strInputFile : " + path, line);

        // A missing file ends like a wrong key, with null and one more log line, and not with an
        // exception.
        Assert.Null(AssetBundleLoaderBase.DecryptFile(path + ".missing", "Key1Key1"));
        Assert.Equal(2, Debug.logList.Count);
    }

    [Fact]
    public void Copies_made_with_an_old_key_are_copied_afresh_with_the_current_one()
    {
        using (var app = _folders.Start())
        {
            // The key must be changed after Start and before Boot, because Boot is what enciphers
            // the copies.
            AssetBundleLoaderBase.decryptKey = "OldKey!!";
            app.Boot();
        }

        using var again = _folders.Start();
        var loader = again.Boot();
        // The files are whole and the version mark is set; only the failed deciphering shows that
        // they must be copied anew.
        Assert.Equal("{\"moves\":12}", LevelText(loader, "1"));
    }
}
