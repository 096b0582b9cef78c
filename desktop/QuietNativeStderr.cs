using System.Runtime.InteropServices;

namespace Pralinovia.Desktop;

/// <summary>
/// Silences what native libraries print straight to the process's standard error for the length of one call.
/// The sound library's back end lists every device it tries when a machine has no sound card; the game says
/// so itself in one line instead.
/// </summary>
internal static partial class QuietNativeStderr
{
    private const int StderrFd = 2;
    private const int OpenWriteOnly = 1;

    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        int saved = -1, devNull = -1;
        try
        {
            saved = dup(StderrFd);
            devNull = open("/dev/null", OpenWriteOnly);
            if (saved >= 0 && devNull >= 0)
            {
                dup2(devNull, StderrFd);
            }
            action();
        }
        finally
        {
            if (saved >= 0)
            {
                dup2(saved, StderrFd);
                close(saved);
            }
            if (devNull >= 0)
            {
                close(devNull);
            }
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int oldFd, int newFd);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
