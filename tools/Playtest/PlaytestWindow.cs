using Pralinovia.Desktop;

namespace Pralinovia.Playtest;

/// <summary>
/// The real window as the picture-taking verbs open it: a fixed size, a fixed seed, and save and temporary
/// folders of its own that are removed afterwards, so no run sees another's progress or the player's.
/// </summary>
public static class PlaytestWindow
{
    public const int SEED = 1;

    /// <summary>
    /// Opens the window, calls <paramref name="boot"/> on its thread once it shows, runs until the app quits
    /// and returns the host's exit code.
    /// </summary>
    public static int Run(int width, int height, string name, Action<EngineRuntime, WindowHost> boot)
    {
        var root = Path.Combine(Path.GetTempPath(), "pralinovia-" + name, Guid.NewGuid().ToString("N"));
        WindowHost? window = null;
        var options = new WindowHostOptions
        {
            Width = width,
            Height = height,
            PersistentFolder = Path.Combine(root, "persistent"),
            TemporaryFolder = Path.Combine(root, "temp"),
            Seed = SEED,
            HandleSignals = false,
            Opened = host => window = host,
        };
        try
        {
            return WindowHost.Run(rt => boot(rt, window!), options);
        }
        finally
        {
            try
            {
                Directory.Delete(root, true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }
}
