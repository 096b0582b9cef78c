/*
 * Checks how an object's stored position and scale reach its skin: a setter writes through at the
 * moment of the call, and SetSkin does not catch up on earlier values.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board.Objects;

[Collection(AppCollection.Name)]
public sealed class SkinPlacementTests
{
    [Fact]
    public void Values_written_before_the_skin_are_kept_and_the_skin_follows_only_later_writes()
    {
        using var app = new TestApp();
        IngameObjectPoolManager.Instance.Init();
        var tile = new NormalTile();
        tile.x = 100;
        tile.z = 0;
        // The tile's setter takes 20 off, so 0 reads back as -20.
        Assert.Equal(-20f, tile.z);
        tile.SetSkin();
        Assert.Equal(0f, tile.Skin!.transform.localPosition.X);
        tile.y = -300;
        Assert.Equal(new Vector3(0, -300, 0), tile.Skin.transform.localPosition);
        // Writing the same values again is what carries them to the skin; the glow lies 200
        // further forward, at -220.
        tile.x = 100;
        tile.z = 0;
        Assert.Equal(new Vector3(100, -300, -20), tile.Skin.transform.localPosition);
        Assert.Equal(new Vector3(100, -300, -220), tile.tileGlow!.transform.localPosition);

        var caramel = new CaramelTileLayered();
        tile.AttachTileLayered(caramel);
        // The layer ends at -540, well in front of its tile at -20.
        Assert.Equal(-20f - 500f - 20f, caramel.z);
        Assert.Same(tile, caramel.tile);
    }

    [Fact]
    public void Alpha_is_only_stored_and_a_scale_of_nothing_keeps_the_skins_depth_scale()
    {
        using var app = new TestApp();
        IngameObjectPoolManager.Instance.Init();
        var candy = new NormalBlock();
        candy.SetSkin();
        var t = candy.Skin!.transform;
        t.localScale = new Vector3(1, 1, 3);
        candy.Alpha = 0.25f;
        candy.Scale = 0;
        Assert.Equal(0.25f, candy.Alpha);
        // Scale touches x and y, so the depth of 3 survives.
        Assert.Equal(new Vector3(0, 0, 3), t.localScale);
        Assert.Equal(Color.white, candy.skeletonSkin!.color);
    }
}
