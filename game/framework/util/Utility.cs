using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Quorvint;

/// <summary>
/// Shared helpers of the framework: formatting with one shared builder, shuffles, enum conversion, list and
/// array helpers, JSON wrappers, scene-object helpers and device facts. Main thread only.
/// </summary>
public static partial class Utility
{
    private const string ELLIPSIS = "...";
    private const string BYTE_ELLIPSIS = "..";
    private const int MAX_CHAR_WEIGHT = 2;
    private const string JSON_EXTENSION = ".json";
    private const string NO_RESOURCE = "Built-in file could not be read: ";
    private const string BAD_RESOURCE = "Built-in file is not a JSON object of fields: ";

    private static readonly StringBuilder stringBuilder = new();

    private static readonly string[] IGNORE_LIST = ["seqKey", "value__"];

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    /// <summary>
    /// Formats into the one shared builder and returns the text. A format argument must not itself call this
    /// while it is being formatted.
    /// </summary>
    public static string UseStringBuilder(string strFormat_, params object?[] args_)
    {
        ClearStringBuilder();
        stringBuilder.AppendFormat(CultureInfo.InvariantCulture, strFormat_, args_);
        return stringBuilder.ToString();
    }

    private static void ClearStringBuilder() => stringBuilder.Clear();

    /// <summary>True and the value when the text is the exact (case-sensitive) name of a value of T; else 0.</summary>
    public static bool TryConvertEnumToEnum<T>(string strFromEnum_, out T toEnum_) where T : struct, Enum
    {
        if (!string.IsNullOrEmpty(strFromEnum_) && Enum.IsDefined(typeof(T), strFromEnum_)
            && Enum.TryParse(strFromEnum_, false, out toEnum_))
        {
            return true;
        }
        toEnum_ = default;
        return false;
    }

    /// <summary>Converts between two enums by the value's name; false and 0 when T has no value of that name.</summary>
    public static bool TryConvertEnumToEnum<TFrom, T>(TFrom fromEnum_, out T toEnum_)
        where TFrom : struct, Enum where T : struct, Enum
        => TryConvertEnumToEnum(fromEnum_.ToString(), out toEnum_);

    /// <summary>Reads a top-level array written as {"Items": [...]}.</summary>
    public static T[]? FromJson<T>(string json) =>
        JsonSerializer.Deserialize<Wrapper<T>>(json, JsonOptions)?.Items;

    public static string ToJson<T>(T[] array) =>
        JsonSerializer.Serialize(new Wrapper<T> { Items = array }, JsonOptions);

    /// <summary>
    /// Overwrites the public fields of <paramref name="t_"/> that a JSON file shipped with the app names (the path is
    /// under the read-only data folder; ".json" is added when it has no extension). Fields the file leaves out keep
    /// their values. A missing or unreadable file, or one that does not parse, is logged and changes nothing.
    /// </summary>
    public static void ToJsonFromResources<T>(T t_, string resourcesPath_) where T : class
    {
        var path = Path.Combine(Application.streamingAssetsPath, resourcesPath_);
        if (!Path.HasExtension(path))
        {
            path += JSON_EXTENSION;
        }
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
            or NotSupportedException)
        {
            Debug.LogError(NO_RESOURCE + path + ", " + e.Message);
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogError(BAD_RESOURCE + path);
                return;
            }
            // Every value is read before any field is written, so a bad value leaves the object as it was.
            var values = new List<(FieldInfo Field, object? Value)>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var field = t_.GetType().GetField(property.Name, BindingFlags.Public | BindingFlags.Instance);
                if (field is null || field.IsInitOnly || field.IsDefined(typeof(NonSerializedAttribute)))
                {
                    continue;
                }
                values.Add((field, property.Value.Deserialize(field.FieldType, JsonOptions)));
            }
            foreach (var (field, value) in values)
            {
                field.SetValue(t_, value);
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Debug.LogError(BAD_RESOURCE + path + ", " + e.Message);
        }
    }

    /// <summary>A whole number from 0 to 100, both included.</summary>
    public static int GetProbability100() => Rng.Range(0, 101);

    /// <summary>Cuts a text to a byte budget (each character counted as at most two bytes), ending it in "..".</summary>
    public static string LimitByteString(string str_, int nLimitByte_)
    {
        var encoding = Encoding.Default;
        var sum = 0;
        for (var i = 0; i < str_.Length; i++)
        {
            sum += Math.Min(MAX_CHAR_WEIGHT, encoding.GetByteCount(str_, i, 1));
            if (sum > nLimitByte_)
            {
                return str_[..Math.Max(0, i - 1)] + BYTE_ELLIPSIS;
            }
        }
        return str_;
    }

    /// <summary>A text longer than the limit becomes its first limit − 1 characters and "...".</summary>
    public static string LimitLengthString(string str_, int nLimitLength_)
    {
        if (str_.Length <= nLimitLength_)
        {
            return str_;
        }
        return str_[..Math.Max(0, nLimitLength_ - 1)] + ELLIPSIS;
    }

    /// <summary>Left for field dumps; prints nothing.</summary>
    public static void PrintFieldInfos(object? obj_) { }

    private static bool CheckIgnoreList(string strCheck_) => Array.IndexOf(IGNORE_LIST, strCheck_) >= 0;

    /// <summary>Copies a folder tree, overwriting; with <paramref name="bDelete_"/> the destination is emptied first.</summary>
    public static void CopyAllFiles(string strFromPath_, string strDestinationPath_, bool bDelete_)
    {
        if (bDelete_ && Directory.Exists(strDestinationPath_))
        {
            Directory.Delete(strDestinationPath_, true);
        }
        Directory.CreateDirectory(strDestinationPath_);
        foreach (var dir in Directory.GetDirectories(strFromPath_, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(dir.Replace(strFromPath_, strDestinationPath_, StringComparison.Ordinal));
        }
        foreach (var file in Directory.GetFiles(strFromPath_, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(strFromPath_, strDestinationPath_, StringComparison.Ordinal), true);
        }
    }

    /// <summary>Lets a JSON reader and writer handle a top-level array as the object {"Items": [...]}.</summary>
    [Serializable]
    public sealed class Wrapper<T>
    {
        public T[]? Items;
    }
}
