namespace Quorvint;

/// <summary>
/// Owner of the data-archive loader; runs its start-up routine on its own object. It must sit on an object that
/// lives for the whole run.
/// </summary>
public sealed class AssetBundleManager : SingletonForGameObject<AssetBundleManager>
{
    public AssetBundleLoaderJsonData? assetBundleLoaderJsonData;

    /// <summary>True once the archives are copied, listed and indexed.</summary>
    public bool isReady { get; private set; }

    /// <summary>Starts the loader; <paramref name="onComplete"/> runs once when the archives are ready.</summary>
    public void Initialize(Action? onComplete)
    {
        assetBundleLoaderJsonData = new AssetBundleLoaderJsonData();
        assetBundleLoaderJsonData.Initialize();
        isReady = false;
        StartCoroutine(assetBundleLoaderJsonData.SaveAndCheckAssetBundle(() =>
        {
            isReady = true;
            onComplete?.Invoke();
        }));
    }

    public void UnloadAll() => assetBundleLoaderJsonData?.UnloadAllAssetBundle(true);
}
