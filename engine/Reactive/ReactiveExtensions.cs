using R3;

namespace Pralinovia.Engine;

/// <summary>R3 operators tied to the game loop.</summary>
public static class ReactiveExtensions
{
    /// <summary>
    /// Delivers the values on the main thread at its next drain of the <see cref="MainThreadQueue"/>,
    /// wherever they were produced: for results from worker threads that touch scene objects.
    /// </summary>
    public static Observable<T> ObserveOnGameThread<T>(this Observable<T> source)
        => source.ObserveOn(MainThreadQueue.Context);
}
