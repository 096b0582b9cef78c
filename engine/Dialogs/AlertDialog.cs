namespace Pralinovia.Engine;

/// <summary>
/// A modal message over a dimmed screen with one or two buttons. While it is open it takes every pointer
/// event and the back key, so nothing under it reacts; the back key picks the negative button when there is
/// one. <c>onResult</c> gets true for the positive button, false for the negative one. Dialogs asked for
/// while one is open wait their turn.
/// </summary>
public static class AlertDialog
{
    public static void Show(string title, string message, string positive, string? negative, Action<bool> onResult)
        => SystemDialogs.Instance.ShowAlert(title, message, positive, negative, onResult);

    public static bool IsOpen => EngineRuntime.IsRunning && SystemDialogs.Instance.AlertOpen;
}
