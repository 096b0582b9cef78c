namespace Pralinovia.Engine;

/// <summary>
/// Counts the changes to what the drawing pass finds on its walk of the scenes: objects switched on or off,
/// moved in the hierarchy, drawing components added, removed or switched, layers changed. While the count
/// stands still, the pass keeps last frame's list of what to draw and only reads what moves within a frame.
/// </summary>
internal static class DrawTree
{
    private static int s_version;

    static DrawTree() => EngineRuntime.RegisterReset(static () => s_version = 0);

    public static int Version => s_version;

    public static void Changed() => s_version++;
}
