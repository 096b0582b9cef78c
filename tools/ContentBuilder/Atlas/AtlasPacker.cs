namespace Pralinovia.ContentBuilder;

/// <summary>Packs rectangles onto as few square pages as it can, largest first, the same way every run.</summary>
public static class AtlasPacker
{
    /// <summary>
    /// One placement per input size, in input order. A rectangle that is larger than an empty page,
    /// or that would need more than <paramref name="maxPages"/> pages, gets page -1. With
    /// <paramref name="groups"/>, lower groups are packed first, so a group drawn together (the board's pieces
    /// and effects) shares as few pages as it can and a frame switches textures less; later groups fill the gaps.
    /// </summary>
    public static PackResult Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize, int gap, int maxPages,
        IReadOnlyList<int>? groups = null)
    {
        var placements = new PackedRect[sizes.Count];
        var pages = new List<MaxRectsPage>();
        var order = Enumerable.Range(0, sizes.Count)
            .OrderBy(i => groups is null ? 0 : groups[i])
            .ThenByDescending(i => Math.Max(sizes[i].Width, sizes[i].Height))
            .ThenByDescending(i => sizes[i].Width * sizes[i].Height)
            .ThenBy(i => i);
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            placements[i] = new PackedRect(-1, 0, 0, w, h);
            if (!MaxRectsPage.FitsEmpty(pageSize, gap, w, h))
            {
                continue;
            }
            for (int p = 0; p <= pages.Count; p++)
            {
                if (p == pages.Count)
                {
                    if (pages.Count == maxPages)
                    {
                        break;
                    }
                    pages.Add(new MaxRectsPage(pageSize, gap));
                }
                if (pages[p].TryInsert(w, h, out int x, out int y))
                {
                    placements[i] = new PackedRect(p, x, y, w, h);
                    break;
                }
            }
        }
        return new PackResult(placements, [.. pages.Select(p => (p.UsedWidth, p.UsedHeight))]);
    }
}
