/*
 * Writes a sprite atlas index to JSON and parses it again, then feeds the parser broken indexes.
 * The first test compares pages, sprites, pivots and borders after the round trip, and the second
 * expects one kind of exception for each fault.
 */
using System.Text;

namespace Pralinovia.Tests.Engine.Assets;

public sealed class SpriteAtlasDataTests
{
    [Fact]
    public void Index_round_trips_through_json_with_pivot_border_and_design_size()
    {
        var atlas = new SpriteAtlasData(2, ["page0.png", "page1.png"], [
            new AtlasSprite("ui_button", 1, 10, 20, 192, 88, new Vector2(0.25f, 0f), new SpriteBorder(20, 18, 20, 22)),
            new AtlasSprite("white", 0, 3, 3, 16, 16, AtlasSprite.CentrePivot, default),
        ]);

        var read = SpriteAtlasData.Parse(atlas.ToJsonBytes());

        Assert.Equal(2, read.PixelsPerUnit);
        Assert.Equal(["page0.png", "page1.png"], read.Pages);
        Assert.True(read.TryGetSprite("ui_button", out var button));
        Assert.Equal(atlas.Sprites.First(s => s.Name == "ui_button"), button);
        // The size in pixels divided by the pixels per unit: 192 / 2 = 96 and 88 / 2 = 44.
        Assert.Equal(new Vector2(96, 44), read.DesignSize(button));
        Assert.True(read.TryGetSprite("white", out var white));
        Assert.True(white.Border.IsEmpty);
        Assert.Equal(AtlasSprite.CentrePivot, white.Pivot);
        Assert.False(read.TryGetSprite("missing", out _));
    }

    /// <summary>
    /// In turn: no JSON at all, no sprites, a sprite on page 0 when there are no pages, and a pivot
    /// with one number instead of two.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"pages":[]}""")]
    [InlineData("""{"pages":[],"sprites":{"a":{"page":0,"x":0,"y":0,"w":1,"h":1}}}""")]
    [InlineData("""{"pages":["p.png"],"sprites":{"a":{"page":0,"x":0,"y":0,"w":1,"h":1,"pivot":[1]}}}""")]
    public void A_broken_index_is_a_format_error(string json)
    {
        Assert.Throws<FormatException>(() => SpriteAtlasData.Parse(Encoding.UTF8.GetBytes(json)));
    }
}
