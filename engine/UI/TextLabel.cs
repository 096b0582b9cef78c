namespace Pralinovia.Engine;

/// <summary>
/// Text in a rectangle: wrapped at spaces within the width, aligned nine ways, with an optional outline (for
/// text over pictures) and drop shadow. With <see cref="bestFit"/> the size shrinks, from
/// <see cref="maxFontSize"/> (or <see cref="fontSize"/>) down to <see cref="minFontSize"/>, until the text fits
/// whole; text is never clipped, so what does not fit even then runs past the rectangle. The layout is worked
/// out again only when the text, a setting, the rectangle's size or the measurer changes, so a steady label
/// costs one draw per run and allocates nothing. Lines break at real newlines.
/// </summary>
public class TextLabel : Graphic
{
    public const float DefaultFontSize = 32f;
    public const float DefaultMinFontSize = 14f;

    /// <summary>Slack for rounding when checking that text fits.</summary>
    private const float FitSlack = 0.01f;

    private string _text = string.Empty;
    private float _fontSize = DefaultFontSize;
    private FontFace _face = FontFace.Regular;
    private TextAlignment _alignment = TextAlignment.MiddleCenter;
    private bool _wordWrap = true;
    private bool _bestFit;
    private float _minFontSize = DefaultMinFontSize;
    private float _maxFontSize;
    private float _lineSpacing = 1f;
    private float _outlineWidth;

    public Color outlineColor = new(0.24f, 0.13f, 0.08f);
    public Color shadowColor = new(0, 0, 0, 0.45f);

    /// <summary>Offset of the drop shadow in local units; zero draws none.</summary>
    public Vector2 shadowOffset;

    [NotCopied] private readonly TextLayout _layout = new();
    [NotCopied] private TextLayout? _measure;
    [NotCopied] private bool _sourceValid;
    [NotCopied] private bool _layoutValid;
    [NotCopied] private Vector2 _laidSize;
    [NotCopied] private ITextMeasurer? _laidMeasurer;
    [NotCopied] private float _resolvedSize;
    [NotCopied] private bool _preferredWidthValid;
    [NotCopied] private float _preferredWidth;
    [NotCopied] private float _preferredHeightFor = float.NaN;
    [NotCopied] private float _preferredHeight;

