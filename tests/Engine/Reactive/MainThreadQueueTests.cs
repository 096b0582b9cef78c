/*
 * Checks that work bound to one app reaches that app's main-thread queue when a worker thread
 * calls it, and is dropped once the app has been disposed, even though another app is running by
 * then.
 */
namespace Pralinovia.Tests.Engine.Reactive;

[Collection(AppCollection.Name)]
public sealed class MainThreadQueueTests
{
    [Fact]
    public void Work_bound_to_an_app_posts_to_it_and_is_dropped_once_that_app_has_ended()
    {
        var ran = new List<string>();
        Action late;
        using (var first = new TestApp())
        {
            var now = MainThreadQueue.BindToCurrentApp(() => MainThreadQueue.Post(() => ran.Add("first")));
            late = MainThreadQueue.BindToCurrentApp(() => MainThreadQueue.Post(() => ran.Add("late")));
            OnWorker(now);
            first.Step();
            Assert.Equal(["first"], ran);
        }

        // An outside service's callback that arrives after a restart: the new app never sees it.
        using var second = new TestApp();
        OnWorker(late);
        OnWorker(() => MainThreadQueue.Post(() => ran.Add("second")));
        second.Step();
        second.Step();
        Assert.Equal(["first", "second"], ran);
    }

    private static void OnWorker(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        // Join finishes the post before the caller steps the app, so the list needs no lock.
        thread.Join();
    }
}
