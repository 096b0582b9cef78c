namespace Pralinovia.Tests.Desktop;

/// <summary>Draws one run of text with its baseline starting at the object's origin, so a test knows where it lands.</summary>
internal sealed class BaselineText : Renderer
{
    private string _text = string.Empty;
    private float _size;

    public void Set(string text, float size, Color ink)
    {
        _text = text;
        _size = size;
        color = ink;
    }

    protected override void Render(RenderContext ctx) =>
        ctx.DrawText(_text, 0, _text.Length, FontFace.Regular, _size, Vector2.Zero, color);
}
