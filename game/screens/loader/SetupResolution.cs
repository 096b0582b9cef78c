namespace Pralinovia;

/// <summary>
/// Caps a tall phone screen at 1024 pixels of height, keeping its shape. No desktop scene carries it:
/// a desktop window is sized by the player.
/// </summary>
public sealed class SetupResolution : Behaviour
{
    public const float MAX_HEIGHT = 1024f;
    public const int REFRESH_RATE = 15;

    /// <summary>The size worked out when the component started; a phone host would switch to it.</summary>
    public (int width, int height) resolution { get; private set; }

    protected override void Start() => resolution = Scaled(Screen.width, Screen.height);

    /// <summary>The capped size of a screen of the given pixels.</summary>
    public static (int width, int height) Scaled(int width, int height)
    {
        float s = height <= 0 ? 1f : Math.Min(MAX_HEIGHT / height, 1f);
        return ((int)(width * s), (int)(height * s));
    }
}
