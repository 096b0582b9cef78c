/*
 * Tests AtlasPacker on bare sizes, without images or files. A property test feeds it random size
 * lists and checks bounds and spacing for the placements, while the other tests pin page sharing
 * and the two ways a rectangle can fail to fit. PageSize and Gap are shared, so the worked sizes
 * below depend on them.
 */
using CsCheck;
using Pralinovia.ContentBuilder;

namespace Pralinovia.Tests.Tools.ContentBuilder;

public sealed class AtlasPackerTests
{
    private const int PageSize = 256;
    private const int Gap = 2;

    [Fact]
    public void Packed_rectangles_never_overlap_and_keep_the_gap_from_each_other_and_the_page_edge()
    {
        // CsCheck draws lists of 1 to 80 sizes. Sides stop at 120 so that all must fit: two side
        // by side need 2 + 120 + 2 + 120 + 2 = 246 of 256 pixels, and 64 pages leave ample room
        // for 80.
        Gen.Select(Gen.Int[1, 120], Gen.Int[1, 120]).Array[1, 80].Sample(sizes =>
        {
            var result = AtlasPacker.Pack(sizes, PageSize, Gap, maxPages: 64);
            Assert.True(result.AllPlaced);
            var placed = result.Placements;
            for (int i = 0; i < placed.Count; i++)
            {
                var r = placed[i];
                // Placements come back in input order, so index i links a result to its requested
                // size.
                Assert.Equal(sizes[i], (r.Width, r.Height));
                Assert.True(r.X >= Gap && r.Y >= Gap, $"{r} touches the top or left edge");
                var (pageWidth, pageHeight) = result.PageSizes[r.Page];
                // A page may be smaller than PageSize, so the right and bottom gaps are measured
                // against its actual size.
                Assert.True(r.Right + Gap <= pageWidth && r.Bottom + Gap <= pageHeight && pageWidth <= PageSize
                    && pageHeight <= PageSize, $"{r} leaves its {pageWidth}x{pageHeight} page");
                // Starting at i + 1 visits each pair once and never compares a rectangle with
                // itself.
                for (int j = i + 1; j < placed.Count; j++)
                {
                    Assert.False(r.Overlaps(placed[j], Gap), $"{r} is closer than {Gap} px to {placed[j]}");
                }
            }
        });
    }

    [Fact]
    public void Small_sprites_share_one_page()
    {
        // With its gap a sprite takes 22 pixels, so 11 fit in a row and 30 need three rows, well
        // inside one page.
        var result = AtlasPacker.Pack([.. Enumerable.Repeat((20, 20), 30)], PageSize, Gap, maxPages: 4);

        Assert.All(result.Placements, p => Assert.Equal(0, p.Page));
        Assert.Single(result.PageSizes);
    }

    [Theory]
    [InlineData(PageSize - 2 * Gap + 1, 10, 4)]
    [InlineData(200, 200, 1)]
    public void What_does_not_fit_is_left_unplaced(int width, int height, int maxPages)
    {
        // Two 200x200 rectangles need two pages; a rectangle wider than a page minus its gaps needs a bigger page.
        var result = AtlasPacker.Pack([(width, height), (width, height)], PageSize, Gap, maxPages);

        Assert.False(result.AllPlaced);
        // A negative Page marks a rectangle that was not placed.
        Assert.Contains(result.Placements, p => p.Page < 0);
    }
}
