/*
 * Schedules notifications through LocalPushManager, then reads the ids still waiting from
 * LocalNotificationQueue and the shown or queued toasts from SystemDialogs.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Services;

[Collection(AppCollection.Name)]
public sealed class LocalPushTests : IDisposable
{
    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Cancelling_all_cancels_ids_1_and_2_only()
    {
        var push = LocalPushManager.Instance;
        push.SendLocalPushNotification("Pralinovia", "one", LocalPushManager.SAMPLE1, 60);
        push.SendLocalPushNotification("Pralinovia", "two", LocalPushManager.SAMPLE2, 60);
        // Id 7 is neither of the two sample ids, and no game time runs, so it can leave the queue
        // only by being cancelled.
        push.SendLocalPushNotification("Pralinovia", "seven", 7, 60);

        push.CancelAllLocalPushNotification();

        Assert.Equal([7], LocalNotificationQueue.Instance.PendingIds);
    }

    [Fact]
    public void A_due_notification_shows_as_a_toast_and_a_cancelled_or_replaced_one_does_not()
    {
        var push = LocalPushManager.Instance;
        push.SendLocalPushNotification("Pralinovia", "Your lives are full", 3, 2);
        push.SendLocalPushNotification("Pralinovia", "gone", 4, 1);
        push.SendLocalPushNotification("Pralinovia", "old text", 5, 1);
        // Reuses id 5, so this text takes the place of the one before it.
        push.SendLocalPushNotification("Pralinovia", "A new day of rewards", 5, 1);
        push.CancelLocalPushNotification(4);

        // At 1.2 s only the one-second entries are due: id 4 was cancelled and id 5 shows once, so
        // no toast queues behind it.
        _app.Run(1.2);
        Assert.Equal("Pralinovia: A new day of rewards", SystemDialogs.Instance.CurrentToast);
        Assert.Equal(0, SystemDialogs.Instance.QueuedToasts);
        // At 2.2 s in all, id 3 with its two-second delay is due too; its toast waits behind the
        // first.
        _app.Run(1.0);
        Assert.Equal(1, SystemDialogs.Instance.QueuedToasts);
        Assert.Empty(LocalNotificationQueue.Instance.PendingIds);
    }
}
