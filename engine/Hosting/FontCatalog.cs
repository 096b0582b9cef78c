namespace Pralinovia.Engine;

/// <summary>
/// The type families installed on the machine, as the window host finds them. Without a window (tests, the
/// test rig) the list is empty. The game's own fonts ship in the data folder and are not listed here.
/// </summary>
public static class FontCatalog
{
    private static Func<IReadOnlyList<string>>? s_source;

    static FontCatalog()
    {
        EngineRuntime.RegisterReset(static () => s_source = null);
    }

    /// <summary>Set by the host that can list the installed families.</summary>
    public static void SetSource(Func<IReadOnlyList<string>> source) => s_source = source;

    public static IReadOnlyList<string> InstalledFamilies()
    {
        try
        {
            return s_source?.Invoke() ?? Array.Empty<string>();
        }
        catch (Exception e)
        {
            EngineLog.Warning($"Could not list the installed fonts: {e.Message}");
            return Array.Empty<string>();
        }
    }
}
