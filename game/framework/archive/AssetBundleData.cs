using System.Collections;

namespace Quorvint;

/// <summary>
/// One data archive: its open handle, its dependencies, and the reference lists that say when it may close.
/// Opened on demand (from deciphered bytes for the JSON data), it stays open until every asset taken from it is
/// let go and no archive that depends on it is open. Main thread only.
/// </summary>
public sealed class AssetBundleData
{
    private const float LOADING_POLL_SECONDS = 0.1f;
    private const string BUNDLE_IS_NULL = "AssetBundle is null [assetBundleName_ = ";

    public delegate void DelegateAssetBundleLoadComplete();

    public delegate void DelegateAssetBundleLoadFail();

    public delegate void DelegateAssetLoadComplete<T>(T? asset);

    public enum E_AssetBundleDataState
    {
        UNLOAD = 0,
        LOADING = 1,
        LOADED = 2,
    }

    public string assetBundleName;
    public AssetArchive? assetbundle;
    public List<string> dependencyNames = new();
    public E_AssetBundleDataState assetBundleDataState = E_AssetBundleDataState.UNLOAD;
    public bool isLoadedByDependencies = true;

    private readonly AssetBundleLoaderBase.E_AssetBundleType _eAssetBundleType;
    private readonly AssetBundleLoaderBase _assetBundleLoaderBase;
    private List<string>? _listLoadedReference;
    private readonly List<string> _listUsingAsset = new();
    private readonly DependencyAssetBundleLoadState _dependencyAssetBundleLoadState = new();

    public AssetBundleData(AssetBundleLoaderBase.E_AssetBundleType type_, string assetBundleName_,
        AssetBundleLoaderBase loader_)
    {
        _eAssetBundleType = type_;
        assetBundleName = assetBundleName_;
        _assetBundleLoaderBase = loader_;
    }

    /// <summary>Names of assets taken from the open archive and not yet let go.</summary>
    public IReadOnlyList<string> usingAssets => _listUsingAsset;

    /// <summary>Names of the open archives that opened this one as their dependency.</summary>
    public IReadOnlyList<string> loadedReferences => (IReadOnlyList<string>?)_listLoadedReference ?? Array.Empty<string>();

    private string ArchivePath => Utility.UseStringBuilder("{0}/{1}", _assetBundleLoaderBase.GetLocalPath(), assetBundleName);

    /// <summary>The archive's deciphered bytes, or null (the cipher has logged why).</summary>
    public byte[]? GetAssetBundleByte() => AssetBundleLoaderBase.DecryptFile(ArchivePath);

    /// <summary>Opens the archive now (and its dependencies when asked); an empty loader name is a direct request.</summary>
    public void LoadAssetBundle(bool withDependencies_, string loaderName_)
    {
        if (assetBundleDataState == E_AssetBundleDataState.LOADED)
        {
            IncreaseReference(loaderName_);
            return;
        }
        ReadyReferenceList();
        IncreaseReference(loaderName_);
        OpenArchive();
        // A record that could not open stays LOADED with no handle, so nothing tries to open it again.
        assetBundleDataState = E_AssetBundleDataState.LOADED;
        _listUsingAsset.Clear();
        if (withDependencies_)
        {
            foreach (var name in dependencyNames)
            {
                _assetBundleLoaderBase.GetAssetBundleData(name)?.LoadAssetBundle(true, assetBundleName);
            }
        }
    }

    private void OpenArchive()
    {
        if (_eAssetBundleType == AssetBundleLoaderBase.E_AssetBundleType.JSON_DATA)
        {
            var bytes = GetAssetBundleByte();
            assetbundle = bytes is null ? null : AssetArchive.LoadFromMemory(bytes);
        }
        else
        {
            assetbundle = AssetArchive.LoadFromFile(ArchivePath);
        }
    }

    /// <summary>The named asset of the archive, opening it first when asked; null when there is none.</summary>
    public T? GetAsset<T>(string assetName_, bool autoLoad_, bool withDependencies_) where T : class
    {
        if (autoLoad_)
        {
            LoadAssetBundle(withDependencies_, string.Empty);
        }
        if (assetbundle is null)
        {
            Debug.LogError(BUNDLE_IS_NULL + assetBundleName);
            return null;
        }
        Utility.AddListNotContains(_listUsingAsset, assetName_);
        return assetbundle.LoadAsset<T>(assetName_);
    }

