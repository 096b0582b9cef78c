/*
 * Follows a colour bomb through its three ways of being hit: lit by another piece's blast, swapped
 * by the player, or shielded by a cover. A lit bomb stays on its cell, held by its skill, until
 * SetDone removes it. The goal is counted once in either case, but at ignition when a blast lit it
 * and only in SetDone after a swap.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Objects;

namespace Pralinovia.Tests.Game.Pieces;

[Collection(AppCollection.Name)]
public sealed class ColourBombTests
{
    [Fact]
    public void A_colour_bomb_ignited_by_a_skill_scores_is_held_on_its_cell_and_counts_once_for_its_goal()
    {
        using var level = PieceBoard.Start("* R Y G", goals: "BH:3");
        var goal = level.State.collectTargets[0];
        var bomb = (WildBlock)level.BlockAt(0, 0);
        var score = level.State.CurrentScore;

        bomb.SetPopByBomb(null);
        Assert.Equal(score + 120, level.State.CurrentScore);
        Assert.Equal(E_BlockState.HOLDINGBYSKILL, bomb.GeneralState);
        Assert.InRange(bomb.color, 1, 6);
        // The goal drops from 3 to 2 at ignition, while the bomb is still on its cell.
        Assert.Equal(2, goal.currentRealCount);
        Assert.False(level.CellAt(0, 0).IsPoppable());

        // A further pop and a repeated SetDone must not count the goal again.
        bomb.SetPopBySkill();
        bomb.SetDone();
        bomb.SetDone();
        Assert.Equal(2, goal.currentRealCount);
        Assert.Null(level.CellAt(0, 0).block);
        Assert.True(bomb.isDone);
        Assert.Equal(E_BlockState.READYTODISPOSE, bomb.GeneralState);
    }

    [Fact]
    public void A_swapped_colour_bomb_fires_on_its_partners_colour_scores_nothing_and_counts_at_the_end()
    {
        using var level = PieceBoard.Start("* R", goals: "BH:3");
        var goal = level.State.collectTargets[0];
        var bomb = (WildBlock)level.BlockAt(0, 0);
        var score = level.State.CurrentScore;
        var trail = new GameObject("trail");
        bomb.color = 1;
        bomb.SetSwap(trail, true);
        // Emptied here so that the later check sees only what the bomb's own updates add.
        level.Board._listSwapComplete.Clear();
        for (var i = 0; i < 5; i++)
        {
            bomb.UpdateMe(PieceBoard.STEP);
        }
        Assert.False(trail.activeSelf);
        Assert.Equal(E_BlockState.HOLDINGBYSKILL, bomb.GeneralState);
        Assert.Equal(1, bomb.color);
        Assert.Empty(level.Board._listSwapComplete);
        // Unlike the blast case, nothing is counted yet although the bomb is already held.
        Assert.Equal(3, goal.currentRealCount);

        bomb.SetDone();
        Assert.Equal(2, goal.currentRealCount);
        Assert.Equal(score, level.State.CurrentScore);
    }

    [Fact]
    public void A_covered_colour_bomb_in_a_line_loses_cover_health_and_stays_unlit()
    {
        using var level = PieceBoard.Start("* R");
        var bomb = (WildBlock)level.BlockAt(0, 0);
        var ice = TestRecords.Cover(bomb, E_BlockLayeredType.ICE, health: 2);
        bomb.SetPopByLineRemove(null);
        // The cover takes the hit, going from 2 to 1, and the bomb keeps its own health and has no
        // colour drawn.
        Assert.Equal(1, ice.health);
        Assert.Equal(1, bomb.health);
        Assert.Equal(0, bomb.color);
        Assert.Equal(E_BlockState.STABLE, bomb.GeneralState);
        Assert.False(bomb.IsPopBySomthingCarpeted);
    }
}
