using System.Collections;
using System.Text;

namespace Quorvint;

/// <summary>
/// Loader of the JSON data archives (levels and tables). At start it copies the shipped archives into the
/// persistent folder, enciphered, once per data version and again whenever a copy is missing, damaged or stale;
/// then it lists the archives and builds the asset-name index from their manifest copies.
/// </summary>
public sealed class AssetBundleLoaderJsonData : AssetBundleLoaderBase
{
    /// <summary>The data version; a different stored mark means the copies are from another build.</summary>
    public const string DATA_VERSION = GameConfig.DEV_VERSION;

    public const string NO_VERSION = "0.0.0";

    private const string MANIFEST_ASSET = ArchiveManifest.AssetName;
    private const string SAME_ASSET_NAME = "동일한 에셋이름을 사용하고 있습니다. [ AssetName: ";
    private const string SAME_ASSET_BUNDLE = ", AssetBundleName: ";
    private const string TEMP_FOLDER = "temp";

    private bool _bFreshCopyDone;
    private bool _bCopyFailed;

    /// <summary>True when the last full copy could not copy every file; the version mark is then not written.</summary>
    public bool lastCopyFailed => _bCopyFailed;

    private string SourceFolder => Utility.UseStringBuilder("{0}/" + AssetBundleUtility.JSON_DATA_SOURCE_FOLDER,
        Application.streamingAssetsPath);

    public override void Initialize()
    {
        if (_bInit)
        {
            return;
        }
        _eAssetBundleType = E_AssetBundleType.JSON_DATA;
        base.Initialize();
        _strLocalPath = AssetBundleUtility.BUNDLE_JSON_DATA_REAL_PATH;
        _strEditorLocalPath = AssetBundleUtility.JSON_BUNDLE_EDITOR_LOCAL_PATH;
        try
        {
            Directory.CreateDirectory(_strLocalPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Data folder could not be created: " + _strLocalPath + ", " + e.Message);
        }
    }

    /// <summary>Copies when needed, lists the archives, builds the index, then calls back once.</summary>
    public IEnumerator SaveAndCheckAssetBundle(Action? onComplete)
    {
        if (Settings.GetString(PlayerPrefsManager.APP_VERSION, NO_VERSION) != DATA_VERSION)
        {
            yield return CopyAllFilesFromStreamAssets();
        }
        yield return CheckVersionAssetBundle();
        yield return SetList();
        onComplete?.Invoke();
    }

    /// <summary>
    /// Builds one record per archive from the local platform manifest. A local copy that cannot be opened, or
    /// that no longer matches what ships, is copied afresh once first.
    /// </summary>
    public override IEnumerator CheckVersionAssetBundle()
    {
        yield return base.CheckVersionAssetBundle();

        var platform = OpenLocalPlatform(out var manifest);
        if (!_bFreshCopyDone && (platform is null || !LocalCopiesMatch(manifest!)))
        {
            platform?.Unload(false);
            yield return CopyAllFilesFromStreamAssets();
            platform = OpenLocalPlatform(out manifest);
        }
        if (platform is null || manifest is null)
        {
            Debug.LogError("The data archives could not be opened; levels and tables are not available.");
            yield break;
        }

        foreach (var name in manifest.GetAllAssetBundles())
        {
            var present = File.Exists(ManifestPath(name)) && TryDecryptFile(ManifestPath(name), decryptKey, out _, out _);
            var data = new AssetBundleData(_eAssetBundleType, name, this);
            _dicAssetBundleData[name] = data;
            data.dependencyNames = new List<string>(manifest.GetDirectDependencies(name));
            if (!present)
            {
                _listDownloadAssetBundleData.Add(data);
            }
        }
        platform.Unload(false);
        yield return DownloadAssetBundle();
    }

    /// <summary>Copies every shipped archive and its manifest enciphered, then the platform archive plain.</summary>
    public IEnumerator CopyAllFilesFromStreamAssets()
    {
        _bFreshCopyDone = true;
        _bCopyFailed = false;
        var source = SourceFolder;
        var platform = AssetArchive.LoadFromFile(Utility.UseStringBuilder("{0}/{1}", source, _strPlatform));
        var manifest = platform?.LoadAsset<ArchiveManifest>(MANIFEST_ASSET);
        if (platform is null || manifest is null)
        {
            _bCopyFailed = true;
            platform?.Unload(false);
            Debug.LogError("The shipped data archives are missing or damaged: " + source);
            yield break;
        }
        foreach (var name in manifest.GetAllAssetBundles())
        {
            var path = Utility.UseStringBuilder("{0}/{1}", source, name);
            yield return SaveStreamingAssetsToPersistantDataPath(path, name, false);
            yield return SaveStreamingAssetsToPersistantDataPath(path + ArchiveManifestText.Extension,
                name + ArchiveManifestText.Extension, false);
        }
        yield return SaveStreamingAssetsToPersistantDataPath(
            Utility.UseStringBuilder("{0}/{1}", source, _strPlatform), _strPlatform, true);
        platform.Unload(false);

        // Marked only once every file is in place, so a failed or interrupted copy is made again next start.
        if (!_bCopyFailed)
        {
            Settings.SetString(PlayerPrefsManager.APP_VERSION, DATA_VERSION);
            Settings.Save();
        }
    }

    /// <summary>Copies one shipped file into the local folder, enciphered unless <paramref name="writePlain_"/>.</summary>
    public IEnumerator SaveStreamingAssetsToPersistantDataPath(string sourcePath_, string targetName_, bool writePlain_)
    {
        // One file per frame keeps a long copy from stalling a single frame.
        yield return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(sourcePath_);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
            or NotSupportedException)
        {
            _bCopyFailed = true;
            Debug.LogError("Shipped data file could not be read: " + sourcePath_ + ", " + e.Message);
            yield break;
        }
        var target = Path.Combine(_strLocalPath, targetName_);
        if (writePlain_)
        {
            if (!WritePlain(bytes, target))
            {
                _bCopyFailed = true;
            }
        }
        else if (!EncryptFile(bytes, target))
        {
            _bCopyFailed = true;
        }
    }

