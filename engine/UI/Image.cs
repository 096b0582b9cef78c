namespace Pralinovia.Engine;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple = 0,

    /// <summary>Nine-slice: corners keep their size, edges and middle stretch.</summary>
    Sliced = 1,

    /// <summary>Only a part, by <see cref="Image.fillAmount"/>: a gauge, a timer ring.</summary>
    Filled = 2,
}

public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,

    /// <summary>A sweep around the centre, starting from the edge that <see cref="Image.fillOrigin"/> names.</summary>
    Radial360 = 2,
}

/// <summary>
/// A sprite over the rectangle of its object, or a solid rectangle of its colour when the sprite is null.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Fill origins: for horizontal fills 0 is the left and 1 the right; for vertical 0 the bottom and
    /// 1 the top; for radial fills 0 bottom, 1 right, 2 top, 3 left.</summary>
    public const int OriginBottom = 0;
    public const int OriginRight = 1;
    public const int OriginTop = 2;
    public const int OriginLeft = 3;

    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>0 to 1: how much of a filled image is drawn.</summary>
    public float fillAmount = 1f;

    /// <summary>Where the fill starts; see the Origin constants.</summary>
    public int fillOrigin;

    /// <summary>Radial fills sweep clockwise (as seen) when set.</summary>
    public bool fillClockwise = true;

    /// <summary>Draw the sprite at its own shape, as large as fits and centred, instead of stretching it.</summary>
    public bool preserveAspect;

    /// <summary>Scales the nine-slice borders of a sliced image.</summary>
    public float borderScale = 1f;

    /// <summary>Sizes the rectangle to the sprite's design size.</summary>
    public void SetNativeSize()
    {
        if (sprite is null)
        {
            return;
        }
        var rt = rectTransform;
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, sprite.size.X);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, sprite.size.Y);
    }

    protected internal override void Render(RenderContext ctx)
    {
        var r = rectTransform.rect;
        if (r.width <= 0 || r.height <= 0)
        {
            return;
        }
        var c = drawColor;
        var sliced = type == ImageType.Sliced && sprite is not null && sprite.HasBorder;
        if (preserveAspect && sprite is not null && !sliced)
        {
            r = FitAspect(r, sprite.size);
        }
        switch (type)
        {
            case ImageType.Sliced when sliced:
                ctx.DrawSliced(sprite!, r, c, borderScale);
                break;
            case ImageType.Filled:
                DrawFilled(ctx, r, c);
                break;
            default:
                ctx.DrawSprite(sprite, r, c);
                break;
        }
    }

    private static Rect FitAspect(Rect r, Vector2 spriteSize)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0)
        {
            return r;
        }
        var k = Math.Min(r.width / spriteSize.X, r.height / spriteSize.Y);
        float w = spriteSize.X * k, h = spriteSize.Y * k;
        return new Rect(r.x + (r.width - w) * 0.5f, r.y + (r.height - h) * 0.5f, w, h);
    }

    private void DrawFilled(RenderContext ctx, Rect r, Color c)
    {
        var amount = Math.Clamp(fillAmount, 0, 1);
        if (amount <= 0)
        {
            return;
        }
        var tint = ctx.Tint(c);
        if (tint.a == 0)
        {
            return;
        }
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                {
                    var w = r.width * amount;
                    var part = fillOrigin == 1 ? new Rect(r.xMax - w, r.y, w, r.height) : new Rect(r.x, r.y, w, r.height);
                    Quad(ctx, r, part, tint);
                    break;
                }
            case FillMethod.Vertical:
                {
                    var h = r.height * amount;
                    var part = fillOrigin == 1 ? new Rect(r.x, r.yMax - h, r.width, h) : new Rect(r.x, r.y, r.width, h);
                    Quad(ctx, r, part, tint);
                    break;
                }
            default:
                DrawRadial(ctx, r, amount, tint);
                break;
        }
    }

    /// <summary>
    /// The sweep is cut into the four quarters around the centre, each starting at an edge's middle. A quarter
    /// is filled whole, or as one right triangle (the sweep ends before the corner), or as a rectangle and a
    /// right triangle (past the corner). Each triangle has its legs along the axes, so it is half of a
    /// rectangle of the picture and draws without distortion as a quad folded onto its first three corners.
    /// </summary>
    private void DrawRadial(RenderContext ctx, Rect r, float amount, Color32 tint)
    {
        var centre = r.center;
        var start = fillOrigin switch
        {
            OriginRight => new Vector2(1, 0),
            OriginTop => new Vector2(0, 1),
            OriginLeft => new Vector2(-1, 0),
            _ => new Vector2(0, -1),
        };
        var sweep = amount * 360f;
        var u = start;
        for (var q = 0; q < 4; q++)
        {
            var v = fillClockwise ? new Vector2(u.Y, -u.X) : new Vector2(-u.Y, u.X);
            var deg = Math.Clamp(sweep - q * 90f, 0, 90);
            if (deg <= 0)
            {
                break;
            }
            // Extent of the quarter along its start direction (a) and its end direction (b).
            var a = u.X != 0 ? r.width * 0.5f : r.height * 0.5f;
            var b = v.X != 0 ? r.width * 0.5f : r.height * 0.5f;
            if (deg >= 90)
            {
                Quad(ctx, r, Span(centre, centre + u * a + v * b), tint);
            }
            else
            {
                var tan = MathF.Tan(deg * (MathF.PI / 180f));
                if (a * tan <= b)
                {
                    Triangle(ctx, r, centre, u * a, v * (a * tan), tint);
                }
                else
                {
                    var x = b / tan;
                    Quad(ctx, r, Span(centre + u * x, centre + u * a + v * b), tint);
                    Triangle(ctx, r, centre, u * x, v * b, tint);
                }
            }
            u = v;
        }
    }

    private static Rect Span(Vector2 p, Vector2 q)
    {
        var min = Vector2.Min(p, q);
        var max = Vector2.Max(p, q);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>A part of the full rectangle, showing the matching part of the sprite.</summary>
    private void Quad(RenderContext ctx, Rect full, Rect part, Color32 tint)
    {
        if (part.width <= 0.001f || part.height <= 0.001f)
        {
            return;
        }
        var m = ctx.Matrix;
        var p0 = Vector2.Transform(new Vector2(part.x, part.yMax), m);
        var p1 = Vector2.Transform(new Vector2(part.xMax, part.yMax), m);
        var p2 = Vector2.Transform(new Vector2(part.xMax, part.y), m);
        var p3 = Vector2.Transform(new Vector2(part.x, part.y), m);
        ctx.List.AddQuad(Page, p0, p1, p2, p3, U(full, part.x), V(full, part.yMax), U(full, part.xMax), V(full, part.y), tint);
    }

    /// <summary>
    /// The right triangle with corners <paramref name="o"/>, o + leg1 and o + leg1 + leg2 (legs along the axes).
    /// The quad's fourth corner lies on its first, so the quad's second half has no area.
    /// </summary>
    private void Triangle(RenderContext ctx, Rect full, Vector2 o, Vector2 leg1, Vector2 leg2, Color32 tint)
    {
        if (leg1.LengthSquared() < 1e-6f || leg2.LengthSquared() < 1e-6f)
        {
            return;
        }
        var corner = o + leg1;
        var far = corner + leg2;
        // A quad's first edge runs along the picture's x axis; start from whichever end makes it so.
        Vector2 p0, p1, p2;
        if (leg1.Y == 0)
        {
            (p0, p1, p2) = (o, corner, far);
        }
        else
        {
            (p0, p1, p2) = (far, corner, o);
        }
        var m = ctx.Matrix;
        var s0 = Vector2.Transform(p0, m);
        ctx.List.AddQuad(Page, s0, Vector2.Transform(p1, m), Vector2.Transform(p2, m), s0,
            U(full, p0.X), V(full, p0.Y), U(full, p1.X), V(full, p2.Y), tint);
    }

    private int Page => sprite?.Page ?? -1;

    private float U(Rect full, float x)
    {
        if (sprite is null)
        {
            return (x - full.x) / full.width;
        }
        return (sprite.X + (x - full.x) / full.width * sprite.Width) / sprite.PageWidth;
    }

    /// <summary>Atlas rows run downwards, local y upwards.</summary>
    private float V(Rect full, float y)
    {
        if (sprite is null)
        {
            return (full.yMax - y) / full.height;
        }
        return (sprite.Y + (full.yMax - y) / full.height * sprite.Height) / sprite.PageHeight;
    }
}
