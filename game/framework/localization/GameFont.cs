namespace Quorvint;

/// <summary>
/// A display font as the host offers it: a face of the game's type family and the size it was made at.
/// Labels take the face; the size is the default for labels that set none.
/// </summary>
public sealed record GameFont(string name, FontFace face, int size);
