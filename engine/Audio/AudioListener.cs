namespace Pralinovia.Engine;

/// <summary>
/// The ears of the app. There is one for all sources: <see cref="volume"/> and <see cref="pause"/> act on every
/// sound, and reset with each app. The component itself may sit on a camera; it changes nothing by being there.
/// </summary>
public sealed class AudioListener : Behaviour
{
    public static float volume
    {
        get => AudioSystem.Instance.ListenerVolume;
        set => AudioSystem.Instance.ListenerVolume = value;
    }

    public static bool pause
    {
        get => AudioSystem.Instance.ListenerPaused;
        set => AudioSystem.Instance.ListenerPaused = value;
    }
}
