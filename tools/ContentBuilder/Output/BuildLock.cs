namespace Pralinovia.ContentBuilder;

/// <summary>
/// Several projects build content into one shared folder at the same time; an exclusively opened
/// lock file beside the cache lets one run at a time in, across processes.
/// </summary>
public sealed class BuildLock : IDisposable
{
    private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan GiveUpAfter = TimeSpan.FromMinutes(10);

    private readonly FileStream _file;

    private BuildLock(FileStream file)
    {
        _file = file;
    }

    public static BuildLock Acquire(string cacheDir)
    {
        Directory.CreateDirectory(cacheDir);
        var path = Path.Combine(cacheDir, "build.lock");
        var deadline = DateTime.UtcNow + GiveUpAfter;
        while (true)
        {
            try
            {
                return new BuildLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(RetryDelay);
            }
        }
    }

    public void Dispose() => _file.Dispose();
}
