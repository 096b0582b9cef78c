using System.Collections;
using System.Security.Cryptography;
using System.Text;

namespace Quorvint;

/// <summary>
/// Base of the archive loaders: one record per archive, the asset-name index, the lookups, and the file cipher
/// of the stored copies. Virtual operations in slot order: <see cref="Initialize"/>,
/// <see cref="CheckVersionAssetBundle"/>, <see cref="RetryCheckVersion"/>, <see cref="DownloadAssetBundle"/>,
/// <see cref="RetryDownLoadAssetBundle"/>.
/// </summary>
public class AssetBundleLoaderBase
{
    public const string ARCHIVE_KEY_SETTING = "ArchiveKey";

    /// <summary>Used when the app's settings name no key; any 8 characters serve, as the copies are made here.</summary>
    public const string DEFAULT_ARCHIVE_KEY = "Qv7#pL2m";

    private const int KEY_CHARACTERS = 8;
    private const string DECRYPT_ERROR = "json에셋번들 복호화 진행중에 에러가 발생했습니다. strInputFile : ";
    private const string ENCRYPT_ERROR = "json에셋번들 암호화 진행중에 에러가 발생했습니다. :: ";
    private const string DATA_IS_NULL = "AssetBundleData is null [ assetBundleName = ";
    private const string KEY_IS_NULL = "Dictionary에서 key는 null이 될 수 없습니다.";
    private const string TEMP_SUFFIX = ".tmp";

    public enum E_AssetBundleType
    {
        JSON_DATA = 0,
        RESOURCE = 1,
    }

    protected bool _bInit;
    protected string _strPlatform = string.Empty;
    protected string _strLocalPath = string.Empty;
    protected string _strEditorLocalPath = string.Empty;
    protected E_AssetBundleType _eAssetBundleType;
    protected readonly Dictionary<string, AssetBundleData> _dicAssetBundleData;
    protected readonly List<AssetBundleData> _listDownloadAssetBundleData;
    protected Dictionary<string, string> _dicAssetBundleName = new();

    private static string? _strDecriptKey;

    static AssetBundleLoaderBase()
    {
        EngineRuntime.RegisterReset(static () => _strDecriptKey = null);
    }

    public AssetBundleLoaderBase()
    {
        _dicAssetBundleData = new Dictionary<string, AssetBundleData>();
        _listDownloadAssetBundleData = new List<AssetBundleData>();
    }

    /// <summary>
    /// The cipher key of the stored copies: the "ArchiveKey" app setting, or the built-in one when that is not
    /// 8 characters. Setting it changes the key until the app ends.
    /// </summary>
    public static string decryptKey
    {
        get => _strDecriptKey ??= KeyFromSettings();
        set => _strDecriptKey = value;
    }

    /// <summary>The archive records by name, in the platform manifest's order.</summary>
    public IReadOnlyDictionary<string, AssetBundleData> assetBundleData => _dicAssetBundleData;

    /// <summary>The asset-name index: asset name to archive name.</summary>
    public IReadOnlyDictionary<string, string> assetBundleNameIndex => _dicAssetBundleName;

    /// <summary>Archives whose manifest copy was missing at the last check.</summary>
    public IReadOnlyList<AssetBundleData> downloadList => _listDownloadAssetBundleData;

    private static string KeyFromSettings()
    {
        var key = AppSettings.GetString(ARCHIVE_KEY_SETTING, DEFAULT_ARCHIVE_KEY);
        if (key.Length != KEY_CHARACTERS)
        {
            Debug.LogError($"{ARCHIVE_KEY_SETTING} must be {KEY_CHARACTERS} characters; the built-in key is used.");
            return DEFAULT_ARCHIVE_KEY;
        }
        return key;
    }

    public virtual void Initialize()
    {
        if (_bInit)
        {
            return;
        }
        _bInit = true;
        _strPlatform = AssetBundleUtility.PLATFORM_ANDROID;
        _dicAssetBundleName = new Dictionary<string, string>();
    }

    /// <summary>Waits for the archive cache, then forgets the records and the download list.</summary>
    public virtual IEnumerator CheckVersionAssetBundle()
    {
        // The archives are plain files here, so the cache is always ready; the loop keeps the contract.
        while (!IsCacheReady())
        {
            yield return null;
        }
        _listDownloadAssetBundleData.Clear();
        _dicAssetBundleData.Clear();
    }

    public virtual void RetryCheckVersion() { }

    /// <summary>The data archives ship with the app, so there is nothing to fetch; only waits for the cache.</summary>
    public virtual IEnumerator DownloadAssetBundle()
    {
        while (!IsCacheReady())
        {
            yield return null;
        }
    }

    public virtual void RetryDownLoadAssetBundle(bool flag_) { }

    protected static bool IsCacheReady() => true;

    public string GetLocalPath() => _strLocalPath;

    public AssetBundleData? GetAssetBundleData(string assetBundleName_) =>
        _dicAssetBundleData.TryGetValue(assetBundleName_, out var data) ? data : null;

    /// <summary>The asset of that name from whichever archive holds it; null (silently) when none does.</summary>
    public T? GetAssetFromAssetBundle<T>(string assetName_, bool autoLoad_, bool withDependencies_) where T : class
    {
        if (string.IsNullOrEmpty(assetName_) || !_dicAssetBundleName.TryGetValue(assetName_, out var bundle)
            || string.IsNullOrEmpty(bundle))
        {
            return null;
        }
        return GetAssetFromAssetBundle<T>(bundle, assetName_, autoLoad_, withDependencies_);
    }