    /// <summary>
    /// Builds the index; when a manifest copy cannot be read, copies afresh (once) and runs the pass again. The
    /// index is kept between the passes, so the names the first pass entered are logged as repeated and keep
    /// the archive they were first found in.
    /// </summary>
    public IEnumerator SetList()
    {
        if (!SetAssetBundleNameDictionary())
        {
            if (!_bFreshCopyDone)
            {
                yield return CopyAllFilesFromStreamAssets();
            }
            if (!SetAssetBundleNameDictionary())
            {
                Debug.LogError("The data archive index is incomplete; some levels or tables cannot be found.");
            }
        }
        _listDownloadAssetBundleData.Clear();
    }

    /// <summary>The index pass: true when every record's manifest copy was read.</summary>
    public bool SetAssetBundleNameDictionary() => SetAssetBundleNameDictionaryByStream();

    private bool SetAssetBundleNameDictionaryByStream()
    {
        foreach (var name in _dicAssetBundleData.Keys)
        {
            using var stream = GetManifestStream(name);
            if (stream is null)
            {
                return false;
            }
            using var reader = new StreamReader(stream, Encoding.ASCII);
            AddAssetBundleDictionary(reader.ReadToEnd(), name);
        }
        return true;
    }

    /// <summary>The deciphered manifest copy of an archive, or null (logged).</summary>
    public Stream? GetManifestStream(string assetBundleName_)
    {
        var bytes = DecryptFile(ManifestPath(assetBundleName_));
        return bytes is null ? null : new MemoryStream(bytes, false);
    }

