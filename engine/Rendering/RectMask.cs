namespace Pralinovia.Engine;

/// <summary>Clips the drawing (and the pointer hits) of its children to its own rectangle.</summary>
public sealed class RectMask : Behaviour
{
    /// <summary>The screen rectangle (x, y, width, height in pixels, top-left origin) of the last frame.</summary>
    public Vector4 LastScreenRect { get; internal set; }
}
