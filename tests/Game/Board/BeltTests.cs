/*
 * Checks how a belt carries blocks along its cells, where its skins lie, and how emptied belt
 * cells reach the board's refill list. Most tests start a level from one nine-by-nine text board
 * plus a belt string, take the single belt from the board, and call RunSystem to shift it by one
 * cell. Blocks are compared by identity before and after the shift. The drawing test instead reads
 * the quads of a built frame, and the last test asks for piece angles without a level.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board;

[Collection(AppCollection.Name)]
public sealed class BeltTests
{
    /// <summary>
    /// Each row is the one above it moved on by one colour, so no two side-by-side cells start with
    /// the same colour and the board holds no ready match.
    /// </summary>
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
        // The belt string gives the start column, the start row counted from the top, then one
        // letter per move. Here 2.0 is cell (2, 8), and RRDDLLUU runs over (4, 8), (4, 6) and (2,
        // 6) back to it. The eighth move returns to the start, so the list holds eight cells and
        // ends at (2, 7).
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
        // Eight cells need nine skins: the start cell has a hidden one of its own and the joining
        // piece at the end of the list.
        Assert.Equal(9, belt._listGoSkins.Count);
        var tiles = GameBoardDisplayManager.Instance.GetLayer(GameBoardDisplayManager.LAYER_TILE)!.transform;
        Assert.All(belt._listGoSkins, skin => Assert.Same(tiles, skin.transform.parent));
        var joint = belt._listGoSkins[^1].transform;
        var start = level.CellAt(2, 8);
        Assert.Equal(new Vector3(start.displayX, start.displayY, start.tile!.z - 1), joint.localPosition);
        // The joint is entered by the loop's last move, U, and left by its first, R.
        Assert.Equal(Belt.AngleOf("UR"), joint.localAngle);
    }

    private const int BODY_PAGE = 101;
    private const int CORNER_PAGE = 102;
    private const int FLOOR_PAGE = 103;

    // Stand-in pictures on pages of their own, so the frame's quads say which picture each one is (both floor
    // pictures of the checkerboard on one page).
    private static void PicturesAndCamera()
    {
        foreach (var (name, page) in new[] { ("belt_body", BODY_PAGE), ("belt_corner", CORNER_PAGE), ("tile_normal_1", FLOOR_PAGE), ("tile_normal_2", FLOOR_PAGE) })
        {
            SpriteLibrary.Instance.Add(new Sprite(name, page, 0, 0, 200, 200, new Vector2(0.5f), Vector4.Zero, 2, 256, 256));
        }
        var camera = new GameObject("Camera");
        camera.transform.localPosition = new Vector3(0, 0, -10000);
        camera.AddComponent<Camera>();
    }

    /// <summary>
    /// The mean of the four corners is the middle of the quad even when the picture is turned.
    /// </summary>
    private static Vector2 Centre(in DrawCommand q) => (q.P0 + q.P1 + q.P2 + q.P3) / 4;

    [Fact]
    public void Every_belt_piece_is_drawn_over_the_floor_of_its_cell()
    {
        using var level = TestLevel.Start(TestLevel.Record(Full, system: "B=2.0:RRDDLLUU"), prepare: PicturesAndCamera);
        // The index is taken before filtering, so it stays the position in the whole command list,
        // where a later quad is drawn over an earlier one.
        var quads = RenderPass.Instance.Build().Commands.ToArray()
            .Select((c, i) => (Command: c, Index: i)).Where(q => q.Command.Kind == DrawKind.Quad).ToList();
        var floors = quads.Where(q => q.Command.Page == FLOOR_PAGE).ToList();
        var belt = quads.Where(q => q.Command.Page is BODY_PAGE or CORNER_PAGE).ToList();

        // Eight cells: four straight runs and four bends, the joining bend included; the hidden piece is not drawn.
        Assert.Equal(4, belt.Count(q => q.Command.Page == BODY_PAGE));
        Assert.Equal(4, belt.Count(q => q.Command.Page == CORNER_PAGE));
        Assert.All(belt, piece =>
        {
            // A distance under one pairs a belt piece with the floor of its own cell; Single fails
            // both when no floor is there and when two are.
            var floor = Assert.Single(floors, f => Vector2.Distance(Centre(f.Command), Centre(piece.Command)) < 1);
            Assert.True(floor.Index < piece.Index, $"the floor at {Centre(floor.Command)} is drawn over its belt piece");
        });
    }

    [Fact]
    public void An_open_belt_brings_its_last_block_back_in_from_before_its_first_cell()
    {
        using var level = TestLevel.Start(Full, system: "B=0.4:RRR");
        var belt = level.Board._sysBelt!._listBelt.Single();
        Assert.False(belt._bClosedBelt);
        Assert.Equal([(0, 4), (1, 4), (2, 4), (3, 4)], belt._listBoardCells.Select(c => (c.Col, c.Row)));
        // The first cell lies at x -400 and cells are 100 wide, so one step before it is -500.
        Assert.Equal(new Vector2(-500, 0), belt._v2OpenBeltWarpPosition);

        var before = BlocksOn(belt);
        level.Board.RunSystem();
        // The last block belongs to the first cell at once but is still shown at the warp
        // position; it slides in to -400 while the board settles.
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
        // Cleared so that the list checked below holds just what the belt's shift reports. The gap
        // moves from (1, 4) to (2, 4), as the block of (0, 4) fills the old place.
        level.Board._listEmpty.Clear();
        level.Board.RunSystem();
        Assert.Null(level.CellAt(2, 4).block);
        Assert.Equal([level.CellAt(2, 4)], level.Board._listEmpty);
        Assert.NotNull(belt);
    }

    /// <summary>
    /// The letters are the move into a cell and the move out of it. A bend has the same angle run
    /// either way: UR and LD both join the lower and right sides, so both give 90. Straight runs
    /// differ by direction, as RR gives 0 and LL -180. An unknown pair gives 0.
    /// </summary>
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
