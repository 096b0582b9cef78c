namespace Pralinovia.Engine;

/// <summary>
/// A short message in a dark pill near the bottom of the screen; toasts show one at a time, in order.
/// </summary>
public static class Toast
{
    public const float DefaultSeconds = 2f;

    /// <summary>Queues a message that stays <paramref name="seconds"/> on screen, fades included.</summary>
    public static void Show(string message, float seconds = DefaultSeconds)
        => SystemDialogs.Instance.ShowToast(message, seconds);
}
