/*
 * Checks how a block is hit, scores and leaves the board. A pop runs on two clocks: the block's
 * own timer, moved by UpdateMe or Tick, and the skin's clip, moved by Run, which advances the
 * app's frames. The cell is freed when the timer ends, but a block with a visible clip stays in
 * the registry until a Tick finds the clip finished too. A full removal therefore takes Tick, Run
 * and Tick, in that order.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board.Objects;

[Collection(AppCollection.Name)]
public sealed class BlockPopTests
{
    [Fact]
    public void A_block_with_two_health_survives_one_pop_and_scores_only_at_the_second()
    {
        using var level = PieceBoard.Start("R Y G");
        var block = level.BlockAt(1, 0);
        block.health = 2;
        var score = level.State.CurrentScore;

        // The second call falls within the popping state begun by the first and is ignored, so
        // health goes from 2 to 1 and not to 0.
        block.SetPopBySkill();
        block.SetPopBySkill();
        Assert.Equal(1, block.health);
        Assert.Equal(score, level.State.CurrentScore);
        Assert.Equal(E_BlockState.POPPING, block.GeneralState);

        var steps = 0;
        while (block.GeneralState == E_BlockState.POPPING && steps < 20)
        {
            level.Tick();
            steps++;
        }
        // The pop takes about 0.2 s. Both 10 and 11 steps pass, so the test does not hang on how
        // the timer rounds.
        Assert.InRange(steps, 10, 11);
        Assert.Equal(E_BlockState.STABLE, block.GeneralState);
        Assert.Same(block, level.BlockAt(1, 0));

        block.SetPopBySkill();
        Assert.Equal(score + Properties.NORMAL_BLOCK.baseScore, level.State.CurrentScore);
        // Twelve steps end the pop, Run lets the clip finish, and the last Tick takes the block
        // out of the registry.
        level.Tick(12);
        level.Run(0.5);
        level.Tick();
        Assert.Null(level.CellAt(1, 0).block);
        Assert.DoesNotContain(block, GameBoardManager.Instance.Blocks);
    }

    [Fact]
    public void A_match_hits_the_neighbours_that_take_near_pops_and_those_pass_nothing_on()
    {
        using var level = PieceBoard.Start("R Y G B");
        // Both take near pops and start with health 1, so beyond keeping its 1 shows that near,
        // though popped itself, sends nothing on to (2, 0).
        var near = TestRecords.Place(level.CellAt(1, 0), new TestRecords.HitByNeighbours());
        var beyond = TestRecords.Place(level.CellAt(2, 0), new TestRecords.HitByNeighbours());

        level.BlockAt(0, 0).SetPop(true, false);
        Assert.Equal(0, near.health);
        Assert.Equal(E_BlockState.POPPING, near.GeneralState);
        Assert.Equal(1, beyond.health);

        // A skill's pop reaches only neighbours that skill pops hit.
        level.BlockAt(3, 0).SetPopByLineRemove(null);
        Assert.Equal(1, beyond.health);
        Assert.Equal(0, level.BlockAt(3, 0).health);
    }

    [Fact]
    public void A_skeleton_without_its_pop_clip_hides_the_block_which_leaves_when_its_pop_time_is_over()
    {
        using var level = PieceBoard.Start("R Y");
        var block = TestRecords.Place(level.CellAt(0, 0), new TestRecords.WithoutClips());
        block.SetPop(false, false);
        Assert.False(block.visible);
        Assert.False(block.Skin!.activeSelf);
        Assert.False(block.bStateAnimationPlaying);
        // With no clip to wait for, the timer alone decides, and 11 steps of 0.02 s outlast the
        // pop.
        for (var i = 0; i < 11; i++)
        {
            block.UpdateMe(PieceBoard.STEP);
        }
        Assert.True(block.IsReadyToDisposeState());
        Assert.Null(level.CellAt(0, 0).block);
    }

    [Fact]
    public void A_pop_clip_holds_a_block_that_has_left_until_the_clip_ends()
    {
        using var level = PieceBoard.Start("R Y");
        var block = level.BlockAt(0, 0);
        block.SetPopBySkill();
        Assert.True(block.bStateAnimationPlaying);
        for (var i = 0; i < 11; i++)
        {
            block.UpdateMe(PieceBoard.STEP);
        }
        Assert.Equal(E_BlockState.READYTODISPOSE, block.GeneralState);
        level.Run(0.5);
        Assert.False(block.bStateAnimationPlaying);
        Assert.True(block.IsReadyToDisposeState());
    }

    [Fact]
    public void A_block_hidden_while_its_pop_clip_plays_is_not_held_by_a_clip_that_cannot_end()
    {
        using var level = PieceBoard.Start("R Y");
        var block = level.BlockAt(0, 0);
        block.SetPopBySkill();
        block.visible = false;
        // There is no Run here, so the clip gets no frames; the hidden block must leave on its
        // timer alone.
        level.Tick(11);
        Assert.DoesNotContain(block, GameBoardManager.Instance.Blocks);
    }

    [Fact]
    public void Only_the_bonus_bombs_answer_the_engine_and_skills_pass_them_by()
    {
        using var level = PieceBoard.Start("R Y");
        var plain = level.BlockAt(0, 0);
        plain.SetPopByEngine();
        Assert.Equal(E_BlockState.STABLE, plain.GeneralState);

        var bonus = GameBoardManager.Instance.AllocBlock(E_Blocktype.BONUSBOMB, null)!;
        var cell = level.CellAt(1, 0);
        // The cell is emptied first and then linked from both sides: AttachBlock gives the cell
        // its block, AssignBoardCell gives the block its cell.
        cell.block!.SetTerminate(false);
        cell.AttachBlock(bonus);
        bonus.AssignBoardCell(cell);
        Assert.False(cell.IsPoppable());
        bonus.SetPopByEngine();
        Assert.Equal(0, bonus.health);
        Assert.Equal(E_BlockState.POPPING, bonus.GeneralState);
    }

    [Fact]
    public void A_terminated_block_leaves_without_a_clip_and_counts_only_when_collected()
    {
        using var level = PieceBoard.Start("R Y", goals: "BA.C1:5");
        var goal = level.State.collectTargets[0];
        var red = level.BlockAt(0, 0);
        // Passing true counts the block at once, taking the goal from 5 to 4, and frees the cell
        // without any step.
        red.SetTerminate(true);
        Assert.Equal(4, goal.currentRealCount);
        Assert.Null(level.CellAt(0, 0).block);
        Assert.True(red.IsReadyToDisposeState());

        level.BlockAt(1, 0).SetTerminate(false);
        Assert.Equal(4, goal.currentRealCount);
    }
}
