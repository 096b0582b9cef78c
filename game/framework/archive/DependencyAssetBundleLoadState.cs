namespace Quorvint;

/// <summary>Handed to a dependency's asynchronous load: was it already loading when it was asked?</summary>
public sealed class DependencyAssetBundleLoadState
{
    public bool isLoading;
}