    /// <summary>Opens the archive over frames, waiting for its dependencies; calls back once it is open.</summary>
    public IEnumerator LoadAssetBundleAsync(bool withDependencies_, DelegateAssetBundleLoadComplete? onLoaded_,
        string loaderName_, DependencyAssetBundleLoadState? loadState_)
    {
        if (loadState_ is not null)
        {
            loadState_.isLoading = assetBundleDataState == E_AssetBundleDataState.LOADING;
        }
        switch (assetBundleDataState)
        {
            case E_AssetBundleDataState.LOADING:
                IncreaseReference(loaderName_);
                while (assetBundleDataState != E_AssetBundleDataState.LOADED)
                {
                    yield return YieldInstructionCache.WaitForSeconds(LOADING_POLL_SECONDS);
                }
                onLoaded_?.Invoke();
                yield break;
            case E_AssetBundleDataState.LOADED:
                IncreaseReference(loaderName_);
                onLoaded_?.Invoke();
                yield break;
        }

        assetBundleDataState = E_AssetBundleDataState.LOADING;
        ReadyReferenceList();
        IncreaseReference(loaderName_);
        OpenArchive();
        var waitFor = ObjectPool<List<AssetBundleData>>.Instance.Get();
        waitFor.Clear();
        if (withDependencies_)
        {
            foreach (var name in dependencyNames)
            {
                var dependency = _assetBundleLoaderBase.GetAssetBundleData(name);
                if (dependency is null)
                {
                    continue;
                }
                QuorvintDK.Instance.StartCoroutine(
                    dependency.LoadAssetBundleAsync(true, null, assetBundleName, _dependencyAssetBundleLoadState));
                yield return null;
                if (!_dependencyAssetBundleLoadState.isLoading)
                {
                    waitFor.Add(dependency);
                }
                _dependencyAssetBundleLoadState.isLoading = false;
            }
        }
        while (!AllLoaded(waitFor))
        {
            yield return YieldInstructionCache.WaitForSeconds(LOADING_POLL_SECONDS);
        }
        assetBundleDataState = E_AssetBundleDataState.LOADED;
        _listUsingAsset.Clear();
        waitFor.Clear();
        ObjectPool<List<AssetBundleData>>.Instance.Release(waitFor);
        onLoaded_?.Invoke();
    }

    private static bool AllLoaded(List<AssetBundleData> list)
    {
        foreach (var data in list)
        {
            if (data.assetBundleDataState != E_AssetBundleDataState.LOADED)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Opens the archive over frames, then hands the named asset to the callback.</summary>
    public void GetAssetAsync<T>(string assetName_, bool withDependencies_, DelegateAssetLoadComplete<T>? onAsset_)
        where T : class
    {
        QuorvintDK.Instance.StartCoroutine(LoadAssetBundleAsync(withDependencies_,
            () => QuorvintDK.Instance.StartCoroutine(LoadAssetAsync(assetName_, withDependencies_, onAsset_)),
            string.Empty, null));
    }

    /// <summary>Takes the named asset from the open archive a frame later and hands it on.</summary>
    public IEnumerator LoadAssetAsync<T>(string assetName_, bool withDependencies_, DelegateAssetLoadComplete<T>? onAsset_)
        where T : class
    {
        if (assetbundle is null)
        {
            Debug.LogError(BUNDLE_IS_NULL + assetBundleName);
            yield break;
        }
        Utility.AddListNotContains(_listUsingAsset, assetName_);
        // The archive is already in memory; the asset is read on the next frame, as a streamed read would be.
        yield return null;
        onAsset_?.Invoke(assetbundle?.LoadAsset<T>(assetName_));
    }

    public void CreateReferenceList() => _listLoadedReference ??= new List<string>();

    public void ReadyReferenceList()
    {
        isLoadedByDependencies = true;
        CreateReferenceList();
        _listLoadedReference!.Clear();
    }

    public void IncreaseReference(string? loaderName_)
    {
        CreateReferenceList();
        if (string.IsNullOrEmpty(loaderName_))
        {
            isLoadedByDependencies = false;
            return;
        }
        Utility.AddListNotContains(_listLoadedReference!, loaderName_);
    }

    public bool DecreaseReference(string loaderName_)
    {
        CreateReferenceList();
        _listLoadedReference!.Remove(loaderName_);
        return IsValidUnload();
    }

    public bool DecreaseReferenceSelf()
    {
        CreateReferenceList();
        isLoadedByDependencies = true;
        return IsValidUnload();
    }

    /// <summary>True when no direct user, no dependent archive and no taken asset holds the archive.</summary>
    public bool IsValidUnload() =>
        isLoadedByDependencies && (_listLoadedReference is null || _listLoadedReference.Count == 0)
        && _listUsingAsset.Count == 0;

    /// <summary>Lets go of one asset; closes the archive when nothing holds it any more. False when not open.</summary>
    public bool UnloadAsset(string assetName_)
    {
        if (assetbundle is null)
        {
            return false;
        }
        _listUsingAsset.Remove(assetName_);
        CreateReferenceList();
        isLoadedByDependencies = true;
        if (IsValidUnload())
        {
            UnloadAssetBundle();
        }
        return true;
    }

    /// <summary>Closes this archive, then lets go of its dependencies, which close in turn when free.</summary>
    public void UnloadAssetBundle()
    {
        Unload();
        foreach (var name in dependencyNames)
        {
            _assetBundleLoaderBase.GetAssetBundleData(name)?.UnloadDependencyAssetBundle(assetBundleName);
        }
    }

    public bool UnloadDependencyAssetBundle(string loaderName_)
    {
        if (assetbundle is null)
        {
            return false;
        }
        if (DecreaseReference(loaderName_))
        {
            UnloadAssetBundle();
        }
        return true;
    }

    /// <summary>Closes the archive together with every asset taken from it.</summary>
    public void Unload()
    {
        if (assetbundle is null)
        {
            return;
        }
        assetbundle.Unload(true);
        assetbundle = null;
        assetBundleDataState = E_AssetBundleDataState.UNLOAD;
    }

    public bool FailUnloadAssetBundle() => false;
}
