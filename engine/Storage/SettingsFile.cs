using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pralinovia.Engine;

/// <summary>
/// The text form of the settings: one flat JSON object of key to number or string. A float is always written
/// with a point or an exponent, so it reads back as a float; a whole number reads back as an int.
/// </summary>
internal static class SettingsFile
{
    private static readonly JsonWriterOptions s_writeOptions = new()
    {
        Indented = true,
        // Keep every letter readable in the file; the writer still escapes what JSON requires.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(Dictionary<string, SettingValue> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, s_writeOptions))
        {
            w.WriteStartObject();
            foreach (var k in keys)
            {
                var v = values[k];
                w.WritePropertyName(k);
                switch (v.Kind)
                {
                    case SettingKind.Int:
                        w.WriteNumberValue(v.Int);
                        break;
                    case SettingKind.Float:
                        w.WriteRawValue(FormatFloat(v.Float));
                        break;
                    default:
                        w.WriteStringValue(v.Text);
                        break;
                }
            }
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    public static string FormatFloat(float f)
    {
        var s = f.ToString("R", CultureInfo.InvariantCulture);
        return s.AsSpan().IndexOfAny('.', 'E', 'e') >= 0 ? s : s + ".0";
    }

    /// <summary>
    /// Reads a file's bytes; false with a reason when they are not one flat object of numbers and strings.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, Dictionary<string, SettingValue> into, out string reason)
    {
        into.Clear();
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (bytes.StartsWith(bom))
        {
            bytes = bytes[bom.Length..];
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes.ToArray());
        }
        catch (JsonException e)
        {
            reason = "not JSON: " + e.Message;
            return false;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                reason = $"the top is {Describe(root.ValueKind)}, not an object";
                return false;
            }
            try
            {
                return TryReadObject(root, into, out reason);
            }
            catch (InvalidOperationException)
            {
                // A key or a string whose bytes are not UTF-8 text.
                reason = "it holds text that is not UTF-8";
                into.Clear();
                return false;
            }
        }
    }

    private static bool TryReadObject(JsonElement root, Dictionary<string, SettingValue> into, out string reason)
    {
        foreach (var p in root.EnumerateObject())
        {
            switch (p.Value.ValueKind)
            {
                case JsonValueKind.String:
                    into[p.Name] = SettingValue.Of(p.Value.GetString()!);
                    break;
                case JsonValueKind.Number:
                    if (!TryNumber(p.Value.GetRawText(), out var v))
                    {
                        reason = $"\"{p.Name}\" holds a number out of range";
                        into.Clear();
                        return false;
                    }
                    into[p.Name] = v;
                    break;
                default:
                    reason = $"\"{p.Name}\" holds {Describe(p.Value.ValueKind)}, not a number or a string";
                    into.Clear();
                    return false;
            }
        }
        reason = string.Empty;
        return true;
    }

    private static bool TryNumber(string raw, out SettingValue value)
    {
        var whole = raw.AsSpan().IndexOfAny('.', 'E', 'e') < 0;
        if (whole && int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i))
        {
            value = SettingValue.Of(i);
            return true;
        }
        // A whole number too large for an int was not written by us; keep it as near as a float can.
        if (float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f))
        {
            value = SettingValue.Of(f);
            return true;
        }
        value = default;
        return false;
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.True or JsonValueKind.False => "a true/false value",
        JsonValueKind.Null => "null",
        JsonValueKind.Number => "a number",
        JsonValueKind.String => "a string",
        _ => "nothing",
    };
}
