namespace Pralinovia.Engine;

/// <summary>
/// Breaks styled text into lines and runs. The text comes as spans (pieces of the source string in one style,
/// or line breaks); lines break at spaces, so Latin and Hangul wrap alike, and a word wider than the line is
/// split between letters (which marks the layout <see cref="Overflowed"/>). The lists are reused, so laying
/// out again allocates nothing once they have grown.
/// </summary>
internal sealed class TextLayout
{
    public readonly List<Span> Spans = new();
    public readonly List<Style> Styles = new();
    public readonly List<Run> Runs = new();
    public readonly List<Line> Lines = new();

    private readonly List<Piece> _pieces = new();
    private string _text = string.Empty;
    private ITextMeasurer _measurer = ApproximateTextMeasurer.Instance;
    private float _scale = 1f;
    private float _maxWidth;
    private bool _wrap;
    private float _spacing = 1f;
    private int _lineStart;
    private float _lineWidth;

    /// <summary>Widest line.</summary>
    public float Width { get; private set; }

    /// <summary>From the first line's top to the last line's bottom.</summary>
    public float Height { get; private set; }

    /// <summary>Some word had to be split between letters to fit the width.</summary>
    public bool Overflowed { get; private set; }

    public void ClearSource()
    {
        Spans.Clear();
        Styles.Clear();
    }

    public int AddStyle(FontFace face, float size, Color color, bool hasColor)
    {
        var s = new Style(face, size, color, hasColor);
        for (var i = 0; i < Styles.Count; i++)
        {
            if (Styles[i] == s)
            {
                return i;
            }
        }
        Styles.Add(s);
        return Styles.Count - 1;
    }

    public void AddText(int start, int length, int style)
    {
        if (length > 0)
        {
            Spans.Add(new Span(start, length, style, false));
        }
    }

    public void AddBreak(int style) => Spans.Add(new Span(0, 0, style, true));

    /// <summary>Lays out at <paramref name="scale"/> times the styles' sizes, within a width when wrapping.</summary>
    public void Build(string text, ITextMeasurer measurer, float scale, float maxWidth, bool wrap, float lineSpacing)
    {
        _text = text;
        _measurer = measurer;
        _scale = scale;
        _maxWidth = maxWidth;
        _wrap = wrap;
        _spacing = lineSpacing;
        Runs.Clear();
        Lines.Clear();
        Overflowed = false;
        Width = 0;
        Height = 0;
        Tokenise();
        _lineStart = 0;
        _lineWidth = 0;
        var i = 0;
        var lastStyle = Styles.Count > 0 ? 0 : -1;
        while (i < _pieces.Count)
        {
            var p = _pieces[i];
            lastStyle = p.Style;
            if (p.Kind == PieceKind.Break)
            {
                EndLine(p.Style);
                i++;
                continue;
            }
            if (p.Kind == PieceKind.Space)
            {
                // Spaces count only once a word follows them on the same line.
                var j = i;
                var spaceWidth = 0f;
                while (j < _pieces.Count && _pieces[j].Kind == PieceKind.Space)
                {
                    spaceWidth += _pieces[j].Width;
                    j++;
                }
                if (j >= _pieces.Count || _pieces[j].Kind == PieceKind.Break)
                {
                    i = j;
                    continue;
                }
                var wordEnd = WordEnd(j, out var wordWidth);
                if (_wrap && Runs.Count > _lineStart && _lineWidth + spaceWidth + wordWidth > _maxWidth)
                {
                    EndLine(p.Style);
                }
                else
                {
                    for (var k = i; k < j; k++)
                    {
                        Append(_pieces[k].Start, _pieces[k].Length, _pieces[k].Style);
                    }
                    _lineWidth += spaceWidth;
                }
                PlaceWord(j, wordEnd, wordWidth);
                i = wordEnd;
                continue;
            }
            var end = WordEnd(i, out var width);
            if (_wrap && Runs.Count > _lineStart && _lineWidth + width > _maxWidth)
            {
                EndLine(p.Style);
            }
            PlaceWord(i, end, width);
            i = end;
        }
        if (Runs.Count > _lineStart || (_pieces.Count > 0 && _pieces[^1].Kind == PieceKind.Break))
        {
            EndLine(lastStyle);
        }
        var top = 0f;
        for (var l = 0; l < Lines.Count; l++)
        {
            var line = Lines[l];
            var box = line.Ascent + line.Descent;
            line.Baseline = top - (line.LineHeight - box) * 0.5f - line.Ascent;
            Lines[l] = line;
            top -= l == Lines.Count - 1 ? line.LineHeight : line.LineHeight * _spacing;
        }
        Height = -top;
    }

    /// <summary>End (exclusive) of the word starting at a piece, and its width.</summary>
    private int WordEnd(int i, out float width)
    {
        width = 0;
        var j = i;
        while (j < _pieces.Count && _pieces[j].Kind == PieceKind.Word)
        {
            width += _pieces[j].Width;
            j++;
        }
        return j;
    }

