namespace Quorvint;

/// <summary>
/// Screens drawn over the popups without being popups themselves (a playing video) hold the back key while
/// they are up, so that it does not also close the popup underneath them. They answer the key themselves.
/// </summary>
public static class BackKeyHold
{
    private static int s_holds;

    static BackKeyHold()
    {
        EngineRuntime.RegisterReset(static () => s_holds = 0);
    }

    public static bool IsHeld => s_holds > 0;

    public static void Take() => s_holds++;

    public static void Release() => s_holds = Math.Max(0, s_holds - 1);
}
