namespace Pralinovia.ContentBuilder;

/// <summary>A placed rectangle in page pixels; <see cref="Page"/> is -1 for one that did not fit.</summary>
public readonly record struct PackedRect(int Page, int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool Overlaps(PackedRect other, int margin) =>
        Page == other.Page
        && X - margin < other.Right && other.X - margin < Right
        && Y - margin < other.Bottom && other.Y - margin < Bottom;
}
