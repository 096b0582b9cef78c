using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Quorvint;

/// <summary>
/// The game's logger. Each line goes to the engine log, to this run's file under "Log" in the persistent folder
/// (made at the first line) and to a list of the last <see cref="MAX_LOG_LINE"/> lines. A line is the local time,
/// the calling class and method, and the message. Main thread only.
/// </summary>
public static class Debug
{
    public const int MAX_LOG_LINE = 100;

    private const string LOG_FOLDER = "Log";
    private const string FILE_SUFFIX = "_Quorvint.txt";
    private const string LINE_TIME_FORMAT = "yyyy/MM/dd,HH:mm:ss.fff,";
    private const string FILE_TIME_FORMAT = "yyyyMMdd_HHmmss";
    private const string LINE_END = "\r\n";
    private const string INDENT = "    ";

    private static StringBuilder? outputString;
    private static string? localFilePath;
    private static StreamWriter? streamWriter;
    private static bool bWrite = true;
    private static readonly List<string> _listLog = new();

    static Debug()
    {
        // Each app run has its own file and list; a test app that ends must not leave its writer open.
        EngineRuntime.RegisterReset(ResetState);
    }

    /// <summary>The last lines, oldest first, each with its line end.</summary>
    public static List<string> logList => _listLog;

    /// <summary>Full path of this run's log file; null until the first line, or when it could not be made.</summary>
    public static string? logFilePath => streamWriter is null ? null : localFilePath;

#if DEBUG
    public static bool isDebugBuild => true;
#else
    public static bool isDebugBuild => false;
#endif

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogError(object? message)
    {
        var text = TextOf(message);
        WriteLog(text);
        EngineLog.Error(text);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogError(object? message, EngineObject? context)
    {
        var text = TextOf(message);
        WriteLog(text);
        EngineLog.Error(WithContext(text, context));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogError(params object?[] message)
    {
        WriteLog(string.Empty, message);
        EngineLog.Error(JoinValues(message));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(object? message)
    {
        if (!bWrite)
        {
            return;
        }
        var text = TextOf(message);
        WriteLog(text);
        EngineLog.Info(text);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(object? message, EngineObject? context)
    {
        if (!bWrite)
        {
            return;
        }
        var text = TextOf(message);
        WriteLog(text);
        EngineLog.Info(WithContext(text, context));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(params object?[] message)
    {
        if (!bWrite)
        {
            return;
        }
        WriteLog(string.Empty, message);
        EngineLog.Info(message.ToString() ?? string.Empty);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarning(object? message)
    {
        if (!bWrite)
        {
            return;
        }
        var text = TextOf(message);
        WriteLog(text);
        EngineLog.Warning(text);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarning(object? message, EngineObject? context)
    {
        if (!bWrite)
        {
            return;
        }
        var text = TextOf(message);
        WriteLog(text);
        EngineLog.Warning(WithContext(text, context));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarning(params object?[] message)
    {
        if (!bWrite)
        {
            return;
        }
        WriteLog(string.Empty, message);
        EngineLog.Warning(message.ToString() ?? string.Empty);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogException(Exception exception)
    {
        WriteLog(string.Empty, [exception.ToString()]);
        EngineLog.Exception(exception);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogException(Exception exception, EngineObject? context)
    {
        WriteLog(string.Empty, [exception.ToString()]);
        EngineLog.Exception(exception, context);
    }

    /// <summary>Kept for a crash reporter; nothing is sent anywhere.</summary>
    private static void RecordCustomException(string message) { }

    private static void WriteLog(string lastMsg) => WriteLog(lastMsg, Array.Empty<object?>());

    private static void WriteLog(string lastMsg, object?[] contexts)
    {
        if (outputString is null)
        {
            InitializeFileInfo();
        }
        var sb = outputString!;
        sb.Clear();
        sb.Append(DateTime.Now.ToString(LINE_TIME_FORMAT, CultureInfo.InvariantCulture));
        var (type, method) = FindCaller();
        sb.Append(CultureInfo.InvariantCulture, $"{type}.{method}()");
        sb.Append(',');
        if (!string.IsNullOrEmpty(lastMsg))
        {
            sb.Append(lastMsg);
        }
        if (contexts.Length > 0)
        {
            sb.Append(",\"");
            MakeContext(sb, contexts);
            sb.Append('"');
        }
        sb.Append(LINE_END);
        var line = sb.ToString();

        _listLog.Add(line);
        if (_listLog.Count > MAX_LOG_LINE)
        {
            _listLog.RemoveAt(0);
        }
        if (streamWriter is not null)
        {
            try
            {
                streamWriter.Write(line);
            }
            catch (Exception e)
            {
                // Whatever the file does (a full disk, a pulled card), the caller's work goes on without it.
                CloseWriter();
                EngineLog.Warning("Log file write failed; lines go to the engine log only: " + e.Message);
            }
        }
    }

    private static void InitializeFileInfo()
    {
        outputString = new StringBuilder();
        FileStream? stream = null;
        try
        {
            var folder = Path.Combine(Application.persistentDataPath, LOG_FOLDER);
            Directory.CreateDirectory(folder);
            localFilePath = folder + "/" + DateTime.Now.ToString(FILE_TIME_FORMAT, CultureInfo.InvariantCulture) + FILE_SUFFIX;
            stream = new FileStream(localFilePath, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite);
            streamWriter = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e)
        {
            // The caller's work matters more than the file: stay initialised and keep the list and engine log.
            stream?.Dispose();
            streamWriter = null;
            EngineLog.Warning("Log file could not be created; lines go to the engine log only: " + e.Message);
        }
    }

    private static void CloseWriter()
    {
        try
        {
            streamWriter?.Dispose();
        }
        catch (Exception)
        {
            // Closing a writer whose disk is gone can fail again; there is nothing left to save.
        }
        streamWriter = null;
    }

    private static void ResetState()
    {
        CloseWriter();
        outputString = null;
        localFilePath = null;
        bWrite = true;
        _listLog.Clear();
    }

    /// <summary>The first frame outside this class: the public operation's caller.</summary>
    private static (string Type, string Method) FindCaller()
    {
        var trace = new StackTrace(1, false);
        for (var i = 0; i < trace.FrameCount; i++)
        {
            var m = trace.GetFrame(i)?.GetMethod();
            if (m is null || m.DeclaringType == typeof(Debug))
            {
                continue;
            }
            return Describe(m);
        }
        return (string.Empty, string.Empty);
    }

    // Routines, lambdas and local functions live in compiler-made types and methods named "<Method>...";
    // the line names the method the developer wrote and the class it is written in.
    private static (string Type, string Method) Describe(MethodBase m)
    {
        var type = m.DeclaringType;
        var method = m.Name;
        while (type is not null && type.Name.StartsWith('<'))
        {
            method = InnerName(type.Name) ?? method;
            type = type.DeclaringType;
        }
        if (method.StartsWith('<'))
        {
            method = InnerName(method) ?? method;
        }
        return (ShortName(type), method);
    }

    private static string? InnerName(string generated)
    {
        var end = generated.IndexOf('>');
        return end > 1 ? generated[1..end] : null;
    }

    private static string ShortName(Type? type)
    {
        if (type is null)
        {
            return string.Empty;
        }
        var name = type.Name;
        var tick = name.IndexOf('`');
        return tick >= 0 ? name[..tick] : name;
    }

    private static string TextOf(object? message) => message?.ToString() ?? string.Empty;

    private static string WithContext(string text, EngineObject? context) =>
        context is null ? text : text + " (" + context + ")";

    private static string JoinValues(object?[] values)
    {
        var sb = new StringBuilder();
        foreach (var v in values)
        {
            sb.Append(", ").Append(v);
        }
        return sb.ToString();
    }

    // A readable dump of the values' public fields, for the rare call that passes context values.
    private static void MakeContext(StringBuilder sb, object?[] contexts)
    {
        for (var i = 0; i < contexts.Length; i++)
        {
            var value = contexts[i];
            if (value is null)
            {
                sb.Append(CultureInfo.InvariantCulture, $"parameter[{i}]이 null입니다\n");
                continue;
            }
            AppendValue(sb, value, 0);
        }
    }

    private static void AppendValue(StringBuilder sb, object value, int depth)
    {
        var type = value.GetType();
        var indent = Indent(depth);
        if (value is Array array)
        {
            sb.Append(indent).Append(type.Name).Append('\n');
            AppendEntries(sb, array, depth);
        }
        else if (IsGenericList(type) || IsGenericDictionary(type))
        {
            var collection = (ICollection)value;
            sb.Append(indent).Append(CultureInfo.InvariantCulture, $"{type.Name} (Count:{collection.Count})\n");
            AppendEntries(sb, collection, depth);
        }
        else if (type.IsGenericType)
        {
            sb.Append(indent).Append(CultureInfo.InvariantCulture, $"{type.Name}={value}");
        }
        else if (type.IsEnum || PublicFields(type).Length == 0)
        {
            sb.Append(indent).Append(CultureInfo.InvariantCulture, $"{type.Name}={value}\n");
        }
        else
        {
            sb.Append(indent).Append(type.Name).Append('\n');
            AppendFields(sb, value, depth);
        }
    }

    private static void AppendEntries(StringBuilder sb, IEnumerable entries, int depth)
    {
        var indent = Indent(depth);
        sb.Append(indent).Append("{\n");
        var index = 0;
        foreach (var entry in entries)
        {
            object? key = index;
            object? item = entry;
            if (entry is DictionaryEntry pair)
            {
                key = pair.Key;
                item = pair.Value;
            }
            else if (entry is not null && entry.GetType().IsGenericType
                && entry.GetType().GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
            {
                key = entry.GetType().GetProperty("Key")!.GetValue(entry);
                item = entry.GetType().GetProperty("Value")!.GetValue(entry);
            }
            var typeName = item?.GetType().Name ?? "null";
            if (item is not null && !item.GetType().IsEnum && PublicFields(item.GetType()).Length > 0)
            {
                sb.Append(Indent(depth + 1)).Append(CultureInfo.InvariantCulture, $"({typeName})[{key}]\n");
                AppendFields(sb, item, depth + 1);
            }
            else
            {
                sb.Append(Indent(depth + 1)).Append(CultureInfo.InvariantCulture, $"({typeName})[{key}]={item}\n");
            }
            index++;
        }
        sb.Append(indent).Append("}\n");
    }

    private static void AppendFields(StringBuilder sb, object value, int depth)
    {
        var indent = Indent(depth);
        sb.Append(indent).Append("{\n");
        foreach (var field in PublicFields(value.GetType()))
        {
            var fieldValue = field.GetValue(value);
            var fieldType = field.FieldType;
            var inner = Indent(depth + 1);
            if (fieldValue is Array array)
            {
                sb.Append(inner).Append(CultureInfo.InvariantCulture, $"({fieldType.Name}){field.Name}\n");
                AppendEntries(sb, array, depth + 1);
            }
            else if (fieldValue is ICollection collection && (IsGenericList(fieldType) || IsGenericDictionary(fieldType)))
            {
                sb.Append(inner).Append(CultureInfo.InvariantCulture,
                    $"({fieldType.Name}){field.Name} (Count:{collection.Count})\n");
                AppendEntries(sb, collection, depth + 1);
            }
            else if (fieldType.IsGenericType)
            {
                sb.Append(inner).Append(CultureInfo.InvariantCulture, $"({fieldType.Name}){field.Name}={fieldValue}");
            }
            else if (fieldValue is not null && !fieldType.IsEnum && PublicFields(fieldType).Length > 0
                && depth < MaxDumpDepth)
            {
                sb.Append(inner).Append(CultureInfo.InvariantCulture, $"({fieldType.Name}){field.Name}\n");
                AppendFields(sb, fieldValue, depth + 1);
            }
            else
            {
                sb.Append(inner).Append(CultureInfo.InvariantCulture, $"({fieldType.Name}){field.Name}={fieldValue}\n");
            }
        }
        sb.Append(indent).Append("}\n");
    }

    // A record that points back at itself would otherwise be dumped for ever.
    private const int MaxDumpDepth = 8;

    private static FieldInfo[] PublicFields(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    private static bool IsGenericList(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static bool IsGenericDictionary(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    private static string Indent(int depth) => depth == 0 ? string.Empty : string.Concat(Enumerable.Repeat(INDENT, depth));
}
