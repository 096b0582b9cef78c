namespace Pralinovia.Engine;

/// <summary>
/// One of an object's components that draws or changes drawing, with its kind, so that the drawing pass reads
/// these alone and never tests a component's type.
/// </summary>
internal readonly record struct DrawPart(Component Component, DrawPartKind Kind)
{
    /// <summary>An interface graphic, which the pointer can hit: told once here, not by a type test on every hover.</summary>
    public readonly Graphic? Graphic = Component as Graphic;

    /// <summary>The kind of a component the drawing pass looks at; null for every other component.</summary>
    public static DrawPartKind? KindOf(Component c) => c switch
    {
        Renderer => DrawPartKind.Renderer,
        Canvas => DrawPartKind.Canvas,
        CanvasGroup => DrawPartKind.Group,
        RectMask => DrawPartKind.Mask,
        _ => null,
    };
}
