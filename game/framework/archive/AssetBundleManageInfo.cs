namespace Quorvint;

/// <summary>How the data archives are delivered: they always ship with the app, never from a server.</summary>
public static class AssetBundleManageInfo
{
    public const bool JSON_ASSETBUNDLE_USE_CLOUD = false;
}