    /// <summary>
    /// Enters the archive's assets into the index: only kept file kinds lying directly in a folder named like the
    /// archive; the asset name is the file name up to its first dot. A repeated name is logged and keeps its first archive.
    /// </summary>
    public void AddAssetBundleDictionary(string manifestText_, string assetBundleName_)
    {
        foreach (var piece in AssetBundleManifestUtility.GetMinimal(manifestText_).Split('?'))
        {
            if (!AssetBundleManifestUtility.IsValid(piece))
            {
                continue;
            }
            var parts = piece.Split('/');
            if (parts.Length < 2 || parts[^2] != assetBundleName_)
            {
                continue;
            }
            var file = parts[^1];
            var dot = file.IndexOf('.', StringComparison.Ordinal);
            var assetName = dot >= 0 ? file[..dot] : file;
            if (!_dicAssetBundleName.TryAdd(assetName, assetBundleName_))
            {
                Debug.LogError(SAME_ASSET_NAME + assetName + SAME_ASSET_BUNDLE + assetBundleName_);
            }
        }
    }

    /// <summary>True when an archive fetched into the temporary folder and its manifest both decipher.</summary>
    public bool IsValidAssetBundle(string assetBundleName_)
    {
        var path = Utility.UseStringBuilder("{0}/" + TEMP_FOLDER + "/{1}", _strLocalPath, assetBundleName_);
        return DecryptFile(path) is not null && DecryptFile(path + ArchiveManifestText.Extension) is not null;
    }

    private string ManifestPath(string name) =>
        Utility.UseStringBuilder("{0}/{1}" + ArchiveManifestText.Extension, _strLocalPath, name);

    private AssetArchive? OpenLocalPlatform(out ArchiveManifest? manifest)
    {
        var platform = AssetArchive.LoadFromFile(Utility.UseStringBuilder("{0}/{1}", _strLocalPath, _strPlatform));
        manifest = platform?.LoadAsset<ArchiveManifest>(MANIFEST_ASSET);
        if (platform is not null && manifest is null)
        {
            platform.Unload(false);
            return null;
        }
        return platform;
    }

    /// <summary>
    /// Whether every local copy opens and matches what ships: the platform archive is the shipped one, and each
    /// archive deciphers, opens and carries the shipped manifest's hash. What does not ship is not compared.
    /// </summary>
    private bool LocalCopiesMatch(ArchiveManifest manifest)
    {
        var source = SourceFolder;
        var shippedPlatform = Path.Combine(source, _strPlatform);
        if (File.Exists(shippedPlatform) && !SameBytes(shippedPlatform, Path.Combine(_strLocalPath, _strPlatform)))
        {
            EngineLog.Warning("The shipped data changed; copying it again.");
            return false;
        }
        foreach (var name in manifest.GetAllAssetBundles())
        {
            var archivePath = Path.Combine(_strLocalPath, name);
            if (!TryDecryptFile(archivePath, decryptKey, out var archiveBytes, out _)
                || AssetArchive.LoadFromMemory(archiveBytes) is not { } archive)
            {
                EngineLog.Warning("The copy of data archive " + name + " is missing or damaged; copying again.");
                return false;
            }
            archive.Unload(false);
            if (!TryDecryptFile(ManifestPath(name), decryptKey, out var manifestBytes, out _))
            {
                EngineLog.Warning("The manifest copy of data archive " + name + " is missing or damaged; copying again.");
                return false;
            }
            var shippedManifest = Path.Combine(source, name + ArchiveManifestText.Extension);
            if (File.Exists(shippedManifest)
                && AssetBundleUtility.GetAssetBundleHash(ReadText(shippedManifest))
                    != AssetBundleUtility.GetAssetBundleHash(Encoding.UTF8.GetString(manifestBytes)))
            {
                EngineLog.Warning("Data archive " + name + " changed; copying again.");
                return false;
            }
        }
        return true;
    }

    private static bool SameBytes(string a, string b)
    {
        try
        {
            return File.Exists(b) && File.ReadAllBytes(a).AsSpan().SequenceEqual(File.ReadAllBytes(b));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string ReadText(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return string.Empty;
        }
    }

    private static bool WritePlain(byte[] bytes, string target)
    {
        var temp = target + ".tmp";
        try
        {
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, target, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Data file could not be written: " + target + ", " + e.Message);
            TryDelete(temp);
            return false;
        }
    }
}