    public T? GetAssetFromAssetBundle<T>(string assetBundleName_, string assetName_, bool autoLoad_,
        bool withDependencies_) where T : class
    {
        var data = GetAssetBundleData(assetBundleName_);
        if (data is null)
        {
            Debug.LogError(DATA_IS_NULL + assetBundleName_);
            return null;
        }
        return data.GetAsset<T>(assetName_, autoLoad_, withDependencies_);
    }

    public void GetAssetFromAssetBundleAsync<T>(string assetName_, bool withDependencies_,
        AssetBundleData.DelegateAssetLoadComplete<T>? onAsset_, AssetBundleData.DelegateAssetBundleLoadFail? onFail_)
        where T : class
    {
        if (string.IsNullOrEmpty(assetName_))
        {
            Debug.LogError(KEY_IS_NULL);
            return;
        }
        if (_dicAssetBundleName.TryGetValue(assetName_, out var bundle))
        {
            GetAssetFromAssetBundleAsync(bundle, assetName_, withDependencies_, onAsset_);
            return;
        }
        onFail_?.Invoke();
    }

    public void GetAssetFromAssetBundleAsync<T>(string assetBundleName_, string assetName_, bool withDependencies_,
        AssetBundleData.DelegateAssetLoadComplete<T>? onAsset_) where T : class
    {
        var data = GetAssetBundleData(assetBundleName_);
        if (data is null)
        {
            Debug.LogError(DATA_IS_NULL + assetBundleName_);
            onAsset_?.Invoke(null);
            return;
        }
        data.GetAssetAsync<T>(assetName_, withDependencies_, asset => onAsset_?.Invoke(asset));
    }

    /// <summary>Lets go of one asset; true when an open archive held it.</summary>
    public bool UnloadAsset(string assetName_)
    {
        if (!_dicAssetBundleName.TryGetValue(assetName_, out var bundle))
        {
            return false;
        }
        var data = GetAssetBundleData(bundle);
        return data is not null && data.UnloadAsset(assetName_);
    }

    public void UnloadAllAssetBundle(bool closeAll_)
    {
        if (!closeAll_)
        {
            return;
        }
        foreach (var data in _dicAssetBundleData.Values)
        {
            data.Unload();
        }
    }

    /// <summary>Builds the index from source folders on a desktop: one archive per subfolder, named like it.</summary>
    public void SetAssetBundleNameDictionaryAtPC()
    {
        var root = Utility.UseStringBuilder("{0}/{1}", Application.streamingAssetsPath, _strEditorLocalPath);
        if (!Directory.Exists(root))
        {
            return;
        }
        foreach (var dir in Directory.GetDirectories(root))
        {
            var folder = dir.Replace('\\', '/');
            var bundle = folder[(folder.LastIndexOf('/') + 1)..];
            foreach (var file in Directory.GetFiles(dir))
            {
                if (file.Contains(".meta", StringComparison.Ordinal))
                {
                    continue;
                }
                var fileName = Path.GetFileName(file);
                var dot = fileName.IndexOf('.', StringComparison.Ordinal);
                var assetName = dot >= 0 ? fileName[..dot] : fileName;
                if (assetName.Length == 0)
                {
                    continue;
                }
                if (!_dicAssetBundleName.TryAdd(assetName, bundle))
                {
                    Debug.LogError(assetName + " " + bundle);
                }
            }
        }
    }

    /// <summary>Writes the bytes enciphered to the target, replacing it whole. False (logged) on failure.</summary>
    public static bool EncryptFile(byte[] bytes_, string targetPath_) => EncryptFile(bytes_, targetPath_, decryptKey);

    public static bool EncryptFile(byte[] bytes_, string targetPath_, string key_)
    {
        var temp = targetPath_ + TEMP_SUFFIX;
        try
        {
            using (var aes = CreateCipher(key_))
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var crypto = new CryptoStream(file, aes.CreateEncryptor(), CryptoStreamMode.Write))
            {
                crypto.Write(bytes_);
            }
            // Written beside and moved into place, so a stop halfway never leaves a cut copy under the real name.
            File.Move(temp, targetPath_, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException
            or ArgumentException or NotSupportedException)
        {
            Debug.LogError(ENCRYPT_ERROR + e.Message);
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>The file's deciphered bytes, or null (logged) on any failure: missing file, wrong key, damage.</summary>
    public static byte[]? DecryptFile(string sourcePath_) => DecryptFile(sourcePath_, decryptKey);

    public static byte[]? DecryptFile(string sourcePath_, string key_)
    {
        if (TryDecryptFile(sourcePath_, key_, out var bytes, out var error))
        {
            return bytes;
        }
        Debug.LogError(DECRYPT_ERROR + sourcePath_ + ", exception :  " + error);
        return null;
    }

    /// <summary>Deciphers without logging; for checks that expect a copy may be missing or stale.</summary>
    internal static bool TryDecryptFile(string sourcePath_, string key_, out byte[] bytes_, out string error_)
    {
        try
        {
            using var aes = CreateCipher(key_);
            using var file = new FileStream(sourcePath_, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var crypto = new CryptoStream(file, aes.CreateDecryptor(), CryptoStreamMode.Read);
            using var plain = new MemoryStream();
            crypto.CopyTo(plain);
            bytes_ = plain.ToArray();
            error_ = string.Empty;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException
            or ArgumentException or NotSupportedException)
        {
            bytes_ = [];
            error_ = e.Message;
            return false;
        }
    }

    // AES-128 in CBC mode with PKCS7 padding; the key's UTF-16LE bytes are both key and initialisation vector.
    private static Aes CreateCipher(string key_)
    {
        var keyBytes = Encoding.Unicode.GetBytes(key_);
        var aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        aes.Key = keyBytes;
        aes.IV = keyBytes;
        return aes;
    }

    protected static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is overwritten by the next copy.
        }
    }
}
