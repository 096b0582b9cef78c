/*
 * Holds a checked index of atlas pages and sprites and converts it to and from JSON. Load passes a
 * file's bytes to Parse, which collects the pages and sprites and hands them to the constructor.
 * Page numbers and duplicate names are checked only there, so an index built in code obeys the
 * same rules as a parsed one. ToJsonBytes writes the keys that Parse reads, so a change to a key
 * or to the order of numbers in an array has to be made in both.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Pralinovia.Engine;

/// <summary>
/// The atlas index: page PNG file names, and every sprite by name. Art is rasterised at
/// <see cref="PixelsPerUnit"/> pixels per design unit, so a sprite's design size is its pixel size divided by it.
/// </summary>
public sealed class SpriteAtlasData
{
    public const string FileName = "atlas.json";
    public const int DefaultPixelsPerUnit = 2;

    private readonly Dictionary<string, AtlasSprite> _sprites;

    public SpriteAtlasData(int pixelsPerUnit, IEnumerable<string> pages, IEnumerable<AtlasSprite> sprites)
    {
        if (pixelsPerUnit <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        }
        PixelsPerUnit = pixelsPerUnit;
        // Copied before the sprites are looked at, because each sprite's page number is checked
        // against this count. The order matters too: a sprite refers to its page by position.
        Pages = [.. pages];
        // Names are matched by exact case, so two sprites may differ only in case.
        _sprites = new Dictionary<string, AtlasSprite>(StringComparer.Ordinal);
        foreach (var sprite in sprites)
        {
            if (sprite.Page < 0 || sprite.Page >= Pages.Count)
            {
                throw new ArgumentException($"Sprite '{sprite.Name}' is on page {sprite.Page}, which is not listed.");
            }
            if (!_sprites.TryAdd(sprite.Name, sprite))
            {
                throw new ArgumentException($"Sprite '{sprite.Name}' is listed twice.");
            }
        }
    }

    public int PixelsPerUnit { get; }

    public IReadOnlyList<string> Pages { get; }

    public IReadOnlyCollection<AtlasSprite> Sprites => _sprites.Values;

    public bool TryGetSprite(string name, [MaybeNullWhen(false)] out AtlasSprite sprite) =>
        _sprites.TryGetValue(name, out sprite);

    /// <summary>
    /// The cast keeps fractions: at 2 pixels per unit, a sprite of 100 by 41 pixels measures 50 by
    /// 20.5 units.
    /// </summary>
    public Vector2 DesignSize(AtlasSprite sprite) =>
        new(sprite.Width / (float)PixelsPerUnit, sprite.Height / (float)PixelsPerUnit);

    /// <summary>
    /// File errors pass through unchanged; only content errors become FormatException.
    /// </summary>
    public static SpriteAtlasData Load(string path) => Parse(File.ReadAllBytes(path));

    /// <summary>Throws <see cref="FormatException"/> when the text is not an atlas index.</summary>
    public static SpriteAtlasData Parse(ReadOnlySpan<byte> utf8Json)
    {
        try
        {
            var reader = new Utf8JsonReader(utf8Json);
            using var document = JsonDocument.ParseValue(ref reader);
            var root = document.RootElement;
            int pixelsPerUnit = root.TryGetProperty("pixelsPerUnit", out var ppu)
                ? ppu.GetInt32()
                : DefaultPixelsPerUnit;
            // A null page name becomes an empty string instead of being dropped, so later pages
            // keep their positions. Building the list here also makes a wrongly typed entry fail
            // inside the try.
            var pages = root.GetProperty("pages").EnumerateArray().Select(p => p.GetString() ?? string.Empty).ToList();
            var sprites = new List<AtlasSprite>();
            // Enumeration yields repeated property names too, so a sprite listed twice in the JSON
            // reaches the constructor and is refused.
            foreach (var property in root.GetProperty("sprites").EnumerateObject())
            {
                var s = property.Value;
                // Pivot and border are optional and default to the centre and to no insets; page,
                // x, y, w and h are required, and a missing one throws KeyNotFoundException.
                var pivot = s.TryGetProperty("pivot", out var p) ? ReadFloats(p, 2) : [0.5f, 0.5f];
                var border = s.TryGetProperty("border", out var b) ? ReadFloats(b, 4) : [0f, 0f, 0f, 0f];
                sprites.Add(new AtlasSprite(
                    property.Name,
                    s.GetProperty("page").GetInt32(),
                    s.GetProperty("x").GetInt32(),
                    s.GetProperty("y").GetInt32(),
                    s.GetProperty("w").GetInt32(),
                    s.GetProperty("h").GetInt32(),
                    new Vector2(pivot[0], pivot[1]),
                    new SpriteBorder(border[0], border[1], border[2], border[3])));
            }
            // The constructor's argument exceptions are raised inside the try on purpose of the
            // contract: callers see them as FormatException, with the first error kept as the
            // inner one.
            return new SpriteAtlasData(pixelsPerUnit, pages, sprites);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException
            or FormatException or ArgumentException)
        {
            throw new FormatException("Not an atlas index: " + e.Message, e);
        }
    }

    /// <summary>Sprites are written by name so the file only changes when the atlas does.</summary>
    public byte[] ToJsonBytes()
    {
        using var buffer = new MemoryStream();
        // The inner block ends before the buffer is read, because disposing the writer flushes its
        // last output into the stream.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("pixelsPerUnit", PixelsPerUnit);
            json.WriteStartArray("pages");
            foreach (var page in Pages)
            {
                json.WriteStringValue(page);
            }
            json.WriteEndArray();
            json.WriteStartObject("sprites");
            foreach (var sprite in _sprites.Values.OrderBy(s => s.Name, StringComparer.Ordinal))
            {
                json.WriteStartObject(sprite.Name);
                json.WriteNumber("page", sprite.Page);
                json.WriteNumber("x", sprite.X);
                json.WriteNumber("y", sprite.Y);
                json.WriteNumber("w", sprite.Width);
                json.WriteNumber("h", sprite.Height);
                WriteFloats(json, "pivot", sprite.Pivot.X, sprite.Pivot.Y);
                // An empty border is left out, and Parse restores it as four zeros.
                if (!sprite.Border.IsEmpty)
                {
                    // Left, bottom, right, top is the order in which Parse fills SpriteBorder.
                    WriteFloats(json, "border", sprite.Border.Left, sprite.Border.Bottom, sprite.Border.Right,
                        sprite.Border.Top);
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    public string ToJson() => Encoding.UTF8.GetString(ToJsonBytes());

    /// <summary>
    /// Checks the exact count so that Parse can index the result without further tests; a pivot of
    /// three numbers throws instead of losing one.
    /// </summary>
    private static float[] ReadFloats(JsonElement array, int count)
    {
        var values = array.EnumerateArray().Select(v => v.GetSingle()).ToArray();
        return values.Length == count
            ? values
            : throw new FormatException($"Expected {count} numbers, found {values.Length}.");
    }

    private static void WriteFloats(Utf8JsonWriter json, string name, params ReadOnlySpan<float> values)
    {
        json.WriteStartArray(name);
        foreach (var value in values)
        {
            json.WriteNumberValue(value);
        }
        json.WriteEndArray();
    }
}
