using System.Text.RegularExpressions;

namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// Parses a chord line of Roman numerals (I to VII, any case, with an optional 7, add9, sus2 or sus4), built
/// from the key's own scale. Chords in a bar share it evenly unless they carry ":n" step lengths.
/// </summary>
public static partial class ChordSequence
{
    private static readonly string[] Numerals = ["i", "ii", "iii", "iv", "v", "vi", "vii"];

    /// <summary>Each chord as scale steps above the tonic (0-based), with its start and length in steps.</summary>
    public static (List<(int Step, int Steps, int[] ScaleSteps)> Chords, int TotalSteps) Parse(
        string text, int stepsPerBar)
    {
        var chords = new List<(int, int, int[])>();
        int step = 0;
        int bar = 1;
        foreach (var segment in NoteSequence.Bars(text))
        {
            var parsed = segment.Select(NoteSequence.SplitLength).ToArray();
            bool timed = segment.Any(t => t.Contains(':'));
            if (!timed && stepsPerBar % parsed.Length != 0)
                throw new RecipeException($"bar {bar}: {parsed.Length} chords cannot share a bar of {stepsPerBar} steps");
            int barStart = step;
            foreach (var (token, steps) in parsed)
            {
                int length = timed ? steps : stepsPerBar / parsed.Length;
                if (token != "-")
                    chords.Add((step, length, ScaleSteps(token)));
                step += length;
            }
            if (step - barStart != stepsPerBar)
                throw new RecipeException($"bar {bar} lasts {step - barStart} steps, a bar has {stepsPerBar}");
            bar++;
        }
        if (step == 0)
            throw new RecipeException("the chord list is empty");
        return (chords, step);
    }

    private static int[] ScaleSteps(string token)
    {
        var m = ChordPattern().Match(token);
        if (!m.Success)
            throw new RecipeException($"'{token}' is not a chord (I, vi, V7, IVadd9, IIsus4)");
        int root = Array.IndexOf(Numerals, m.Groups[1].Value.ToLowerInvariant());
        return m.Groups[2].Value switch
        {
            "7" => [root, root + 2, root + 4, root + 6],
            "add9" => [root, root + 2, root + 4, root + 8],
            "sus2" => [root, root + 1, root + 4],
            "sus4" => [root, root + 3, root + 4],
            _ => [root, root + 2, root + 4],
        };
    }

    [GeneratedRegex(@"^(VII|VI|IV|V|III|II|I|vii|vi|iv|v|iii|ii|i)(7|add9|sus2|sus4)?$")]
    private static partial Regex ChordPattern();
}
