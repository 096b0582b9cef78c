/*
 * Builds SVG files into an atlas and checks the outcome at three levels: the index (atlas.json),
 * the pixels of the page images, and the build report. Tests write art through _content, run
 * Build, then load the index to find where a sprite landed and use PagePixels to read the page
 * there. Later tests build the same tree repeatedly, so they depend on what earlier builds left in
 * the output folder. They compare the Rasterised and Written lists to see how much work was
 * repeated.
 */
using Pralinovia.ContentBuilder;

namespace Pralinovia.Tests.Tools.ContentBuilder;

public sealed class AtlasBuildTests : IDisposable
{
    private readonly TempContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Loads the index from disk on each call, so after a rebuild it shows the new state and not an
    /// earlier one.
    /// </summary>
    private SpriteAtlasData Atlas() => SpriteAtlasData.Load(_content.Out("atlas/atlas.json"));

    [Fact]
    public void Sprites_are_drawn_at_twice_their_size_with_pivot_and_border_from_the_svg()
    {
        // Ten design units become 20 pixels, while the border stays in the numbers given in the
        // SVG: 2, 3, 4, 1.
        _content.Write("art/ui/knob.svg",
            TempContent.Square(10, rootAttributes: """data-pivot="0.25,0" data-border="2,3,4,1" """));
        // Has no data-pivot, so it must fall back to the centre. It is 16 pixels wide, which
        // DesignSize turns back into 8.
        _content.Write("art/board/white.svg", TempContent.Square(8, "#ffffff"));

        Assert.Empty(_content.Build().Errors);

        var atlas = Atlas();
        Assert.Equal(2, atlas.PixelsPerUnit);
        Assert.True(atlas.TryGetSprite("knob", out var knob));
        Assert.Equal((20, 20), (knob.Width, knob.Height));
        Assert.Equal(new Vector2(0.25f, 0f), knob.Pivot);
        Assert.Equal(new SpriteBorder(2, 3, 4, 1), knob.Border);
        Assert.True(atlas.TryGetSprite("white", out var white));
        Assert.Equal(AtlasSprite.CentrePivot, white.Pivot);
        Assert.Equal(new Vector2(8, 8), atlas.DesignSize(white));
        Assert.All(atlas.Pages, page => Assert.True(File.Exists(_content.Out("atlas/" + page))));
    }

    [Fact]
    public void Each_sprite_sits_in_its_rect_with_its_edge_repeated_once_then_a_transparent_gap()
    {
        // A diagonal gradient makes every edge pixel differ from its inner neighbour, so a wrong copy shows.
        string[] colours = ["#ff0000", "#00ff00", "#0000ff", "#ffff00", "#ff00ff", "#00ffff"];
        for (int i = 0; i < colours.Length; i++)
        {
            // Sizes run 3, 5, 7 up to 13, so the packer has to place unequal sprites.
            int size = 3 + 2 * i;
            _content.Write($"art/s{i}.svg", $"""
                <svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}">
                  <defs><linearGradient id="g" x1="0" y1="0" x2="1" y2="1">
                    <stop offset="0" stop-color="{colours[i]}"/><stop offset="1" stop-color="#202020"/>
                  </linearGradient></defs>
                  <rect width="{size}" height="{size}" fill="url(#g)"/>
                </svg>
                """);
        }
        Assert.Empty(_content.Build().Errors);

        var atlas = Atlas();
        var page = new PagePixels(_content.Out("atlas/" + atlas.Pages[0]));
        Assert.Single(atlas.Pages);
        // Number of pixel rings to inspect around a sprite: the repeated edge first, then the
        // transparent gap.
        int reach = PageComposer.Extrusion + AtlasStep.Gap;
        foreach (var s in atlas.Sprites)
        {
            // Guards against a blank page, on which the copied edge and the empty gap would both
            // match without anything being drawn.
            Assert.Equal(255, page.At(s.X + s.Width / 2, s.Y + s.Height / 2).A);
            for (int y = s.Y - reach; y < s.Y + s.Height + reach; y++)
            {
                for (int x = s.X - reach; x < s.X + s.Width + reach; x++)
                {
                    // Clamping gives the sprite pixel nearest to (x, y). For a sprite at X 4 with
                    // width 6, x = 2 gives edgeX 4 and x = 11 gives 9, both a distance of 2.
                    int edgeX = Math.Clamp(x, s.X, s.X + s.Width - 1);
                    int edgeY = Math.Clamp(y, s.Y, s.Y + s.Height - 1);
                    // The larger of the two offsets is used, so rings are square and a corner
                    // pixel one step out diagonally still has distance 1.
                    int distance = Math.Max(Math.Abs(x - edgeX), Math.Abs(y - edgeY));
                    // Skips the sprite's own pixels, and points off the page, for which
                    // PagePixels.At has no bounds check.
                    if (distance == 0 || !page.Contains(x, y))
                    {
                        continue;
                    }
                    if (distance <= PageComposer.Extrusion)
                    {
                        Assert.Equal(page.At(edgeX, edgeY), page.At(x, y));
                    }
                    else
                    {
                        Assert.True(page.At(x, y).A == 0, $"{s.Name}: ({x}, {y}) is in the gap but not empty");
                    }
                }
            }
        }
    }

