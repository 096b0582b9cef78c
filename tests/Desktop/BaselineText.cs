namespace Pralinovia.Tests.Desktop;

/// <summary>Draws one run of text with its baseline starting at the object's origin, so a test knows where it lands.</summary>
internal sealed class BaselineText : Renderer
{
    private string _text = string.Empty;
    private float _size;
    private FontFace _face;
    private Color _outline;
    private float _outlineWidth;

    public void Set(string text, float size, Color ink, FontFace face = FontFace.Regular, Color outline = default,
        float outlineWidth = 0)
    {
        _text = text;
        _size = size;
        _face = face;
        color = ink;
        _outline = outline;
        _outlineWidth = outlineWidth;
    }

    public float size
    {
        get => _size;
        set => _size = value;
    }

    protected override void Render(RenderContext ctx) =>
        ctx.DrawText(_text, 0, _text.Length, _face, _size, Vector2.Zero, color, _outline, _outlineWidth);
}
