namespace Quorvint;

/// <summary>What shows notifications later: schedules one by id (replacing one of the same id) and cancels by id.</summary>
public interface ILocalNotificationPlugin
{
    void Send(LocalNotification notification);

    void Cancel(int id);
}
