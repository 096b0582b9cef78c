namespace Pralinovia.Engine;

/// <summary>A <see cref="PixelTexture"/> stretched over the rectangle of its object (a video, a camera picture).</summary>
public sealed class RawImage : Graphic
{
    public PixelTexture? texture;

    protected internal override void Render(RenderContext ctx)
    {
        var r = rectTransform.rect;
        if (texture is null || r.width <= 0 || r.height <= 0)
        {
            return;
        }
        ctx.DrawTexture(texture, r, drawColor);
    }
}
