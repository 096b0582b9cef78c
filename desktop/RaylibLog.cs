using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pralinovia.Desktop;

/// <summary>
/// Takes raylib's own messages: warnings and errors go to the engine log, and the last few are kept so a
/// failed start can say what went wrong in one line.
/// </summary>
internal static unsafe class RaylibLog
{
    private const int MessageBytes = 1024;
    private const int KeptMessages = 8;

    private const string WindowFailure = "Failed to initialize";
    private const string ErrorPrefix = "GLFW: Error: ";
    private const string ErrorDescription = "Description: ";

    /// <summary>
    /// Window-system error codes that mean no window with a GL 3.3 context can be had: not initialised, no
    /// memory, API or version unavailable, platform error, pixel format unavailable, no window context,
    /// platform unavailable. The others (a feature some platform lacks) are harmless.
    /// </summary>
    private static readonly int[] s_fatalErrors = [0x10001, 0x10005, 0x10006, 0x10007, 0x10008, 0x10009, 0x1000A, 0x1000E];

    private static readonly object s_lock = new();
    private static readonly Queue<string> s_recent = new();
    private static bool s_forward;
    private static volatile bool s_opening;

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Sends raylib's messages to the engine log from now on (once the window is open).</summary>
    public static void ForwardToEngine(bool on)
    {
        lock (s_lock)
        {
            s_forward = on;
        }
    }

    /// <summary>
    /// Marks the window being opened. raylib goes on to set up GL even when the window could not be made,
    /// and crashes there; so a failure reported meanwhile ends the process at once, with the one-line reason.
    /// </summary>
    public static void Opening(bool on) => s_opening = on;

    /// <summary>The most telling recent message: the window system's last error description, else the last message.</summary>
    public static string? LastProblem()
    {
        lock (s_lock)
        {
            string? last = null, described = null;
            foreach (var m in s_recent)
            {
                last = m;
                var at = m.IndexOf(ErrorDescription, StringComparison.Ordinal);
                if (at >= 0)
                {
                    described = m[(at + ErrorDescription.Length)..];
                }
            }
            return described ?? last;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        var message = Format(text, args);
        bool forward;
        lock (s_lock)
        {
            s_recent.Enqueue(message);
            while (s_recent.Count > KeptMessages)
            {
                s_recent.Dequeue();
            }
            forward = s_forward;
        }
        if ((TraceLogLevel)level == TraceLogLevel.Fatal)
        {
            // raylib ends the process right after a fatal message.
            Console.Error.WriteLine(StartupFault.DisplayPrefix + message);
            return;
        }
        if (s_opening && (message.Contains(WindowFailure, StringComparison.Ordinal) || IsFatalError(message)))
        {
            Console.Error.WriteLine(StartupFault.DisplayPrefix + (LastProblem() ?? message));
            Console.Error.Flush();
            Environment.Exit(1);
        }
        if (forward)
        {
            EngineLog.Warning("raylib: " + message);
        }
    }

    private static bool IsFatalError(string message)
    {
        if (!message.StartsWith(ErrorPrefix, StringComparison.Ordinal))
        {
            return false;
        }
        var rest = message.AsSpan(ErrorPrefix.Length);
        var end = rest.IndexOf(' ');
        return int.TryParse(end < 0 ? rest : rest[..end], out var code) && Array.IndexOf(s_fatalErrors, code) >= 0;
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        var buffer = stackalloc byte[MessageBytes];
        try
        {
            var n = OperatingSystem.IsWindows()
                ? WindowsFormat(buffer, MessageBytes, format, args)
                : UnixFormat(buffer, MessageBytes, format, args);
            if (n >= 0)
            {
                return Marshal.PtrToStringUTF8((IntPtr)buffer, Math.Min(n, MessageBytes - 1));
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to format with: the bare format string still says what happened.
        }
        return Marshal.PtrToStringUTF8((IntPtr)format) ?? string.Empty;
    }

    [DllImport("libc", EntryPoint = "vsnprintf")]
    private static extern int UnixFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [DllImport("msvcrt", EntryPoint = "vsnprintf")]
    private static extern int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
