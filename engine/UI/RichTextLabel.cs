using System.Globalization;

namespace Pralinovia.Engine;

/// <summary>
/// A label with inline styling: <c>&lt;color=#rrggbb&gt;</c> (or <c>#rrggbbaa</c>), <c>&lt;b&gt;</c> (one
/// weight heavier), <c>&lt;size=N&gt;</c> (N units while the label is at its font size; best fit scales it with the rest),
/// each closed by its <c>&lt;/...&gt;</c>, and line breaks written as a newline or as the two characters
/// <c>\n</c> (as text tables hold them). Anything else in angle brackets is shown as it is.
/// </summary>
public sealed class RichTextLabel : TextLabel
{
    [NotCopied] private readonly List<Tag> _open = new();

    private protected override void BuildSource(TextLayout layout)
    {
        var t = text;
        _open.Clear();
        var style = layout.AddStyle(face, fontSize, default, false);
        var start = 0;
        for (var i = 0; i < t.Length; i++)
        {
            var c = t[i];
            if (c is '\n' or '\r')
            {
                layout.AddText(start, i - start, style);
                if (c == '\n')
                {
                    layout.AddBreak(style);
                }
                start = i + 1;
            }
            else if (c == '\\' && i + 1 < t.Length && t[i + 1] == 'n')
            {
                layout.AddText(start, i - start, style);
                layout.AddBreak(style);
                i++;
                start = i + 1;
            }
            else if (c == '<' && TryTag(t, i, out var end))
            {
                layout.AddText(start, i - start, style);
                style = CurrentStyle(layout);
                i = end;
                start = end + 1;
            }
        }
        layout.AddText(start, t.Length - start, style);
    }

    /// <summary>Reads a tag at <paramref name="at"/>, opening or closing it; false for anything that is no tag.</summary>
    private bool TryTag(string t, int at, out int end)
    {
        end = t.IndexOf('>', at + 1);
        if (end < 0)
        {
            return false;
        }
        var body = t.AsSpan(at + 1, end - at - 1);
        var closing = body.Length > 0 && body[0] == '/';
        if (closing)
        {
            var kind = body[1..] switch
            {
                "b" => TagKind.Bold,
                "color" => TagKind.Color,
                "size" => TagKind.Size,
                _ => (TagKind?)null,
            };
            if (kind is null)
            {
                return false;
            }
            // Close the latest of that kind; a stray closing tag is dropped.
            for (var i = _open.Count - 1; i >= 0; i--)
            {
                if (_open[i].Kind == kind)
                {
                    _open.RemoveAt(i);
                    break;
                }
            }
            return true;
        }
        if (body is "b")
        {
            _open.Add(new Tag(TagKind.Bold, default, 0));
            return true;
        }
        if (body.StartsWith("color=") && TryHex(body["color=".Length..], out var color))
        {
            _open.Add(new Tag(TagKind.Color, color, 0));
            return true;
        }
        if (body.StartsWith("size=") &&
            float.TryParse(body["size=".Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out var size) &&
            size > 0)
        {
            _open.Add(new Tag(TagKind.Size, default, size));
            return true;
        }
        return false;
    }

    private static bool TryHex(ReadOnlySpan<char> s, out Color color)
    {
        color = default;
        if (s.Length > 0 && s[0] == '#')
        {
            s = s[1..];
        }
        if (s.Length is not (6 or 8) ||
            !uint.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }
        color = s.Length == 8
            ? new Color(((v >> 24) & 255) / 255f, ((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f)
            : new Color(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f);
        return true;
    }

    private int CurrentStyle(TextLayout layout)
    {
        var f = face;
        var size = fontSize;
        Color c = default;
        var hasColor = false;
        foreach (var tag in _open)
        {
            switch (tag.Kind)
            {
                case TagKind.Bold:
                    f = f < FontFace.Bold ? FontFace.Bold : FontFace.ExtraBold;
                    break;
                case TagKind.Color:
                    c = tag.Color;
                    hasColor = true;
                    break;
                case TagKind.Size:
                    size = tag.Size;
                    break;
            }
        }
        return layout.AddStyle(f, size, c, hasColor);
    }

    private enum TagKind
    {
        Bold,
        Color,
        Size,
    }

    private readonly record struct Tag(TagKind Kind, Color Color, float Size);
}
