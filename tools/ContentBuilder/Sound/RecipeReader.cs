using System.Text.Json;

namespace Pralinovia.ContentBuilder.Sound;

/// <summary>Reads a recipe file strictly: an unknown field is an error, so a typo never goes unheard.</summary>
public static class RecipeReader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Returns an <see cref="EffectRecipe"/> or a <see cref="MusicRecipe"/>, by the recipe's kind.</summary>
    public static object Parse(string json)
    {
        string kind;
        using (var doc = JsonDocument.Parse(json, DocumentOptions))
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new RecipeException("a recipe is a JSON object");
            kind = doc.RootElement.TryGetProperty("kind", out var k) && k.ValueKind == JsonValueKind.String
                ? k.GetString()!
                : "effect";
        }
        return kind switch
        {
            "effect" => JsonSerializer.Deserialize<EffectRecipe>(json, Options)!,
            "music" => JsonSerializer.Deserialize<MusicRecipe>(json, Options)!,
            _ => throw new RecipeException($"kind is '{kind}'; it must be effect or music"),
        };
    }

    /// <summary>Turns a JSON error into a short line with its place in the file.</summary>
    public static string Describe(JsonException e)
    {
        string message = e.Message;
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0)
            message = message[..cut];
        message = message.Replace(typeof(EffectRecipe).Namespace + ".", "");
        return e.LineNumber is long line
            ? $"line {line + 1}{(e.Path is { Length: > 0 } p ? $" ({p})" : "")}: {message}"
            : message;
    }
}
