using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pralinovia.Playtest;

/// <summary>
/// The CPU time the calling thread itself has used, in nanoseconds. With every thread of the bench on one core,
/// the runtime's background compiler takes the core from the game thread for whole time slices; the wall clock
/// charges those to the frame they fell in, this clock does not. Where the system offers no such clock (it is
/// read on Linux only) it is the wall clock, and <see cref="IsThreadTime"/> says so.
/// </summary>
public static class ThreadClock
{
    private const int CLOCK_THREAD_CPUTIME_ID = 3;
    private const long NANOS_PER_SECOND = 1_000_000_000;

    public static bool IsThreadTime { get; } = OperatingSystem.IsLinux() && Read(out _);

    public static long Nanoseconds() =>
        IsThreadTime && Read(out var ns) ? ns : (long)(Stopwatch.GetTimestamp() * (NANOS_PER_SECOND / (double)Stopwatch.Frequency));

    private static bool Read(out long ns)
    {
        try
        {
            if (clock_gettime(CLOCK_THREAD_CPUTIME_ID, out var time) == 0)
            {
                ns = time.Seconds * NANOS_PER_SECOND + time.Nanoseconds;
                return true;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Treated as no such clock.
        }
        ns = 0;
        return false;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