    [Fact]
    public void Half_transparent_colour_is_stored_as_straight_alpha()
    {
        _content.Write("art/glass.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="4" height="4">
              <rect width="4" height="4" fill="#ff0000" fill-opacity="0.5"/>
            </svg>
            """);
        Assert.Empty(_content.Build().Errors);

        var atlas = Atlas();
        Assert.True(atlas.TryGetSprite("glass", out var glass));
        // The sprite is 8 by 8 pixels, so an offset of 2 lands inside it, clear of the edges.
        var pixel = new PagePixels(_content.Out("atlas/" + atlas.Pages[0])).At(glass.X + 2, glass.Y + 2);

        // Premultiplied bytes written as if straight would read back as a dark red (about 128, 0, 0).
        Assert.InRange(pixel.R, 253, 255);
        Assert.Equal((0, 0), (pixel.G, pixel.B));
        // Half of 255 is 127.5; the range leaves room for rounding.
        Assert.InRange(pixel.A, 126, 129);
    }

    [Fact]
    public void An_unchanged_tree_writes_nothing_and_one_changed_svg_is_the_only_one_redrawn()
    {
        _content.Write("art/a.svg", TempContent.Square(6, "#aa0000"));
        var b = _content.Write("art/b.svg", TempContent.Square(6, "#00aa00"));
        var c = _content.Write("art/c.svg", TempContent.Square(6, "#0000aa"));
        _content.Write("levels/1.json", "{}");
        var first = _content.Build();
        Assert.Equal(["a", "b", "c"], first.Rasterised.Order());
        var stamps = OutputStamps();

        // Only the timestamp moves and the text stays the same, so the build must judge by content
        // to report no work.
        File.SetLastWriteTimeUtc(b, DateTime.UtcNow.AddMinutes(1));
        var second = _content.Build();
        Assert.Empty(second.Written);
        Assert.Empty(second.Rasterised);
        // Compares paths and write times together, so an added, removed or rewritten output would
        // fail here.
        Assert.Equal(stamps, OutputStamps());

        // Now the content differs: b alone is redrawn, yet the shared page has to be written
        // again, and the level archives stay untouched.
        File.WriteAllText(b, TempContent.Square(6, "#00ff00"));
        var third = _content.Build();
        Assert.Equal(["b"], third.Rasterised);
        Assert.Contains(Path.Combine("atlas", "page0.png"), third.Written);
        Assert.DoesNotContain(third.Written, w => w.StartsWith("jsondata", StringComparison.Ordinal));

        // Removing a source changes the atlas without any drawing, as a and b are reused.
        File.Delete(c);
        var fourth = _content.Build();
        Assert.Empty(fourth.Rasterised);
        Assert.False(Atlas().TryGetSprite("c", out _));
        Assert.True(Atlas().TryGetSprite("b", out _));
    }

    [Fact]
    public void A_sprite_name_that_changes_hands_between_files_is_drawn_from_the_file_it_now_has()
    {
        // The name "dot" goes from x to y and back, with a build after each of the first two
        // steps. Reuse keyed on the name alone would give green at the end, so the final pixel
        // must be red.
        var red = _content.Write("art/x/dot.svg", TempContent.Square(4, "#ff0000"));
        _content.Build();
        File.Delete(red);
        var green = _content.Write("art/y/dot.svg", TempContent.Square(4, "#00ff00"));
        _content.Build();
        File.Delete(green);
        _content.Write("art/x/dot.svg", TempContent.Square(4, "#ff0000"));

        Assert.Empty(_content.Build().Errors);

        Assert.True(Atlas().TryGetSprite("dot", out var dot));
        Assert.Equal((255, 0, 0, 255), new PagePixels(_content.Out("atlas/page0.png")).At(dot.X + 1, dot.Y + 1));
    }

    [Fact]
    public void Builds_started_together_on_one_output_folder_take_turns()
    {
        for (int i = 0; i < 6; i++)
        {
            _content.Write($"art/p{i}.svg", TempContent.Square(5 + i));
        }

        // Up to four builds run at once against the same output folder. ToList waits for them, so
        // the reports are complete before anything is checked.
        var reports = Enumerable.Range(0, 4).AsParallel().WithDegreeOfParallelism(4)
            .Select(_ => _content.Build()).ToList();

        Assert.All(reports, r => Assert.Empty(r.Errors));
        // The first run in draws everything; the others find it done.
        Assert.Equal(6, reports.Sum(r => r.Rasterised.Count));
        Assert.Equal(6, Atlas().Sprites.Count);
    }

    /// <summary>
    /// Maps output files to their write times, leaving out the cache folder so that only the
    /// build's real products are compared.
    /// </summary>
    private Dictionary<string, DateTime> OutputStamps() =>
        Directory.EnumerateFiles(_content.OutputDir, "*", SearchOption.AllDirectories)
            .Where(f => !f.Contains(ContentBuild.CacheFolderName, StringComparison.Ordinal))
            .ToDictionary(f => f, File.GetLastWriteTimeUtc);
}
