/*
 * Splits the source at newlines, then fills each paragraph greedily, one line at a time. Lines are
 * recorded as ranges of the source, so no text is copied. The caller's list is cleared first and
 * receives the result in reading order.
 */
namespace Pralinovia.Engine;

/// <summary>
/// Breaks text into lines no wider than a width: at spaces, at line breaks, and inside a word too long alone.
/// </summary>
internal static class TextWrap
{
    public static void Wrap(string text, FontFace face, float size, float maxWidth, ITextMeasurer m,
        List<TextLine> lines)
    {
        lines.Clear();
        var pos = 0;
        while (true)
        {
            var end = text.IndexOf('\n', pos);
            if (end < 0)
            {
                end = text.Length;
            }
            WrapParagraph(text, pos, end, face, size, maxWidth, m, lines);
            // Checked after wrapping, so empty text gives one empty line and a trailing newline
            // adds an empty last line.
            if (end >= text.Length)
            {
                return;
            }
            pos = end + 1;
        }
    }

    private static void WrapParagraph(string text, int start, int end, FontFace face, float size, float maxWidth,
        ITextMeasurer m, List<TextLine> lines)
    {
        if (start == end)
        {
            lines.Add(new TextLine(start, 0, 0));
            return;
        }
        var lineStart = start;
        while (lineStart < end)
        {
            var fit = -1;
            var i = lineStart;
            while (i < end)
            {
                var wordEnd = i;
                while (wordEnd < end && text[wordEnd] != ' ')
                {
                    wordEnd++;
                }
                // Measures from the line's start, not word by word, so the spaces between words
                // count towards the width.
                if (Width(text, lineStart, wordEnd, face, size, m) > maxWidth)
                {
                    break;
                }
                fit = wordEnd;
                i = wordEnd;
                while (i < end && text[i] == ' ')
                {
                    i++;
                }
            }
            if (fit < 0)
            {
                // The first word alone is too wide: cut it where it stops fitting, keeping surrogate pairs whole.
                fit = lineStart + 1;
                // One character is already taken even if it exceeds maxWidth; without that the
                // outer loop would never advance.
                while (fit < end && Width(text, lineStart, fit + 1, face, size, m) <= maxWidth)
                {
                    fit++;
                }
                if (fit < end && char.IsLowSurrogate(text[fit]))
                {
                    fit++;
                }
            }
            lines.Add(new TextLine(lineStart, fit - lineStart, Width(text, lineStart, fit, face, size, m)));
            // Spaces at the break belong to neither line: "ab cd" broken after "ab" gives ranges
            // (0, 2) and (3, 2).
            lineStart = fit;
            while (lineStart < end && text[lineStart] == ' ')
            {
                lineStart++;
            }
        }
    }

    private static float Width(string text, int from, int to, FontFace face, float size, ITextMeasurer m)
        => m.MeasureWidth(text.AsSpan(from, to - from), face, size);
}
