namespace Quorvint;

/// <summary>
/// Notifications waiting to fall due, by id, on real time (a paused game still shows them). Each frame the due
/// ones are shown as toasts, in the order they fall due.
/// </summary>
public sealed class LocalNotificationQueue : EngineService
{
    private readonly List<Pending> _pending = new();

    public static LocalNotificationQueue Instance => EngineRuntime.Current.Service<LocalNotificationQueue>();

    public override int Order => ServiceOrder.Dialogs - 1;

    /// <summary>Ids still waiting, in the order they were scheduled.</summary>
    public IReadOnlyList<int> PendingIds
    {
        get
        {
            var ids = new List<int>(_pending.Count);
            foreach (var p in _pending)
            {
                ids.Add(p.Notification.id);
            }
            return ids;
        }
    }

    /// <summary>Schedules a notification; one already waiting under the same id is replaced.</summary>
    public void Schedule(LocalNotification notification)
    {
        Cancel(notification.id);
        var due = Time.realtimeSinceStartup + Math.Max(0, notification.delaySeconds);
        _pending.Add(new Pending(notification, due));
    }

    public void Cancel(int id)
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].Notification.id == id)
            {
                _pending.RemoveAt(i);
            }
        }
    }

    public override void AfterUpdate(float dt)
    {
        if (_pending.Count == 0)
        {
            return;
        }
        var now = Time.realtimeSinceStartup;
        while (TakeEarliestDue(now) is { } due)
        {
            var n = due.Notification;
            Toast.Show(n.title.Length == 0 ? n.text : n.text.Length == 0 ? n.title : n.title + ": " + n.text);
        }
    }

    private Pending? TakeEarliestDue(double now)
    {
        var best = -1;
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].DueAt <= now && (best < 0 || _pending[i].DueAt < _pending[best].DueAt))
            {
                best = i;
            }
        }
        if (best < 0)
        {
            return null;
        }
        var taken = _pending[best];
        _pending.RemoveAt(best);
        return taken;
    }

    public override void Shutdown() => _pending.Clear();

    private readonly record struct Pending(LocalNotification Notification, double DueAt);
}
