namespace Pralinovia.Engine;

/// <summary>What a component does for the drawing pass, told once when it is added.</summary>
internal enum DrawPartKind : byte
{
    Renderer,
    Canvas,
    Group,
    Mask,
}
