using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// Lets a long note list be written either as one string or as an array of lines; lines are joined with a
/// bar line so each line may hold whole bars.
/// </summary>
internal sealed class LinesConverter : JsonConverter<string>
{
    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
            return reader.GetString() ?? "";
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("expected a string or an array of strings");
        var lines = new List<string>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.String)
                throw new JsonException("expected only strings in the array");
            lines.Add(reader.GetString() ?? "");
        }
        return string.Join(" | ", lines);
    }

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);
}
