/*
 * Lets a JSON property hold one object or an array and yields a list either way, deciding by the
 * token the reader stands on.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pralinovia.ContentBuilder.Sound;

/// <summary>Reads either one object or an array of them, so a single filter needs no brackets.</summary>
internal sealed class SingleOrArrayConverter<T> : JsonConverter<List<T>>
{
    public override List<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Hands the list back to the serializer, so attach this converter to a property;
        // registered in the options it would be chosen for List<T> again and recurse.
        if (reader.TokenType == JsonTokenType.StartArray)
            return JsonSerializer.Deserialize<List<T>>(ref reader, options) ?? [];
        var one = JsonSerializer.Deserialize<T>(ref reader, options)
            ?? throw new JsonException("expected an object or an array of objects");
        return [one];
    }

    public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, options);
}
