namespace Quorvint;

/// <summary>
/// The desktop's notifications: a desktop game has no system tray of its own, so a notification that falls
/// due while the game runs is shown as a toast, and one still pending when it ends is dropped.
/// </summary>
public sealed class ToastNotificationPlugin : ILocalNotificationPlugin
{
    public void Send(LocalNotification notification) => LocalNotificationQueue.Instance.Schedule(notification);

    public void Cancel(int id) => LocalNotificationQueue.Instance.Cancel(id);
}
