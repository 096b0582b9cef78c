namespace Pralinovia.Engine;

/// <summary>Draws one sprite at its design size (or <see cref="size"/> when set), around its pivot.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public bool flipX;
    public bool flipY;

    /// <summary>Draw size in local units; zero uses the sprite's own size.</summary>
    public Vector2 size;

    /// <summary>Draw as nine-slice when the sprite has a border and a size is set.</summary>
    public bool sliced;

    protected internal override void Render(RenderContext ctx)
    {
        if (sprite is null)
        {
            return;
        }
        var s = size == Vector2.Zero ? sprite.size : size;
        var rect = new Rect(-sprite.pivot.X * s.X, -sprite.pivot.Y * s.Y, s.X, s.Y);
        if (flipX || flipY)
        {
            var m = ctx.Matrix;
            ctx.Matrix = Matrix3x2.CreateScale(flipX ? -1 : 1, flipY ? -1 : 1) * m;
            Draw(ctx, rect);
            ctx.Matrix = m;
            return;
        }
        Draw(ctx, rect);
    }

    private void Draw(RenderContext ctx, Rect rect)
    {
        if (sliced && sprite!.HasBorder && size != Vector2.Zero)
        {
            ctx.DrawSliced(sprite, rect, color);
        }
        else
        {
            ctx.DrawSprite(sprite, rect, color);
        }
    }
}
