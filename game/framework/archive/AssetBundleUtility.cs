using System.Globalization;

namespace Quorvint;

/// <summary>Folder names and small helpers of the data archives.</summary>
public static class AssetBundleUtility
{
    public const string PLATFORM_ANDROID = "Android";
    public const string PLATFORM_IOS = "iOS";

    /// <summary>Folder of the shipped, plain archives inside the read-only data.</summary>
    public const string JSON_DATA_SOURCE_FOLDER = "jsondata";

    /// <summary>Folder of the enciphered copies inside the persistent folder.</summary>
    public const string JSON_DATA_LOCAL_FOLDER = "JsonData";

    /// <summary>Where the desktop index builder looks for archive source folders, under the read-only data.</summary>
    public const string JSON_BUNDLE_EDITOR_LOCAL_PATH = "JsonDataSource";

    public const string BUNDLE_EXPORT_ANDROID_JSON_DATA_PATH = "AssetBundles/{0}/JsonData/Android";
    public const string BUNDLE_EXPORT_IOS_JSON_DATA_PATH = "AssetBundles/{0}/JsonData/iOS";
    public const string BUNDLE_EXPORT_ANDROID_DOWNLOAD_RESOURCE_PATH = "AssetBundles/{0}/DownloadResource/Android";
    public const string BUNDLE_EXPROT_IOS_DOWNLOAD_RESOURCE_PATH = "AssetBundles/{0}/DownloadResource/iOS";

    private const string MANIFEST_IS_NULL = "AssetBundleManifest is null";
    private const string META_EXTENSION = ".meta";

    private static string? _strJsonDataRealPath;
    private static string? _strDownloadResourceRealPath;

    /// <summary>The chosen development build for <see cref="GetURLJenkinsJobDevVersionJsonData"/>; unset by default.</summary>
    public static string? jenkinsSelectedDevVersion;

    static AssetBundleUtility()
    {
        // The persistent folder belongs to one app run.
        EngineRuntime.RegisterReset(static () =>
        {
            _strJsonDataRealPath = null;
            _strDownloadResourceRealPath = null;
            jenkinsSelectedDevVersion = null;
        });
    }

    public static string BUNDLE_JSON_DATA_REAL_PATH =>
        _strJsonDataRealPath ??= Utility.UseStringBuilder("{0}/" + JSON_DATA_LOCAL_FOLDER, Application.persistentDataPath);

    public static string BUNDLE_DOWNLOAD_RESOURCE_REAL_PATH =>
        _strDownloadResourceRealPath ??= Utility.UseStringBuilder("{0}/AssetBundles", Application.persistentDataPath);

    /// <summary>The content hash in an archive's manifest text; the zero hash when it has none.</summary>
    public static Hash128 GetAssetBundleHash(string manifestText) => ArchiveManifestText.GetHash(manifestText);

    /// <summary>Paths of the files directly in a folder, with the read-only data folder's path shown as "Assets".</summary>
    public static List<string> GetAssetNameList(string folder)
    {
        var result = new List<string>();
        if (!Directory.Exists(folder))
        {
            return result;
        }
        var root = Application.streamingAssetsPath;
        foreach (var file in Directory.GetFiles(folder))
        {
            var path = file.Replace('\\', '/');
            if (path.Contains(META_EXTENSION, StringComparison.Ordinal))
            {
                continue;
            }
            result.Add(path.Replace(root.Replace('\\', '/'), "Assets", StringComparison.Ordinal));
        }
        return result;
    }

    /// <summary>The list of the folder, then of each subfolder in turn, depth first.</summary>
    public static List<string> GetAssetNameListAllFolder(string folder)
    {
        var result = GetAssetNameList(folder);
        if (Directory.Exists(folder))
        {
            foreach (var sub in Directory.GetDirectories(folder))
            {
                result.AddRange(GetAssetNameListAllFolder(sub));
            }
        }
        return result;
    }

    /// <summary>Logs every pair of archives that depend on each other; false without a manifest.</summary>
    public static bool TestAssetBundleManifest(ArchiveManifest? manifest, string platformPath)
    {
        if (manifest is null)
        {
            Debug.LogError(MANIFEST_IS_NULL);
            return false;
        }
        var notes = new List<string>();
        foreach (var a in manifest.GetAllAssetBundles())
        {
            foreach (var b in manifest.GetDirectDependencies(a))
            {
                if (Array.IndexOf(manifest.GetDirectDependencies(b), a) >= 0)
                {
                    notes.Add("AssetBundle dependency each other [ " + a + " , " + b + " ]");
                }
            }
        }
        foreach (var note in notes)
        {
            Debug.LogError(note);
        }
        return true;
    }

    /// <summary>The download folder of an archive kind; no separator is added after the base.</summary>
    public static string GetURL(string baseAddress, string version, string kind, string platform) =>
        string.Format(CultureInfo.InvariantCulture, "{0}AssetBundles/{1}/{2}/{3}/", baseAddress, version, kind, platform);

    public static string GetURLJenkinsJobDevVersionJsonData(string baseAddress, string platform) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}/AssetBundle/JsonData/{2}/", baseAddress.Trim(),
            jenkinsSelectedDevVersion, platform);
}
