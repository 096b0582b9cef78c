using System.Globalization;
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
