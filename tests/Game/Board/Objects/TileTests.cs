/*
 * Exercises a board tile and what lies on it: carpet and caramel layers, the glow, the bring-down
 * arrow, the checkered floor and the pipes. Most tests start a small PieceBoard, act on a tile
 * directly and read back its layer, counters or playing clip; the two caramel goal tests play a
 * real drag through TestLevel. In the board text a + after a letter lays carpet and a ! lays
 * caramel, and the last line is row 0. Pops and clips take time, so a test ticks or runs the level
 * before it looks for their end.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board.Objects;

[Collection(AppCollection.Name)]
public sealed class TileTests
{
    /// <summary>Long enough for a goal flight to land.</summary>
    private const double FLIGHT_SECONDS = 2;

    /// <summary>
    /// Reads the clip on track 0 and gives an empty text when nothing plays there. A null skin
    /// throws, which fails the test.
    /// </summary>
    private static string ClipOf(GameObject? skin) =>
        skin!.GetComponent<SkeletonAnimation>()!.AnimationState.GetCurrent(0)?.animation?.name ?? "";

    [Fact]
    public void Carpet_is_laid_only_on_a_bare_floor_for_200_points_and_one_goal_square()
    {
        using var level = PieceBoard.Start("R Y+ G!", goals: "YB:10");
        var goal = level.State.collectTargets[0];
        // The starting values are read from the running board, so the comparisons below measure
        // just what SetCarpet changes.
        var left = goal.currentRealCount;
        var score = level.State.CurrentScore;

        // Cell 1 already has carpet and cell 2 has caramel. Both calls must change nothing: no
        // goal step, no points, and no caramel replaced by carpet.
        level.CellAt(1, 0).tile!.SetCarpet();
        level.CellAt(2, 0).tile!.SetCarpet();
        Assert.Equal((left, score), (goal.currentRealCount, level.State.CurrentScore));
        Assert.Equal(E_TileLayeredType.CARAMEL, level.CellAt(2, 0).tile!.layered!.type);

        var bare = level.CellAt(0, 0).tile!;
        bare.SetCarpet();
        // Both counters fall at once here. Broken caramel differs: its currentcount is compared
        // only after a flight has had time to land.
        Assert.Equal((left - 1, left - 1), (goal.currentRealCount, goal.currentcount));
        Assert.Equal(score + 200, level.State.CurrentScore);
        var carpet = bare.layered!;
        Assert.True(bare.IsCarpeted());
        Assert.Equal("PINKFLOORSTART", ClipOf(carpet.Skin));
        Assert.True(carpet.bStateAnimationPlaying);
        Assert.Equal(bare.z - 500 - 40, carpet.z);
    }

    [Fact]
    public void Carpet_ignores_every_pop_that_reaches_its_floor()
    {
        using var level = PieceBoard.Start("R+ Y");
        var tile = level.CellAt(0, 0).tile!;
        // Three hits go straight to the tile and a fourth comes through the block above it. Health
        // staying at 1 shows that none of these routes wears carpet down.
        tile.SetPop();
        tile.SetPopByBomb();
        tile.SetPopByHammer();
        level.BlockAt(0, 0).SetPop(true, false);
        Assert.Equal(1, tile.layered!.health);
        Assert.True(tile.layered.IsStableState());
    }

    [Fact]
    public void Caramel_hit_twice_in_a_step_loses_one_health_and_leaves_its_cell_with_an_event()
    {
        using var level = PieceBoard.Start("R! Y!");
        var cell = level.CellAt(0, 0);
        var tile = cell.tile!;
        var caramel = tile.layered!;
        object? removed = null;
        cell.AddEventListner(E_BoardCellEvent.TILELAYERED_REMOVED, (c, data) => removed = data);

        // Both hits land with no tick between them, so the second must be ignored while the first
        // is still playing. Health ends at 0 and not at -1.
        tile.SetPop();
        tile.SetPop();
        Assert.Equal(0, caramel.health);
        Assert.Equal(E_TileLayeredState.POPPING, caramel.GeneralState);
        // The layer stays on its tile while its pop plays. It is still there after 9 ticks and
        // gone after 11, and the event must hand over the caramel itself.
        level.Tick(9);
        Assert.Null(removed);
        level.Tick(2);
        Assert.Same(caramel, removed);
        Assert.Null(tile.layered);
        Assert.Equal(E_TileLayeredState.READYTODISPOSE, caramel.GeneralState);

        var second = level.CellAt(1, 0).tile!.layered!;
        // With health 2 a single pop damages the caramel without breaking it. After the hit has
        // played out, the idle clip carries the number of the health left, 1.
        second.health = 2;
        level.BlockAt(1, 0).SetPop(true, false);
        Assert.Equal(1, second.health);
        level.Tick(11);
        Assert.Equal("CARAMELIDLE_1", ClipOf(second.Skin));
    }

    [Fact]
    public void A_caramel_broken_by_a_match_counts_for_its_goal_and_one_left_standing_does_not()
    {
        using var level = TestLevel.Start("""
            G B R Y
            R! R! G! R
            """, goals: "YA:3-" + TestLevel.UNREACHABLE_GOAL);
        // Health 2 makes this caramel outlast the first match, so a goal that counted hits instead
        // of broken caramel would come out one too low.
        level.CellAt(0, 0).tile!.layered!.health = 2;
        var caramel = level.State.collectTargets[0];

        // Swapping the red at (2, 1) with the green below fills row 0 with four reds, which hits
        // the three caramels. Those at columns 1 and 2 break, so at least 2 are gone and the goal
        // stands at 1 or less.
        level.Drag(from: (2, 1), to: (2, 0));

        // The refill may set off more matches; whatever broke, the goal counts exactly the caramel gone.
        int broken = 0;
        for (int col = 0; col <= 2; col++)
        {
            broken += level.CellAt(col, 0).tile!.layered is null ? 1 : 0;
        }
        Assert.True(broken >= 2, "The match broke " + broken + " caramel");
        Assert.Equal(3 - broken, caramel.currentRealCount);
        // currentRealCount already holds the new value, while currentcount is what the goal shows
        // once the flights land, so time must pass before it is compared.
        level.Run(FLIGHT_SECONDS);
        Assert.Equal(3 - broken, caramel.currentcount);
    }

    [Fact]
    public void The_last_caramel_of_a_caramel_goal_clears_the_level()
    {
        using var level = TestLevel.Start("""
            G B R Y
            R! R! G R
            """, goals: "YA:2");
        // The same swap makes four reds and breaks both caramels, which is the whole goal.
        level.Drag(from: (2, 1), to: (2, 0));
        Assert.True(level.State.IsCleared());
    }

    [Fact]
    public void The_glow_restarts_when_asked_again_and_hides_when_its_clip_ends()
    {
        using var level = PieceBoard.Start("R Y");
        var tile = level.CellAt(0, 0).tile!;
        Assert.False(tile.tileGlow!.activeSelf);
        tile.PlayGlow();
        level.Run(0.2);
        var track = tile.tileGlow.GetComponent<SkeletonAnimation>()!.AnimationState.GetCurrent(0)!;
        // Shows that the clip has really advanced; without this, the zero after the second
        // PlayGlow would prove nothing.
        Assert.True(track.trackTime > 0.1f);
        tile.PlayGlow();
        // The track is fetched again because starting a clip can put a new entry in place of the
        // one held before.
        track = tile.tileGlow.GetComponent<SkeletonAnimation>()!.AnimationState.GetCurrent(0)!;
        Assert.Equal(0f, track.trackTime);
        Assert.True(tile.tileGlow.activeSelf);
        level.Run(1);
        Assert.False(tile.tileGlow.activeSelf);
        Assert.Equal(tile.z - 200, tile.tileGlow.transform.localPosition.Z);
    }

    [Theory]
    [InlineData("S", "ARROW_DOWN")]
    [InlineData("E", "ARROW_LEFT")]
    [InlineData("N", "ARROW_UP")]
    [InlineData("W", "ARROW_RIGHT")]
    public void A_bring_down_destination_shows_the_arrow_of_its_drop_direction(string direction, string clip)
    {
        using var level = PieceBoard.Start("R Y");
        var cell = level.CellAt(1, 0);
        // The direction must be set before the tile is marked, since the arrow clip is chosen from
        // it in SetAsBringDownDestination.
        cell.dropDirection = direction;
        cell.tile!.SetAsBringDownDestination(0);
        Assert.Equal(clip, ClipOf(cell.tile.bringdownIndicator));
        Assert.Equal(new Vector3(cell.tile.x, cell.tile.y, 0), cell.tile.bringdownIndicator!.transform.localPosition);
    }

    [Fact]
    public void The_floor_is_a_checkerboard_and_pipes_pick_their_piece_by_the_pipes_up_and_down_their_run()
    {
        using var level = PieceBoard.Start("""
            R x
            Y x
            G x
            R B
            """);
        // Cells (0, 0) and (0, 1) are neighbours, so they must show different floor clips.
        Assert.Equal("BGTILE1", ClipOf(level.CellAt(0, 0).tile!.Skin));
        Assert.Equal("BGTILE2", ClipOf(level.CellAt(0, 1).tile!.Skin));
        // The text lists the top row first, so the pipes fill rows 1 to 3 of column 1. The one
        // with no pipe above it is PIPE_UP, the one between two pipes is the joint, and the one
        // above the candy is PIPE_DOWN.
        Assert.Equal("PIPE_UP", ClipOf(level.CellAt(1, 3).tile!.Skin));
        Assert.Equal("PIPE_JOINT", ClipOf(level.CellAt(1, 2).tile!.Skin));
        Assert.Equal("PIPE_DOWN", ClipOf(level.CellAt(1, 1).tile!.Skin));
        var pipe = (PipeTile)level.CellAt(1, 1).tile!;
        Assert.Same(GameBoardDisplayManager.Instance.GetLayer(GameBoardDisplayManager.LAYER_OUTEREFFECT)!.transform,
            pipe.Skin!.transform.parent);
        Assert.Equal(-40f, pipe.z);
    }

    [Theory]
    [InlineData("S", 0, -1, 0f)]
    [InlineData("N", 0, 1, 180f)]
    [InlineData("W", -1, 0, 270f)]
    [InlineData("E", 1, 0, 90f)]
    [InlineData("Q", 0, 0, 90f)]
    public void A_pipe_turns_with_its_drop_direction(string direction, int dx, int dy, float angle)
    {
        using var level = PieceBoard.Start("R x");
        var pipe = (PipeTile)level.CellAt(1, 0).tile!;
        // Turning to E first gives the pipe a step of (1, 0) and an angle of 90. The unknown
        // letter Q then has something to show: it clears the step to (0, 0) but leaves the angle
        // at 90. It also makes S prove that it turns back to 0.
        pipe.SetSkinDirection("E");
        pipe.SetSkinDirection(direction);
        Assert.Equal((dx, dy), pipe.directionStep);
        Assert.Equal(angle, pipe.Skin!.transform.localAngle);
    }
}
