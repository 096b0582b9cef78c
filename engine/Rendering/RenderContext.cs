namespace Pralinovia.Engine;

/// <summary>What a renderer draws with: the list, its local-to-screen matrix and the inherited opacity.</summary>
public sealed class RenderContext
{
    internal RenderContext(DrawList list) => List = list;

    public DrawList List { get; }

    /// <summary>Local units of the renderer being drawn to screen pixels (y down).</summary>
    public Matrix3x2 Matrix { get; internal set; }

    /// <summary>Opacity from canvas groups above the renderer.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>Screen pixels per canvas or world unit for the current view.</summary>
    public float UnitScale { get; internal set; } = 1f;

    public ITextMeasurer Measurer { get; internal set; } = ApproximateTextMeasurer.Instance;

    public Color32 Tint(Color c) => (c with { a = c.a * Alpha }).ToColor32();

    /// <summary>A sprite, or a solid rectangle when the sprite is null, over a local rectangle.</summary>
    public void DrawSprite(Sprite? sprite, Rect local, Color color)
    {
        var tint = Tint(color);
        if (tint.a == 0)
        {
            return;
        }
        if (sprite is null)
        {
            Quad(-1, local, 0, 0, 1, 1, tint);
            return;
        }
        Quad(sprite.Page, local, sprite.U0, sprite.V0, sprite.U1, sprite.V1, tint);
    }

    /// <summary>A created pixel texture stretched over a local rectangle; nothing while it is released.</summary>
    public void DrawTexture(PixelTexture texture, Rect local, Color color)
    {
        var tint = Tint(color);
        if (tint.a == 0 || !texture.IsCreated)
        {
            return;
        }
        Quad(texture.Page, local, 0, 0, 1, 1, tint);
    }

    /// <summary>A sprite's sub-rectangle (in the sprite's own pixels, top-left origin) over a local rectangle.</summary>
    public void DrawSpritePart(Sprite sprite, Rect local, float px, float py, float pw, float ph, Color32 tint)
    {
        float aw = sprite.PageWidth, ah = sprite.PageHeight;
        Quad(sprite.Page, local, (sprite.X + px) / aw, (sprite.Y + py) / ah, (sprite.X + px + pw) / aw,
            (sprite.Y + py + ph) / ah, tint);
    }

    /// <summary>A nine-slice sprite: the corners keep their size, the edges and middle stretch.</summary>
    public void DrawSliced(Sprite sprite, Rect local, Color color, float borderScale = 1f)
    {
        var tint = Tint(color);
        if (tint.a == 0)
        {
            return;
        }
        var b = sprite.border * borderScale;
        float l = b.X, bo = b.Y, r = b.Z, t = b.W;
        // Shrink the border when the rectangle is smaller than the two borders together.
        var fx = l + r > local.width && l + r > 0 ? local.width / (l + r) : 1f;
        var fy = bo + t > local.height && bo + t > 0 ? local.height / (bo + t) : 1f;
        l *= fx;
        r *= fx;
        bo *= fy;
        t *= fy;
        float sl = sprite.border.X * sprite.PixelsPerUnit, sr = sprite.border.Z * sprite.PixelsPerUnit;
        float st = sprite.border.W * sprite.PixelsPerUnit, sb = sprite.border.Y * sprite.PixelsPerUnit;
        Span<float> xs = stackalloc float[] { local.x, local.x + l, local.xMax - r, local.xMax };
        Span<float> ys = stackalloc float[] { local.yMax, local.yMax - t, local.y + bo, local.y };
        Span<float> pxs = stackalloc float[] { 0, sl, sprite.Width - sr, sprite.Width };
        Span<float> pys = stackalloc float[] { 0, st, sprite.Height - sb, sprite.Height };
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var w = xs[col + 1] - xs[col];
                var h = ys[row] - ys[row + 1];
                if (w <= 0.001f || h <= 0.001f)
                {
                    continue;
                }
                DrawSpritePart(sprite, new Rect(xs[col], ys[row + 1], w, h), pxs[col], pys[row],
                    pxs[col + 1] - pxs[col], pys[row + 1] - pys[row], tint);
            }
        }
    }

    private void Quad(int page, Rect local, float u0, float v0, float u1, float v1, Color32 tint)
    {
        var m = Matrix;
        var p0 = Vector2.Transform(new Vector2(local.x, local.yMax), m);
        var p1 = Vector2.Transform(new Vector2(local.xMax, local.yMax), m);
        var p2 = Vector2.Transform(new Vector2(local.xMax, local.y), m);
        var p3 = Vector2.Transform(new Vector2(local.x, local.y), m);
        List.AddQuad(page, p0, p1, p2, p3, u0, v0, u1, v1, tint);
    }

    /// <summary>A run of text whose baseline starts at a local point.</summary>
    public void DrawText(string text, int start, int length, FontFace face, float size, Vector2 localBaseline,
        Color color, Color outline = default, float outlineWidth = 0)
    {
        var tint = Tint(color);
        if (tint.a == 0 || length <= 0)
        {
            return;
        }
        ref var c = ref List.Add();
        c.Kind = DrawKind.Text;
        c.Text = text;
        c.TextStart = start;
        c.TextLength = length;
        c.Face = face;
        c.FontSize = size;
        // Text space has y down; local space has y up.
        c.TextTransform = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(localBaseline) * Matrix;
        c.Color = tint;
        c.OutlineColor = Tint(outline);
        c.OutlineWidth = outlineWidth;
    }
}
