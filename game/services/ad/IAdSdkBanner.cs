namespace Ad;

/// <summary>A banner view of an advertising service at the bottom of the screen.</summary>
public interface IAdSdkBanner
{
    event Action? Loaded;

    void Load(AdRequest request);

    void Show();

    void Hide();

    void Destroy();
}
