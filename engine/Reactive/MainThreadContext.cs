namespace Pralinovia.Engine;

/// <summary>
/// A synchronisation context whose posts run on the main thread at the next drain of the
/// <see cref="MainThreadQueue"/>. A send from the main thread runs at once; from another thread it waits.
/// </summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private const int SendPollMilliseconds = 50;

    public override void Post(SendOrPostCallback d, object? state) => MainThreadQueue.Post(d, state);

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (MainThreadQueue.IsMainThread)
        {
            d(state);
            return;
        }
        if (!MainThreadQueue.IsOpen)
        {
            throw new InvalidOperationException("No app runs to take the work.");
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        MainThreadQueue.Post(() =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        });
        // The app may end while we wait; then the work will never run.
        while (!done.Wait(SendPollMilliseconds))
        {
            if (!MainThreadQueue.IsOpen)
            {
                throw new InvalidOperationException("The app ended before the work sent to it ran.");
            }
        }
        if (failure is not null)
        {
            throw new InvalidOperationException("Work sent to the main thread failed.", failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;
}
