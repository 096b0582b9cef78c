using System.Text.Json;

namespace Quorrvintlabs.CrossPromo.Util;

/// <summary>Reads a bare JSON array of flat records by wrapping it as the one field of an object.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>The records of the array; fails on an empty text and on anything that is not such an array.</summary>
    public static T[] FromJsonArray<T>(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            throw new FormatException("Json Empty");
        }
        var wrapper = JsonSerializer.Deserialize<Wrapper<T>>("{\"Items\":" + json + "}", s_options);
        return wrapper?.Items ?? throw new FormatException("Json Empty");
    }

    public sealed class Wrapper<TItem>
    {
        public TItem[]? Items;
    }
}