    /// <summary>The text shown; a label kind may refuse or translate what is set here.</summary>
    public virtual string text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(_text, value, StringComparison.Ordinal))
            {
                _text = value;
                Invalidate();
            }
        }
    }

    public float fontSize
    {
        get => _fontSize;
        set => SetLayoutValue(ref _fontSize, Math.Max(1f, value));
    }

    public FontFace face
    {
        get => _face;
        set
        {
            if (_face != value)
            {
                _face = value;
                Invalidate();
            }
        }
    }

    public TextAlignment alignment
    {
        get => _alignment;
        set => _alignment = value;
    }

    /// <summary>Wrap lines at spaces within the rectangle's width.</summary>
    public bool wordWrap
    {
        get => _wordWrap;
        set
        {
            if (_wordWrap != value)
            {
                _wordWrap = value;
                Invalidate();
            }
        }
    }

    /// <summary>Shrink the size until the text fits the rectangle.</summary>
    public bool bestFit
    {
        get => _bestFit;
        set
        {
            if (_bestFit != value)
            {
                _bestFit = value;
                Invalidate();
            }
        }
    }

    public float minFontSize
    {
        get => _minFontSize;
        set => SetLayoutValue(ref _minFontSize, Math.Max(1f, value));
    }

    /// <summary>Largest size best fit tries; zero means <see cref="fontSize"/>.</summary>
    public float maxFontSize
    {
        get => _maxFontSize;
        set => SetLayoutValue(ref _maxFontSize, Math.Max(0f, value));
    }

    /// <summary>Line advance as a multiple of the font's line height.</summary>
    public float lineSpacing
    {
        get => _lineSpacing;
        set => SetLayoutValue(ref _lineSpacing, value);
    }

    /// <summary>Outline width in local units; the text keeps this much inside the rectangle.</summary>
    public float outlineWidth
    {
        get => _outlineWidth;
        set => SetLayoutValue(ref _outlineWidth, Math.Max(0f, value));
    }

    /// <summary>The size the text is drawn at (below <see cref="fontSize"/> when best fit shrank it).</summary>
    public float resolvedFontSize
    {
        get
        {
            EnsureLayout(HostMeasurer);
            return _resolvedSize;
        }
    }

    public int lineCount
    {
        get
        {
            EnsureLayout(HostMeasurer);
            return _layout.Lines.Count;
        }
    }

    /// <summary>Width of the widest laid-out line.</summary>
    public float textWidth
    {
        get
        {
            EnsureLayout(HostMeasurer);
            return _layout.Width;
        }
    }

    /// <summary>Height of the laid-out block.</summary>
    public float textHeight
    {
        get
        {
            EnsureLayout(HostMeasurer);
            return _layout.Height;
        }
    }

    /// <summary>Width of the text on one line (new lines aside) at its full size, outline included.</summary>
    public float preferredWidth
    {
        get
        {
            if (!_preferredWidthValid)
            {
                var m = MeasureLayout();
                m.Build(_text, HostMeasurer, FullSize / _fontSize, float.PositiveInfinity, false, _lineSpacing);
                _preferredWidth = m.Width + 2 * _outlineWidth;
                _preferredWidthValid = true;
            }
            return _preferredWidth;
        }
    }

    /// <summary>Height of the text wrapped at the rectangle's current width, at its full size.</summary>
    public float preferredHeight
    {
        get
        {
            var width = Math.Max(0, rectTransform.rect.width - 2 * _outlineWidth);
            if (width != _preferredHeightFor)
            {
                var m = MeasureLayout();
                m.Build(_text, HostMeasurer, FullSize / _fontSize, width, _wordWrap, _lineSpacing);
                _preferredHeight = m.Height + 2 * _outlineWidth;
                _preferredHeightFor = width;
            }
            return _preferredHeight;
        }
    }

    private static ITextMeasurer HostMeasurer => EngineRuntime.Current.Host.TextMeasurer;

    private float FullSize => _bestFit && _maxFontSize > 0 ? _maxFontSize : _fontSize;

    /// <summary>Fills the layout's styles and spans from the text; style 0 is the label's own.</summary>
    private protected virtual void BuildSource(TextLayout layout)
    {
        var style = layout.AddStyle(_face, _fontSize, default, false);
        var start = 0;
        for (var i = 0; i < _text.Length; i++)
        {
            var c = _text[i];
            if (c is '\n' or '\r')
            {
                layout.AddText(start, i - start, style);
                if (c == '\n')
                {
                    layout.AddBreak(style);
                }
                start = i + 1;
            }
        }
        layout.AddText(start, _text.Length - start, style);
    }

    /// <summary>The source changed: the next draw or query lays out again.</summary>
    protected void Invalidate()
    {
        _sourceValid = false;
        _layoutValid = false;
        _preferredWidthValid = false;
        _preferredHeightFor = float.NaN;
    }

    private void SetLayoutValue(ref float field, float value)
    {
        if (field != value)
        {
            field = value;
            Invalidate();
        }
    }

    private TextLayout MeasureLayout()
    {
        if (_measure is null)
        {
            _measure = new TextLayout();
            _sourceValid = false;
        }
        EnsureSource();
        return _measure;
    }

    private void EnsureSource()
    {
        if (_sourceValid)
        {
            return;
        }
        _layout.ClearSource();
        BuildSource(_layout);
        if (_measure is not null)
        {
            _measure.ClearSource();
            BuildSource(_measure);
        }
        _sourceValid = true;
    }

    private void EnsureLayout(ITextMeasurer measurer)
    {
        var size = rectTransform.rect.size;
        if (_layoutValid && size == _laidSize && measurer == _laidMeasurer)
        {
            return;
        }
        EnsureSource();
        _laidSize = size;
        _laidMeasurer = measurer;
        _layoutValid = true;
        var width = Math.Max(0, size.X - 2 * _outlineWidth);
        var height = Math.Max(0, size.Y - 2 * _outlineWidth);
        if (!_bestFit)
        {
            _resolvedSize = _fontSize;
            Build(measurer, _fontSize, width);
            return;
        }
        var hi = FullSize;
        var lo = Math.Min(_minFontSize, hi);
        if (Fits(measurer, hi, width, height))
        {
            _resolvedSize = hi;
            return;
        }
        // Whole-unit steps down from the top size; find the largest that fits.
        var steps = (int)MathF.Floor(hi - lo);
        int good = -1, a = 1, b = steps;
        while (a <= b)
        {
            var mid = (a + b) / 2;
            if (Fits(measurer, hi - mid, width, height))
            {
                good = mid;
                b = mid - 1;
            }
            else
            {
                a = mid + 1;
            }
        }
        _resolvedSize = good >= 0 ? hi - good : lo;
        Build(measurer, _resolvedSize, width);
    }

    private bool Fits(ITextMeasurer measurer, float size, float width, float height)
    {
        Build(measurer, size, width);
        return !_layout.Overflowed && _layout.Height <= height + FitSlack && _layout.Width <= width + FitSlack;
    }

    private void Build(ITextMeasurer measurer, float size, float width) =>
        _layout.Build(_text, measurer, size / _fontSize, width, _wordWrap, _lineSpacing);

    protected internal override void Render(RenderContext ctx)
    {
        if (_text.Length == 0)
        {
            return;
        }
        EnsureLayout(ctx.Measurer);
        if (_layout.Lines.Count == 0)
        {
            return;
        }
        var r = rectTransform.rect;
        var h = _layout.Height;
        var top = (int)_alignment switch
        {
            < 3 => r.yMax - _outlineWidth,
            < 6 => r.center.Y + h * 0.5f,
            _ => r.y + h + _outlineWidth,
        };
        if (shadowOffset != Vector2.Zero && shadowColor.a > 0)
        {
            DrawLines(ctx, r, top, shadowOffset, true);
        }
        DrawLines(ctx, r, top, Vector2.Zero, false);
    }

    /// <summary>
    /// Moves a baseline origin onto a whole screen pixel, so glyphs land on the pixel grid and stay sharp. Only
    /// for unrotated text; rotated text has no grid to land on.
    /// </summary>
    private static Vector2 SnapToPixel(Matrix3x2 m, Vector2 local)
    {
        if (m.M12 != 0 || m.M21 != 0 || m.M11 == 0 || m.M22 == 0)
        {
            return local;
        }
        var p = Vector2.Transform(local, m);
        return new Vector2(local.X + (MathF.Round(p.X) - p.X) / m.M11, local.Y + (MathF.Round(p.Y) - p.Y) / m.M22);
    }

    private void DrawLines(RenderContext ctx, Rect r, float top, Vector2 offset, bool shadow)
    {
        var column = (int)_alignment % 3;
        var scale = _resolvedSize / _fontSize;
        // Outline and shadow fade with the label.
        var outline = effect.Apply((shadow ? shadowColor : outlineColor) with
        {
            a = (shadow ? shadowColor.a : outlineColor.a) * color.a,
        });
        var lines = _layout.Lines;
        var runs = _layout.Runs;
        var styles = _layout.Styles;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = column switch
            {
                0 => r.x + _outlineWidth,
                1 => r.center.X - line.Width * 0.5f,
                _ => r.xMax - _outlineWidth - line.Width,
            };
            var baseline = top + line.Baseline + offset.Y;
            for (var i = line.FirstRun; i < line.FirstRun + line.RunCount; i++)
            {
                var run = runs[i];
                var style = styles[run.Style];
                var c = shadow
                    ? outline
                    : effect.Apply(style.HasColor ? style.Color with { a = style.Color.a * color.a } : color);
                ctx.DrawText(_text, run.Start, run.Length, style.Face, style.Size * scale,
                    SnapToPixel(ctx.Matrix, new Vector2(x + run.X + offset.X, baseline)), c, outline, _outlineWidth);
            }
        }
    }
}
