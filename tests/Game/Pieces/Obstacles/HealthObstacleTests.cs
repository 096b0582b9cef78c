/*
 * Checks obstacles that lose health hit by hit: pie, wooden box, candy shield and donut box. The
 * first three ignore a second hit while their pop clip plays, so the tests step time between hits
 * that must both count. The donut box has no such pause and gives up one donut for each hit. Goal
 * and health are read right after a hit, and cells only once the pop time has passed.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Objects;
using static Pralinovia.Tests.Game.Pieces.Obstacles.ObstaclePlay;

namespace Pralinovia.Tests.Game.Pieces.Obstacles;

[Collection(AppCollection.Name)]
public sealed class HealthObstacleTests
{
    [Theory]
    [InlineData("P", "BG:1", "PIE", 100)]
    [InlineData("#", "BI:1", "WOODBOX", 100)]
    [InlineData("C", "BJ:1", "CANDY", 50)]
    public void Each_hit_takes_one_health_and_the_last_counts_and_scores(string code, string goal, string prefix, int score)
    {
        using var level = PieceBoard.Start(code, goals: goal);
        var block = level.BlockAt(0, 0);
        block.health = 3;
        // Health was set by hand, so the idle clip is played again to match it before the first
        // hit.
        block.PlayIdleAnimation();
        var before = level.State.CurrentScore;

        block.SetPopByHammer();
        Assert.Equal(prefix + "POP_3", ClipOf(block));
        // This hit falls inside the first pop and is ignored, so health ends at 2 and not 1.
        block.SetPopByHammer();
        Assert.Equal(2, block.health);
        For(level, 0.3f);
        Assert.Equal(E_BlockState.STABLE, block.GeneralState);
        Assert.Equal(prefix + "IDLE_2", ClipOf(block));

        block.SetPopByBomb(null);
        For(level, 0.3f);
        Assert.Equal(1, Goal(level).currentRealCount);
        // Hammer, bomb and line have now each taken one health, 3 to 0. Only this last hit moves
        // the goal from 1 to 0 and adds the score.
        block.SetPopByLineRemove(null);
        Assert.Equal(0, Goal(level).currentRealCount);
        Assert.Equal(before + score, level.State.CurrentScore);
        For(level, 0.3f);
        Assert.Null(level.CellAt(0, 0).block);
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 1, 0)]
    public void A_match_beside_hits_pie_and_box_but_a_skill_pop_beside_hits_only_the_pie(bool bySkill, int pieLoss, int boxLoss)
    {
        using var level = PieceBoard.Start("P R #");
        var (pie, box) = (level.BlockAt(0, 0), level.BlockAt(2, 0));
        pie.health = box.health = 3;
        var candy = level.BlockAt(1, 0);
        if (bySkill)
        {
            candy.SetPopBySkill();
        }
        else
        {
            candy.SetPop(true, false);
        }
        // From 3 health each, a match leaves pie and box at (2, 2) and a skill pop leaves them at
        // (2, 3).
        Assert.Equal((3 - pieLoss, 3 - boxLoss), (pie.health, box.health));
    }

    [Fact]
    public void A_donut_box_fills_its_square_and_gives_one_donut_to_each_hit()
    {
        using var level = PieceBoard.Start("""
            D R G
            Y B G
            """, goals: "BM:7");
        var box = Assert.IsType<DonutBoxBlock>(level.BlockAt(0, 1));
        // The box is written at its top left cell and takes over the three cells written R, Y and
        // B, so all four must return the same object.
        foreach (var (c, r) in new[] { (0, 1), (0, 0), (1, 1), (1, 0) })
        {
            Assert.Same(box, level.CellAt(c, r).block);
        }
        Assert.Equal(4, box.claimedCells.Count);
        var own = level.CellAt(0, 1);
        // The box is placed 50 units right of and 50 below its own cell's display point, so that
        // it sits over the whole square.
        Assert.Equal((own.displayX + 50f, own.displayY - 50f), (box.x, box.y));
        Assert.Equal(7, box.health);

        // Two cells of one blast are two hits: nothing holds the box between donuts.
        box.SetPopByBomb(null);
        box.SetPopByBomb(null);
        Assert.Equal(5, box.health);
        Assert.Equal(5, Goal(level).currentRealCount);
        Assert.False(box.IsKnockBackable());
        // Two of the seven donuts are gone, so these five hits, with no time between them, empty
        // the box. One more hit must not take health below 0.
        for (var i = 0; i < 5; i++)
        {
            box.SetPopByHammer();
        }
        Assert.Equal(0, Goal(level).currentRealCount);
        Assert.Equal(E_BlockState.POPPING, box.GeneralState);
        box.SetPopByHammer();
        Assert.Equal(0, box.health);
        For(level, 0.3f);
        // All four cells have to be let go; one left behind would keep a dead block on the board.
        foreach (var (c, r) in new[] { (0, 1), (0, 0), (1, 1), (1, 0) })
        {
            Assert.Null(level.CellAt(c, r).block);
        }
        Assert.Empty(box.claimedCells);
    }
}
