/*
 * Moves single blocks by hand in fixed steps and checks their falls, landings, growth, timed
 * states and fake swaps against exact figures. A typical fall test empties a cell with
 * SetTerminate(false), aims a block at it with SetDropTo and then calls that block's own UpdateMe,
 * so the rest of the board stands still. The figures agree on one motion: from rest, speed grows
 * by 120 in each step, and a step covers the mean of the old and new speed times 0.02.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board.Objects;

[Collection(AppCollection.Name)]
public sealed class BlockMotionTests
{
    private const float STEP = 0.02f;

    [Fact]
    public void A_block_falling_one_cell_from_rest_speeds_up_evenly_lands_on_the_tenth_step_and_bounces_once()
    {
        using var level = PieceBoard.Start("""
            G
            R
            """);
        var faller = level.BlockAt(0, 1);
        var below = level.CellAt(0, 0);
        level.BlockAt(0, 0).SetTerminate(false);
        faller.SetDropTo(below);
        Assert.Equal(E_BlockMovingState.DROPPING, faller.MovingState);

        var last = faller.y;
        for (var i = 0; i < 9; i++)
        {
            faller.UpdateMe(STEP);
            // The first step covers (0 + 120) / 2 * 0.02 = 1.2 and each later one 2.4 more, so
            // nine steps add up to 97.2, still short of the cell.
            Assert.Equal(1.2f + 2.4f * i, last - faller.y, 3);
            last = faller.y;
        }
        Assert.NotEqual(below.displayY, faller.y);
        // A full tenth step would bring the fall to 120, past the cell, so the block is put
        // exactly on the cell's point. Its speed turns from 1200 to -120, a tenth of it, upwards.
        faller.UpdateMe(STEP);
        Assert.Equal(below.displayY, faller.y);
        Assert.Equal(below.displayX, faller.x);
        Assert.Equal(E_BlockMovingState.BOUNCING, faller.MovingState);
        Assert.Equal(-120f, faller.MovingSpeed, 3);

        // Emptied here so that the one entry found later must come from the end of the bounce, not
        // from the landing.
        level.Board._listDropComplete.Clear();
        var steps = 0;
        // The cap of 50 steps keeps a bounce that does not settle from hanging the run; the IDLE
        // check after the loop then fails.
        while (faller.MovingState != E_BlockMovingState.IDLE && steps++ < 50)
        {
            faller.UpdateMe(STEP);
            Assert.True(faller.y >= below.displayY);
        }
        Assert.Equal(E_BlockMovingState.IDLE, faller.MovingState);
        Assert.Equal(below.displayY, faller.y);
        Assert.Equal([below], level.Board._listDropComplete);
        // UpdateMe moves the block but not its clip, which runs with the app's frames, so the
        // squash still plays though the block is IDLE.
        Assert.True(faller.bStateAnimationPlaying, "the landing squash holds the piece until it ends");
    }

    [Fact]
    public void A_diagonal_fall_moves_each_axis_as_far_as_a_straight_fall_would()
    {
        using var level = PieceBoard.Start("""
            G Y
            R B
            """);
        var faller = level.BlockAt(0, 1);
        var target = level.CellAt(1, 0);
        level.BlockAt(1, 0).SetTerminate(false);
        var (x0, y0) = (faller.x, faller.y);
        faller.SetDropTo(target);
        faller.UpdateMe(STEP);
        // From (0, 1) to (1, 0) x grows while y shrinks, each by the full 1.2 of a first step; the
        // distance is not shared out between the axes.
        Assert.Equal(1.2f, faller.x - x0, 3);
        Assert.Equal(1.2f, y0 - faller.y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_landing_block_falls_straight_on_unless_its_moving_is_suspended(bool suspended)
    {
        using var level = PieceBoard.Start("""
            G
            R
            Y
            """);
        var faller = level.BlockAt(0, 2);
        var middle = level.CellAt(0, 1);
        level.BlockAt(0, 1).SetTerminate(false);
        level.BlockAt(0, 0).SetTerminate(false);
        faller.SetDropTo(middle);
        faller.SetSuspendMoving(suspended);
        for (var i = 0; i < 10; i++)
        {
            faller.UpdateMe(STEP);
        }
        if (suspended)
        {
            // The suspended block ends its fall in the middle cell although the cell below is
            // empty too.
            Assert.Equal(E_BlockMovingState.BOUNCING, faller.MovingState);
            Assert.Same(middle, faller.boardcell);
        }
        else
        {
            Assert.Equal(E_BlockMovingState.DROPPING, faller.MovingState);
            Assert.Same(level.CellAt(0, 0), faller.boardcell);
            // Ten steps of 120 give 1200, so the block goes through the middle cell without losing
            // speed to a bounce.
            Assert.Equal(1200f, faller.MovingSpeed, 3);
        }
    }

    [Fact]
    public void A_frozen_board_stops_a_fall_in_place_and_it_goes_on_at_the_same_speed()
    {
        using var level = PieceBoard.Start("""
            G
            R
            """);
        var faller = level.BlockAt(0, 1);
        level.BlockAt(0, 0).SetTerminate(false);
        faller.SetDropTo(level.CellAt(0, 0));
        for (var i = 0; i < 4; i++)
        {
            faller.UpdateMe(STEP);
        }
        // Four steps have brought the speed to 480. The frozen step must leave it there, and the
        // next one goes on to 600 instead of starting from rest.
        var (y, speed) = (faller.y, faller.MovingSpeed);
        level.State.IsBoardFreeze = true;
        faller.UpdateMe(STEP);
        Assert.Equal((y, speed), (faller.y, faller.MovingSpeed));
        level.State.IsBoardFreeze = false;
        faller.UpdateMe(STEP);
        Assert.Equal(speed + 120f, faller.MovingSpeed, 3);
    }

    [Fact]
    public void A_new_block_grows_from_nothing_as_it_nears_its_cell_and_stands_full_size_on_it()
    {
        using var level = PieceBoard.Start("""
            G
            R
            """);
        var block = level.BlockAt(0, 1);
        var cell = block.boardcell!;
        block.y = cell.displayY + 100;
        block.SetNewBlock(0f);
        Assert.Equal(0f, block.Scale);
        var previous = 0f;
        for (var i = 0; i < 30 && block.MovingState == E_BlockMovingState.DROPPING; i++)
        {
            block.UpdateMe(STEP);
            Assert.True(block.Scale >= previous);
            previous = block.Scale;
        }
        Assert.Equal(1f, block.Scale);
        Assert.False(block.IsPlayingAlphaScale);
        // Scale sets x and y; z is compared with itself because the skin keeps its own depth
        // scale.
        Assert.Equal(new Vector3(1, 1, block.Skin!.transform.localScale.Z), block.Skin.transform.localScale);
    }

    [Fact]
    public void A_timed_state_ends_in_the_step_its_timer_goes_below_zero_and_then_looks_for_a_drop()
    {
        using var level = PieceBoard.Start("""
            G
            R
            """);
        var block = level.BlockAt(0, 1);
        level.BlockAt(0, 0).SetTerminate(false);
        block.SetInvincible(0.5f);
        block.UpdateMe(0.25f);
        // 0.5 - 0.25 - 0.25 is exactly 0, which is not yet below zero, so the block stays
        // invincible until the third step.
        block.UpdateMe(0.25f);
        Assert.Equal(E_BlockState.INVINCIBLE, block.GeneralState);
        block.UpdateMe(0.25f);
        Assert.Equal(E_BlockState.STABLE, block.GeneralState);
        Assert.Equal(E_BlockMovingState.DROPPING, block.MovingState);
    }

    [Fact]
    public void Outside_holds_change_only_the_states_they_are_meant_for()
    {
        using var level = PieceBoard.Start("R Y");
        var block = level.BlockAt(0, 0);
        block.SetUnholdBySkill();
        Assert.Equal(E_BlockState.STABLE, block.GeneralState);
        block.SetPopBySkill();
        // A call that does not fit the present state changes nothing: POPPING refuses
        // invincibility but gives way to a skill's hold, and that hold is not ended by the call
        // that ends invincibility.
        block.SetInvinsibleByExternal();
        Assert.Equal(E_BlockState.POPPING, block.GeneralState);
        block.SetHoldBySkill();
        Assert.Equal(E_BlockState.HOLDINGBYSKILL, block.GeneralState);
        block.SetUninvinsibleByExternal();
        Assert.Equal(E_BlockState.HOLDINGBYSKILL, block.GeneralState);

        var other = level.BlockAt(1, 0);
        other.SetInvinsibleByExternal();
        Assert.Equal(E_BlockState.INVINCIBLEBYEXTERNAL, other.GeneralState);
        Assert.False(other.IsPoppableState());
        other.SetUninvinsibleByExternal();
        Assert.Equal(E_BlockState.STABLE, other.GeneralState);
    }

    [Fact]
    public void A_fake_swap_goes_out_to_the_point_and_comes_home_with_its_back_trail()
    {
        using var level = PieceBoard.Start("R Y");
        var block = level.BlockAt(0, 0);
        var home = block.boardcell!;
        var go = new GameObject("go");
        var back = new GameObject("back");
        block.SetFakeSwap(new Vector2(home.displayX + 100, home.displayY), go, back, true);
        // In row 0 this is z -35, 15 in front of the resting -20, so the block passes over its
        // neighbour.
        Assert.Equal(home.Row - 15 - 20, block.z);
        Assert.True(go.activeSelf);
        Assert.False(back.activeSelf);
        var turned = false;
        for (var i = 0; i < 200 && block.GeneralState == E_BlockState.FAKESWAP; i++)
        {
            block.UpdateMe(STEP);
            // The back trail is off at the start and again at the end, so its use has to be noted
            // during the loop.
            turned |= back.activeSelf;
            Assert.True(block.x <= home.displayX + 100);
        }
        Assert.True(turned);
        Assert.Equal(E_BlockState.STABLE, block.GeneralState);
        Assert.Equal((home.displayX, home.displayY), (block.x, block.y));
        Assert.Equal(home.Row - 20f, block.z);
        Assert.False(go.activeSelf);
        Assert.False(back.activeSelf);
    }
}
