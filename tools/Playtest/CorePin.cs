using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Pralinovia.Playtest;

/// <summary>
/// Puts the whole benchmark process on one core and back. On Linux a process's affinity is each thread's own:
/// setting it through <see cref="Process.ProcessorAffinity"/> moves only the calling thread, and the runtime's
/// compiler, collector and pool threads go on running on the other cores. So there every thread is moved, and
/// threads started later inherit the one core from the thread that starts them.
/// </summary>
public static class CorePin
{
    private const string TASKS = "/proc/self/task";

    /// <summary>Pins every thread to the lowest core the process may use; the earlier mask, or null when refused.</summary>
    public static long? PinAll()
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                var mask = (long)Process.GetCurrentProcess().ProcessorAffinity;
                return SetEveryThread((ulong)(mask & -mask)) ? mask : null;
            }
            if (OperatingSystem.IsWindows())
            {
                var process = Process.GetCurrentProcess();
                var mask = (long)process.ProcessorAffinity;
                process.ProcessorAffinity = (nint)(mask & -mask);
                return mask;
            }
            return null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or PlatformNotSupportedException
            or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Gives every thread the mask it had before <see cref="PinAll"/>.</summary>
    public static void Restore(long mask)
    {
        if (OperatingSystem.IsLinux())
        {
            SetEveryThread((ulong)mask);
        }
        else if (OperatingSystem.IsWindows())
        {
            Process.GetCurrentProcess().ProcessorAffinity = (nint)mask;
        }
    }

    /// <summary>How many of the process's threads may run on more than one core (0 once pinned; -1 unknown).</summary>
    public static int UnpinnedThreads()
    {
        if (!OperatingSystem.IsLinux())
        {
            return -1;
        }
        var loose = 0;
        foreach (var task in Directory.GetDirectories(TASKS))
        {
            if (int.TryParse(Path.GetFileName(task), NumberStyles.None, CultureInfo.InvariantCulture, out var tid)
                && sched_getaffinity(tid, sizeof(ulong), out var m) == 0 && ulong.PopCount(m) > 1)
            {
                loose++;
            }
        }
        return loose;
    }

    private static bool SetEveryThread(ulong mask)
    {
        var all = true;
        foreach (var task in Directory.GetDirectories(TASKS))
        {
            // A thread that has ended since the folder was listed is simply gone.
            if (int.TryParse(Path.GetFileName(task), NumberStyles.None, CultureInfo.InvariantCulture, out var tid)
                && sched_setaffinity(tid, sizeof(ulong), in mask) != 0 && Directory.Exists(task))
            {
                all = false;
            }
        }
        return all;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int sched_setaffinity(int pid, nint size, in ulong mask);

    [DllImport("libc", SetLastError = true)]
    private static extern int sched_getaffinity(int pid, nint size, out ulong mask);
}