    private void PlaceWord(int from, int to, float width)
    {
        if (!_wrap || width <= _maxWidth || from >= to)
        {
            for (var k = from; k < to; k++)
            {
                Append(_pieces[k].Start, _pieces[k].Length, _pieces[k].Style);
            }
            _lineWidth += width;
            return;
        }
        // Too long for any line: split it between letters (a pair of surrogates stays together).
        Overflowed = true;
        for (var k = from; k < to; k++)
        {
            var p = _pieces[k];
            var end = p.Start + p.Length;
            for (var c = p.Start; c < end;)
            {
                var n = char.IsHighSurrogate(_text[c]) && c + 1 < end ? 2 : 1;
                var w = Measure(c, n, p.Style);
                if (Runs.Count > _lineStart && _lineWidth + w > _maxWidth)
                {
                    EndLine(p.Style);
                }
                Append(c, n, p.Style);
                _lineWidth += w;
                c += n;
            }
        }
    }

    /// <summary>Adds text to the current line, joining it to the last run when it continues it.</summary>
    private void Append(int start, int length, int style)
    {
        if (Runs.Count > _lineStart)
        {
            var last = Runs[^1];
            if (last.Style == style && last.Start + last.Length == start)
            {
                last.Length += length;
                Runs[^1] = last;
                return;
            }
        }
        Runs.Add(new Run { Start = start, Length = length, Style = style });
    }

    private void EndLine(int fallbackStyle)
    {
        var line = new Line { FirstRun = _lineStart, RunCount = Runs.Count - _lineStart };
        var x = 0f;
        for (var r = _lineStart; r < Runs.Count; r++)
        {
            var run = Runs[r];
            run.X = x;
            run.Width = Measure(run.Start, run.Length, run.Style);
            Runs[r] = run;
            x += run.Width;
            Grow(ref line, run.Style);
        }
        if (line.RunCount == 0)
        {
            Grow(ref line, Math.Max(0, fallbackStyle));
        }
        else
        {
            // Trailing spaces do not count for alignment.
            var lastRun = Runs[^1];
            var trimmed = lastRun.Length;
            while (trimmed > 0 && IsSpace(_text[lastRun.Start + trimmed - 1]))
            {
                trimmed--;
            }
            if (trimmed != lastRun.Length)
            {
                x = lastRun.X + Measure(lastRun.Start, trimmed, lastRun.Style);
            }
        }
        line.Width = x;
        Width = Math.Max(Width, x);
        Lines.Add(line);
        _lineStart = Runs.Count;
        _lineWidth = 0;
    }

    private void Grow(ref Line line, int style)
    {
        if (Styles.Count == 0)
        {
            return;
        }
        var s = Styles[style];
        var m = _measurer.GetMetrics(s.Face, s.Size * _scale);
        line.Ascent = Math.Max(line.Ascent, m.Ascent);
        line.Descent = Math.Max(line.Descent, m.Descent);
        line.LineHeight = Math.Max(line.LineHeight, Math.Max(m.LineHeight, m.Ascent + m.Descent));
    }

    private float Measure(int start, int length, int style)
    {
        var s = Styles[style];
        return _measurer.MeasureWidth(_text.AsSpan(start, length), s.Face, s.Size * _scale);
    }

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    private void Tokenise()
    {
        _pieces.Clear();
        foreach (var span in Spans)
        {
            if (span.Break)
            {
                _pieces.Add(new Piece(0, 0, span.Style, PieceKind.Break, 0));
                continue;
            }
            var end = span.Start + span.Length;
            var i = span.Start;
            while (i < end)
            {
                var space = IsSpace(_text[i]);
                var j = i + 1;
                while (j < end && IsSpace(_text[j]) == space)
                {
                    j++;
                }
                _pieces.Add(new Piece(i, j - i, span.Style, space ? PieceKind.Space : PieceKind.Word,
                    Measure(i, j - i, span.Style)));
                i = j;
            }
        }
    }

    /// <summary>One style of text: sizes are before the layout's scale; runs without a colour use the label's.</summary>
    public readonly record struct Style(FontFace Face, float Size, Color Color, bool HasColor);

    /// <summary>A piece of the source string in one style, or a line break.</summary>
    public readonly record struct Span(int Start, int Length, int Style, bool Break);

    /// <summary>Text drawn in one call: a stretch of the source, in one style, at X from the line's start.</summary>
    public struct Run
    {
        public int Start;
        public int Length;
        public int Style;
        public float X;
        public float Width;
    }

    /// <summary>A line's runs and metrics; <see cref="Baseline"/> is below the text block's top (negative).</summary>
    public struct Line
    {
        public int FirstRun;
        public int RunCount;
        public float Width;
        public float Ascent;
        public float Descent;
        public float LineHeight;
        public float Baseline;
    }

    private enum PieceKind : byte
    {
        Word,
        Space,
        Break,
    }

    private readonly record struct Piece(int Start, int Length, int Style, PieceKind Kind, float Width);
}
