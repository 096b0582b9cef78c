namespace Quorvint;

/// <summary>
/// Schedules and cancels the notifications that remind the player of the game, through
/// <see cref="plugin"/> (on the desktop, toasts while the game runs).
/// </summary>
public sealed class LocalPushManager : Singleton<LocalPushManager>
{
    public const int SAMPLE1 = 1;
    public const int SAMPLE2 = 2;

    /// <summary>The first of the plug-in's small icons.</summary>
    public const int FirstSmallIcon = 0;

    public static readonly Color DefaultSmallIconColor = new(1.0f, 0.3f, 0.15f, 1.0f);

    /// <summary>The ids that <see cref="CancelAllLocalPushNotification"/> cancels.</summary>
    public readonly List<int> idList = new();

    public ILocalNotificationPlugin plugin = new ToastNotificationPlugin();

    public LocalPushManager()
    {
        idList.Add(SAMPLE1);
        idList.Add(SAMPLE2);
    }

    public void SendLocalPushNotification(string title, string text, int id, int seconds)
        => SendLocalPushNotification(title, text, id, seconds, DefaultSmallIconColor);

    public void SendLocalPushNotification(string title, string text, int id, int seconds, Color color)
        => plugin.Send(new LocalNotification(id, title, text, seconds, color, false, FirstSmallIcon));

    public void CancelLocalPushNotification(int id) => plugin.Cancel(id);

    /// <summary>Cancels the known ids, in list order; a notification under any other id stays.</summary>
    public void CancelAllLocalPushNotification()
    {
        foreach (var id in idList)
        {
            CancelLocalPushNotification(id);
        }
    }

    /// <summary>The desktop shows no count on the game's icon, so there is nothing to clear.</summary>
    public void ClearIconBadgeNumber() { }
}
