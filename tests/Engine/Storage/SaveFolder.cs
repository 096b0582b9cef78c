namespace Pralinovia.Tests.Engine.Storage;

/// <summary>One persistent folder that outlives the apps started on it, so a test can quit and come back.</summary>
public sealed class SaveFolder : IDisposable
{
    public SaveFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "pralinovia-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Persistent);
    }

    public string Root { get; }

    public string Persistent => Path.Combine(Root, "persistent");

    public string File(string name) => Path.Combine(Persistent, name);

    public string SettingsPath => File(SettingsStore.FileName);

    /// <summary>Starts an app on this folder; disposing it quits the app as closing the window would.</summary>
    public Session Start() => new(this);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaning.
        }
    }

    public sealed class Session : IDisposable
    {
        internal Session(SaveFolder folder)
        {
            Host = new HeadlessHost(new AppFolders(Path.Combine(folder.Root, "data"), folder.Persistent,
                Path.Combine(folder.Root, "temp")));
            Runtime = EngineRuntime.Start(Host);
        }

        public HeadlessHost Host { get; }

        public EngineRuntime Runtime { get; }

        public void Run(double seconds, double frame = 0.1) => Host.Run(Runtime, seconds, frame);

        public void Dispose() => Runtime.Shutdown();
    }
}

/// <summary>Collects what the engine logs while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _handler;

    public LogCapture()
    {
        _handler = (level, message) =>
        {
            lock (Entries)
            {
                Entries.Add((level, message));
            }
        };
        EngineLog.MessageLogged += _handler;
    }

    public List<(LogLevel Level, string Message)> Entries { get; } = new();

    public int Count(LogLevel level)
    {
        lock (Entries)
        {
            return Entries.Count(e => e.Level == level);
        }
    }

    public void Dispose() => EngineLog.MessageLogged -= _handler;
}
