namespace Pralinovia.Engine;

/// <summary>
/// Where one sprite sits in the atlas. <see cref="X"/>/<see cref="Y"/> are the top-left corner in page pixels
/// (rows counted down from the top of the PNG). <see cref="Pivot"/> is a fraction of the size, from the
/// left and from the bottom edge.
/// </summary>
public sealed record AtlasSprite(
    string Name, int Page, int X, int Y, int Width, int Height, Vector2 Pivot, SpriteBorder Border)
{
    public static readonly Vector2 CentrePivot = new(0.5f, 0.5f);
}
