/*
 * Checks the layer objects that hold the board's skins under one root. Init comes first, then
 * SetDisplayHierachy hangs the layers under the root, and objects are added after that.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board.Objects;

[Collection(AppCollection.Name)]
public sealed class DisplayLayerTests
{
    [Fact]
    public void The_layers_stand_one_behind_the_other_under_the_first_root_only()
    {
        using var app = new TestApp();
        var display = GameBoardDisplayManager.Instance;
        display.Clear();
        var root = new GameObject("board");
        display.Init();
        display.SetDisplayHierachy(root);
        display.SetDisplayHierachy(new GameObject("another"));

        Assert.Same(root, display.rootContainer);
        string[] names = ["TILE_CONTAINER", "INNEREFFECT_CONTAINER", "BLOCK_CONTAINER", "OUTEREFFECT_CONTAINER"];
        for (var i = 0; i < names.Length; i++)
        {
            var layer = display.GetLayer(i)!;
            Assert.Equal(names[i], layer.name);
            Assert.Same(root.transform, layer.transform.parent);
            // Tiles stand at z 4000 and outer effects at 1000, so a layer with a higher index lies
            // further in front.
            Assert.Equal(new Vector3(0, 0, 1000 * (4 - i)), layer.transform.localPosition);
        }
        Assert.Equal(4, root.transform.childCount);
    }

    [Fact]
    public void An_object_keeps_its_local_placement_in_its_layer_and_clear_detaches_without_destroying()
    {
        using var app = new TestApp();
        var display = GameBoardDisplayManager.Instance;
        var root = new GameObject("board");
        display.Init();
        display.SetDisplayHierachy(root);

        var piece = new GameObject("piece");
        piece.transform.localPosition = new Vector3(100, -200, -17);
        display.AddBlockObject(piece);
        Assert.Equal(new Vector3(100, -200, -17), piece.transform.localPosition);
        // The block layer stands at z 2000, so a local -17 becomes 1983 in the world while the
        // local value stays as written.
        Assert.Equal(2000 - 17, piece.transform.position.Z);

        var effect = new GameObject("effect");
        display.AddOuterEffect(effect);
        display.RemoveOuterEffect(effect);
        Assert.Null(effect.transform.parent);

        display.Clear();
        Assert.Null(piece.transform.parent);
        // Clear lets go of the piece but leaves it alive, so whoever made it can still reuse or
        // destroy it.
        Assert.True(EngineObject.Exists(piece));
    }
}
