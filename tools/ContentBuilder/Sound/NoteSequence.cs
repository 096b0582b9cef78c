using System.Globalization;

namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// Parses a line of note tokens separated by spaces: a pitch, "-" for a rest, "_" to hold the previous note one
/// more step; ":n" makes a token last n steps. "|" marks a bar line, and when bar lines are used each bar must
/// add up to a whole bar.
/// </summary>
public static class NoteSequence
{
    private const string Rest = "-";
    private const string Tie = "_";

    public static (List<GridNote> Notes, int TotalSteps) Parse(string text, int stepsPerBar)
    {
        var notes = new List<GridNote>();
        int step = 0;
        int bar = 1;
        foreach (var segment in Bars(text))
        {
            int barStart = step;
            foreach (var raw in segment)
            {
                var (token, steps) = SplitLength(raw);
                if (token == Tie)
                {
                    if (notes.Count == 0 || notes[^1].Step + notes[^1].Steps != step)
                        throw new RecipeException($"bar {bar}: '_' must follow a note");
                    notes[^1] = notes[^1] with { Steps = notes[^1].Steps + steps };
                }
                else if (token != Rest)
                {
                    notes.Add(new GridNote(step, steps, token));
                }
                step += steps;
            }
            if (stepsPerBar > 0 && HasBarLines(text) && step - barStart != stepsPerBar)
                throw new RecipeException($"bar {bar} lasts {step - barStart} steps, a bar has {stepsPerBar}");
            bar++;
        }
        if (step == 0)
            throw new RecipeException("the note list is empty");
        return (notes, step);
    }

    /// <summary>Splits text at bar lines into lists of tokens, skipping empty bars.</summary>
    internal static IEnumerable<string[]> Bars(string text)
    {
        foreach (var segment in text.Split('|'))
        {
            var tokens = segment.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length > 0)
                yield return tokens;
        }
    }

    internal static bool HasBarLines(string text) => text.Contains('|');

    internal static (string Token, int Steps) SplitLength(string raw)
    {
        int colon = raw.LastIndexOf(':');
        if (colon < 0)
            return (raw, 1);
        if (!int.TryParse(raw.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int steps)
            || steps < 1)
            throw new RecipeException($"'{raw}': the length after ':' must be a whole number of steps");
        return (raw[..colon], steps);
    }
}
