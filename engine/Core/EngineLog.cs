namespace Pralinovia.Engine;

public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
    Exception = 3,
}

/// <summary>
/// The engine's log: info, warning, error and exception entries. Listeners are called on the thread that
/// logged; the console copy is on by default and can be switched off by hosts that print their own.
/// </summary>
public static class EngineLog
{
    private static readonly object s_lock = new();
    private static int s_errors;

    /// <summary>Raised for every entry.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    public static bool EchoToConsole { get; set; } = true;

    /// <summary>The lowest level echoed to the console.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;

    /// <summary>Errors and exceptions logged since start (or the last reset).</summary>
    public static int ErrorCount => Volatile.Read(ref s_errors);

    public static void ResetErrorCount() => Interlocked.Exchange(ref s_errors, 0);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e) => Write(LogLevel.Exception, e.ToString());

    /// <summary>An exception tied to the object it happened on, which is named after the exception's text.</summary>
    public static void Exception(Exception e, object? context) =>
        Write(LogLevel.Exception, context is null ? e.ToString() : e + " (" + context + ")");

    public static void Write(LogLevel level, string message)
    {
        if (level >= LogLevel.Error)
        {
            Interlocked.Increment(ref s_errors);
        }
        if (EchoToConsole && level >= ConsoleLevel)
        {
            lock (s_lock)
            {
                Console.Error.WriteLine($"[{level}] {message}");
            }
        }
        var handlers = MessageLogged;
        if (handlers is null)
        {
            return;
        }
        foreach (Action<LogLevel, string> h in handlers.GetInvocationList())
        {
            try
            {
                h(level, message);
            }
            catch
            {
                // A failing listener must not take logging down with it.
            }
        }
    }
}
