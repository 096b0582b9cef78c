namespace Quorvint;

/// <summary>
/// Shared wait objects for routines, one per duration, made on first request and kept for the run, so polling
/// loops allocate nothing.
/// </summary>
public static class YieldInstructionCache
{
    private static readonly Dictionary<float, WaitForSeconds> _timeInterval = new();

    public static readonly WaitForEndOfFrame WaitForEndOfFrame = Pralinovia.Engine.WaitForEndOfFrame.Instance;

    public static readonly WaitForFixedUpdate WaitForFixedUpdate = Pralinovia.Engine.WaitForFixedUpdate.Instance;

    public static WaitForSeconds WaitForSeconds(float seconds)
    {
        if (!_timeInterval.TryGetValue(seconds, out var wait))
        {
            wait = new WaitForSeconds(seconds);
            _timeInterval.Add(seconds, wait);
        }
        return wait;
    }
}
