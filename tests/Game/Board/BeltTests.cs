using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board;

[Collection(AppCollection.Name)]
public sealed class BeltTests
{
    private const string Full = """
        R Y G V O B R Y G
        Y G V O B R Y G V
        G V O B R Y G V O
        V O B R Y G V O B
        O B R Y G V O B R
        B R Y G V O B R Y
        R Y G V O B R Y G
        Y G V O B R Y G V
        G V O B R Y G V O
        """;

    private static List<BlockBase?> BlocksOn(Belt belt) => belt._listBoardCells.Select(c => c.block).ToList();

    [Fact]
    public void A_closed_belt_moves_every_block_one_cell_on_round_its_loop()
    {
        using var level = TestLevel.Start(Full, system: "B=2.0:RRDDLLUU");
        var belt = level.Board._sysBelt!._listBelt.Single();
        Assert.True(belt._bClosedBelt);
        Assert.Equal(8, belt._listBoardCells.Count);
        Assert.Same(level.CellAt(2, 8), belt._listBoardCells[0]);
        Assert.Same(level.CellAt(2, 7), belt._listBoardCells[7]);

        var before = BlocksOn(belt);
        level.Board.RunSystem();
        var after = BlocksOn(belt);
        Assert.Same(before[7], after[0]);
        for (int i = 1; i < 8; i++)
        {
            Assert.Same(before[i - 1], after[i]);
            Assert.Same(belt._listBoardCells[i], after[i]!.boardcell);
        }
        // The start cell shows only the piece that joins the loop; pieces lie on the floor, under the blocks.
        Assert.False(belt._listGoSkins[0].activeSelf);
        Assert.Equal(9, belt._listGoSkins.Count);
        var tiles = GameBoardDisplayManager.Instance.GetLayer(GameBoardDisplayManager.LAYER_TILE)!.transform;
        Assert.All(belt._listGoSkins, skin => Assert.Same(tiles, skin.transform.parent));
        var joint = belt._listGoSkins[^1].transform;
        Assert.Equal(new Vector3(level.CellAt(2, 8).displayX, level.CellAt(2, 8).displayY, -1), joint.localPosition);
        Assert.Equal(Belt.AngleOf("UR"), joint.localAngle);
    }

    [Fact]
    public void An_open_belt_brings_its_last_block_back_in_from_before_its_first_cell()
    {
        using var level = TestLevel.Start(Full, system: "B=0.4:RRR");
        var belt = level.Board._sysBelt!._listBelt.Single();
        Assert.False(belt._bClosedBelt);
        Assert.Equal([(0, 4), (1, 4), (2, 4), (3, 4)], belt._listBoardCells.Select(c => (c.Col, c.Row)));
        Assert.Equal(new Vector2(-500, 0), belt._v2OpenBeltWarpPosition);

        var before = BlocksOn(belt);
        level.Board.RunSystem();
        Assert.Same(before[3], level.CellAt(0, 4).block);
        Assert.Equal((-500f, 0f), (before[3]!.x, before[3]!.y));
        Assert.Same(before[0], level.CellAt(1, 4).block);
        level.RunUntilStable();
        Assert.Equal((-400f, 0f), (before[3]!.x, before[3]!.y));
    }

    [Fact]
    public void An_empty_cell_passes_its_emptiness_on_and_the_board_refills_it()
    {
        using var level = TestLevel.Start(Full, system: "B=0.4:RRR");
        var belt = level.Board._sysBelt!._listBelt.Single();
        level.CellAt(1, 4).block = null;
        level.Board._listEmpty.Clear();
        level.Board.RunSystem();
        Assert.Null(level.CellAt(2, 4).block);
        Assert.Equal([level.CellAt(2, 4)], level.Board._listEmpty);
        Assert.NotNull(belt);
    }

    [Theory]
    [InlineData("RR", 0f)]
    [InlineData("RD", 0f)]
    [InlineData("RU", -90f)]
    [InlineData("LL", -180f)]
    [InlineData("LD", 90f)]
    [InlineData("LU", -180f)]
    [InlineData("UU", 90f)]
    [InlineData("UR", 90f)]
    [InlineData("UL", 0f)]
    [InlineData("DD", -90f)]
    [InlineData("DR", -180f)]
    [InlineData("DL", -90f)]
    [InlineData("XY", 0f)]
    public void Belt_pieces_turn_by_their_pair_of_moves(string pair, float angle) =>
        Assert.Equal(angle, Belt.AngleOf(pair));
}
