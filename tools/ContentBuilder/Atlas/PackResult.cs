namespace Pralinovia.ContentBuilder;

/// <summary>Where each rectangle went, and how large each page needs to be.</summary>
public sealed record PackResult(IReadOnlyList<PackedRect> Placements, IReadOnlyList<(int Width, int Height)> PageSizes)
{
    public bool AllPlaced => Placements.All(p => p.Page >= 0);
}
