namespace Ad;

/// <summary>
/// A banner of the house service. The game's screens leave no room for a banner, so it only keeps its state:
/// loaded, shown or hidden.
/// </summary>
internal sealed class HouseAdBanner : IAdSdkBanner
{
    public event Action? Loaded;

    public bool isLoaded { get; private set; }

    public bool isShown { get; private set; }

    public bool isDestroyed { get; private set; }

    public void Load(AdRequest request)
    {
        isLoaded = true;
        Loaded?.Invoke();
    }

    public void Show() => isShown = isLoaded && !isDestroyed;

    public void Hide() => isShown = false;

    public void Destroy()
    {
        isShown = false;
        isDestroyed = true;
    }
}
