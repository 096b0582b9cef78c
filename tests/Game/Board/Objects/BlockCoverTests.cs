/*
 * Checks how a cover on a block, such as ice or a pretzel, takes hits in the block's place and
 * holds the block on its cell until the cover is gone. The first test plays a real drag on a
 * TestLevel; the others use a PieceBoard, where nothing moves until the test steps it. A cover can
 * be advanced on its own through RunCover, apart from the block it lies on, so a test can look
 * just before and just after the cover lets go.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board.Objects;

[Collection(AppCollection.Name)]
public sealed class BlockCoverTests
{
    private static void RunCover(BlockLayeredBase cover, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            cover.UpdateMe(PieceBoard.STEP);
        }
    }

    [Fact]
    public void A_candy_in_ice_drawn_into_a_new_special_cracks_its_ice_and_stays_on_its_cell()
    {
        using var level = TestLevel.Start("""
            G B  R Y
            R R~ G R
            """);
        var iced = level.BlockAt(1, 0);
        var ice = iced.layered!;
        ice.health = 2;
        // The drag brings R down into the bottom row, which becomes R R R R, and the four make the
        // vertical special at column 2.
        level.Drag(from: (2, 1), to: (2, 0));
        Assert.Equal(E_Blocktype.VERTICAL, level.BlockAt(2, 0).type);
        Assert.Same(iced, level.BlockAt(1, 0));
        Assert.Same(ice, iced.layered);
        Assert.Equal((1, 1), (ice.health, iced.health));
    }

    [Fact]
    public void A_cover_takes_three_hits_scores_at_the_last_and_then_lets_its_block_fall()
    {
        using var level = PieceBoard.Start("""
            G
            R
            """, goals: "LA:1");
        var block = level.BlockAt(0, 1);
        var pretzel = TestRecords.Cover(block, E_BlockLayeredType.PRETZEL, health: 3);
        level.BlockAt(0, 0).SetTerminate(false);
        block.CheckDrop();
        Assert.Same(level.CellAt(0, 1), block.boardcell);

        var score = level.State.CurrentScore;
        for (var hit = 2; hit >= 0; hit--)
        {
            // The second call comes while the cover is still popping from the first and takes
            // nothing more, so each pass costs one health: 3 to 2, 1 and 0.
            block.SetPop(true, false);
            block.SetPop(true, false);
            Assert.Equal(hit, pretzel.health);
            Assert.Equal(1, block.health);
            Assert.Equal(hit == 0 ? score + 100 : score, level.State.CurrentScore);
            // 16 steps of 0.02 s see a pop through, so the next hit counts. After the last hit 14
            // steps stop just short of the release, and the 2 after the loop complete it.
            RunCover(pretzel, hit == 0 ? 14 : 16);
            Assert.Same(level.CellAt(0, 1), block.boardcell);
        }
        RunCover(pretzel, 2);
        Assert.Null(block.layered);
        Assert.Null(pretzel.block);
        Assert.True(pretzel.IsReadyToDisposeState());
        Assert.Same(level.CellAt(0, 0), block.boardcell);
        Assert.Equal(E_BlockMovingState.DROPPING, block.MovingState);
        Assert.Equal(0, level.State.collectTargets[0].currentRealCount);
    }

    [Fact]
    public void A_covered_block_keeps_its_health_and_the_floor_under_it_when_its_cover_is_hit()
    {
        using var level = PieceBoard.Start("R! Y");
        var block = level.BlockAt(0, 0);
        var ice = TestRecords.Cover(block, E_BlockLayeredType.ICE);
        var caramel = level.CellAt(0, 0).tile!.layered!;

        block.SetPop(true, false);
        Assert.Equal(0, ice.health);
        Assert.Equal(1, block.health);
        Assert.Equal(E_BlockState.STABLE, block.GeneralState);
        Assert.Equal(1, caramel.health);
        Assert.False(block.IsStableState());
        Assert.False(block.IsMatchable());
    }

    [Fact]
    public void A_knock_back_moves_a_block_under_a_popping_cover_but_not_under_one_at_rest()
    {
        using var level = PieceBoard.Start("R Y");
        var block = level.BlockAt(0, 0);
        var ice = TestRecords.Cover(block, E_BlockLayeredType.ICE, health: 2);
        block.SetKnockBack(new Vector2(1, 0), 800);
        Assert.Equal(E_BlockMovingState.IDLE, block.MovingState);

        // A cover at rest pins the block, so the first knock did nothing; once the cover is
        // popping the same knock takes effect.
        ice.SetPop();
        block.SetKnockBack(new Vector2(1, 0), 800);
        Assert.Equal(E_BlockMovingState.BOUNCING, block.MovingState);
        var home = block.x;
        block.UpdateMe(PieceBoard.STEP);
        Assert.True(block.x > home);
        Assert.Equal(block.x, ice.x);
    }

    [Fact]
    public void A_cover_lies_in_front_of_its_block_and_moves_and_hides_with_it()
    {
        using var level = PieceBoard.Start("""
            R
            Y
            Y
            G
            """);
        var block = level.BlockAt(0, 3);
        Assert.Equal(3f - 20f, block.z);
        var ice = TestRecords.Cover(block, E_BlockLayeredType.ICE);
        // Row 3 gives the block z -17 and the cover -557; the smaller z lies in front.
        Assert.Equal(3f - 500f - 60f, ice.z);
        block.x = 12;
        block.visible = false;
        Assert.Equal(12f, ice.x);
        Assert.False(ice.visible);
    }
}
