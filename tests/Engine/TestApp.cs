namespace Pralinovia.Tests.Engine;

/// <summary>A fresh headless app for one test, torn down at the end. Tests that boot apps run one at a time.</summary>
public sealed class TestApp : IDisposable
{
    private readonly string _root;

    public TestApp(int seed = 1, int width = 720, int height = 1280)
    {
        _root = Path.Combine(Path.GetTempPath(), "pralinovia-tests", Guid.NewGuid().ToString("N"));
        var folders = new AppFolders(Path.Combine(AppContext.BaseDirectory, "data"), Path.Combine(_root, "persistent"),
            Path.Combine(_root, "temp"));
        Directory.CreateDirectory(folders.Persistent);
        Directory.CreateDirectory(folders.Temporary);
        Host = new HeadlessHost(folders, seed, width, height);
        Runtime = EngineRuntime.Start(Host);
    }

    public HeadlessHost Host { get; }

    public EngineRuntime Runtime { get; }

    public string PersistentPath => Host.Folders.Persistent;

    /// <summary>One frame of 1/60 s (or the given length).</summary>
    public DrawList Step(double seconds = 1.0 / 60) => Host.Step(Runtime, seconds);

    public void Run(double seconds) => Host.Run(Runtime, seconds);

    /// <summary>Loads a scene built by the given function and makes it active, in place.</summary>
    public Scene LoadScene(string name, Action<Scene> build)
    {
        Runtime.Scenes.Register(name, build);
        return Runtime.Scenes.LoadNow(name);
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        try
        {
            Directory.Delete(_root, true);
        }
        catch (IOException)
        {
            // A file still open on a slow disk; the temp folder is cleaned by the system.
        }
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AppCollection
{
    public const string Name = "app";
}
