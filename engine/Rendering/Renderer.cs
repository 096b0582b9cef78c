namespace Pralinovia.Engine;

/// <summary>
/// Base of everything that draws. Outside a canvas, renderers are ordered by <see cref="sortingLayer"/>, then
/// <see cref="sortingOrder"/>, then depth (a larger z is further away and drawn first), then hierarchy order.
/// Inside a canvas they are drawn in hierarchy order.
/// </summary>
public abstract class Renderer : Behaviour
{
    public int sortingLayer;
    public int sortingOrder;
    public Color color = Color.white;

    // Where the drawing pass's last walk put this renderer among the world renderers.
    [NotCopied] internal int WalkPlace = -1;

    /// <summary>Draws this renderer. The context's matrix maps the object's local units to screen pixels.</summary>
    protected internal abstract void Render(RenderContext ctx);
}
