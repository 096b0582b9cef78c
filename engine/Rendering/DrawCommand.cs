namespace Pralinovia.Engine;

public enum DrawKind
{
    /// <summary>A textured quad: a solid one when <see cref="DrawCommand.Page"/> is -1, a <see cref="PixelTexture"/>
    /// on the pages below that.</summary>
    Quad = 0,

    /// <summary>A run of text in one style, drawn from its baseline origin.</summary>
    Text = 1,

    /// <summary>Limit what follows to a screen rectangle, until the matching pop.</summary>
    PushClip = 2,

    PopClip = 3,
}

/// <summary>
/// One thing to draw, in screen pixels with the origin at the top left. Quads carry their four corners
/// (top left, top right, bottom right, bottom left of the source picture) and a source rectangle in atlas
/// pixels; text carries a transform from its own units (y down, origin on the baseline) to the screen.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public int Page;
    public Vector2 P0, P1, P2, P3;
    public float U0, V0, U1, V1;
    public Color32 Color;

    public string? Text;
    public int TextStart;
    public int TextLength;
    public FontFace Face;
    public float FontSize;
    public Matrix3x2 TextTransform;
    public Color32 OutlineColor;
    public float OutlineWidth;

    /// <summary>Clip rectangle for <see cref="DrawKind.PushClip"/>: x, y, width, height in pixels.</summary>
    public Vector4 Clip;
}
