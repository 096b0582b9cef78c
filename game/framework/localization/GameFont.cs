namespace Quorvint;

/// <summary>
/// A display type family as the host offers it, with the size it was made at. The host draws every weight
/// of the family, so a label keeps its own weight (<see cref="FontFace"/>) when it takes a font.
/// </summary>
public sealed record GameFont(string name, int size);
