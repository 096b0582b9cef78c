using System.Text.RegularExpressions;

namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// A tonic and a scale. Turns pitch tokens into frequencies: scale degrees ("1", "5'", "b3", "2,") or note
/// names ("A4", "Bb3"). A degree above the scale's length climbs into the next octave.
/// </summary>
public sealed partial class MusicalKey
{
    /// <summary>The key every clip of the game is written in, so effects and music sit together.</summary>
    public const string HouseKey = "F major";

    private const double ConcertA = 440.0;
    private const int ConcertAMidi = 69;
    private const int SemitonesPerOctave = 12;

    private static readonly Dictionary<string, int[]> Scales = new(StringComparer.OrdinalIgnoreCase)
    {
        ["major"] = [0, 2, 4, 5, 7, 9, 11],
        ["minor"] = [0, 2, 3, 5, 7, 8, 10],
        ["dorian"] = [0, 2, 3, 5, 7, 9, 10],
        ["mixolydian"] = [0, 2, 4, 5, 7, 9, 10],
        ["major pentatonic"] = [0, 2, 4, 7, 9],
        ["minor pentatonic"] = [0, 3, 5, 7, 10],
    };

    private static readonly Dictionary<char, int> Letters = new()
    {
        ['C'] = 0,
        ['D'] = 2,
        ['E'] = 4,
        ['F'] = 5,
        ['G'] = 7,
        ['A'] = 9,
        ['B'] = 11,
    };

    private readonly int _tonic;
    private readonly int[] _scale;

    private MusicalKey(int tonic, int[] scale)
    {
        _tonic = tonic;
        _scale = scale;
    }

    public int ScaleLength => _scale.Length;

    /// <summary>Reads "F major", "D minor", "F major pentatonic" and the like.</summary>
    public static MusicalKey Parse(string text)
    {
        var m = KeyPattern().Match(text.Trim());
        if (!m.Success || !Scales.TryGetValue(m.Groups[3].Value, out var scale))
            throw new RecipeException($"key '{text}' is not a tonic and scale (e.g. \"F major\", \"D minor pentatonic\")");
        int tonic = Letters[char.ToUpperInvariant(m.Groups[1].Value[0])] + Accidental(m.Groups[2].Value);
        return new MusicalKey(((tonic % SemitonesPerOctave) + SemitonesPerOctave) % SemitonesPerOctave, scale);
    }

    public static double MidiToHz(double midi) => ConcertA * Math.Pow(2.0, (midi - ConcertAMidi) / SemitonesPerOctave);

    /// <summary>Midi number of a pitch token; <paramref name="octave"/> is where degree 1 sits.</summary>
    public int Midi(string token, int octave)
    {
        var name = NamePattern().Match(token);
        if (name.Success)
        {
            int oct = int.Parse(name.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture);
            return SemitonesPerOctave * (oct + 1) + Letters[name.Groups[1].Value[0]] + Accidental(name.Groups[2].Value);
        }
        var degree = DegreePattern().Match(token);
        if (!degree.Success)
            throw new RecipeException($"'{token}' is not a scale degree (1, 5', b3, 2,) or a note name (A4, Bb3)");
        int d = int.Parse(degree.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        if (d < 1)
            throw new RecipeException($"'{token}': degrees start at 1");
        string marks = degree.Groups[3].Value;
        int shift = marks.Count(c => c == '\'') - marks.Count(c => c == ',');
        return DegreeMidi(d - 1, octave + shift) + Accidental(degree.Groups[1].Value);
    }

    /// <summary>Midi number of a zero-based scale step counted from the tonic in <paramref name="octave"/>.</summary>
    public int DegreeMidi(int step, int octave)
    {
        int wraps = (int)Math.Floor(step / (double)_scale.Length);
        int within = step - wraps * _scale.Length;
        return SemitonesPerOctave * (octave + 1 + wraps) + _tonic + _scale[within];
    }

    public double Hz(string token, int octave) => MidiToHz(Midi(token, octave));

    private static int Accidental(string mark) => mark switch
    {
        "#" => 1,
        "b" => -1,
        _ => 0,
    };

    [GeneratedRegex(@"^([A-Ga-g])(#|b)?\s+([a-z ]+)$")]
    private static partial Regex KeyPattern();

    [GeneratedRegex(@"^([A-G])(#|b)?(-?\d)$")]
    private static partial Regex NamePattern();

    [GeneratedRegex(@"^(#|b)?(\d{1,2})([',]*)$")]
    private static partial Regex DegreePattern();
}
