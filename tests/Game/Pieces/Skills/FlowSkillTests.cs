/*
 * Drives the skills that start without a swap. Each test prepares a board and its state, adds one
 * skill through the shared GameSkillManager, and advances in fixed steps, mostly until the manager
 * reports itself stable. Times are therefore counted as steps multiplied by SkillSteps.STEP, and
 * the ranges leave room for rounding to whole steps. Skill objects are fetched from liveSkills
 * right after they are added, because the checks still read them once the skill has ended.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Objects;

namespace Pralinovia.Tests.Game.Pieces.Skills;

/// <summary>The skills of the level's flow: start boosters, the end-of-level bonus and the gravity preview.</summary>
[Collection(AppCollection.Name)]
public sealed class FlowSkillTests
{
    private static GameSkillManager Skills => GameSkillManager.Instance;

    private static int CountOf(PieceBoard board, E_Blocktype type) => board.Board.GetBlocksByType(type).Count;

    private static int SpecialCount(PieceBoard board) => board.Board.GetSpecialBlocks().Count;

    [Fact]
    public void Chosen_boosters_replace_plain_pieces_after_2_15_s_and_then_one_every_0_15_s()
    {
        using var board = PieceBoard.Start(SkillBoard.Text(5, 5));
        var state = board.State;
        state.booster_1 = state.booster_2 = state.booster_3 = true;
        // One bomb already waits in the queue, besides the three boosters chosen by flag.
        state.boosters.Add(E_Blocktype.BOMB);

        Skills.AddApplyBoosterSkill(board.Board);
        // Checked before any step: adding the skill clears the flags and empties the queue at
        // once, so the choices now live in the skill alone.
        Assert.False(state.booster_1 || state.booster_2 || state.booster_3);
        Assert.True(state.boosterApplied);
        Assert.Empty(state.boosters);

        var placed = new List<(int step, E_Blocktype type)>();
        int step = 0;
        // A placement shows as a rise in the number of specials. Two in the same step would be
        // recorded as one, and the sequence below would then not match.
        while (!Skills.IsStable() && step < 500)
        {
            int before = SpecialCount(board);
            SkillSteps.Step(board);
            step++;
            if (SpecialCount(board) > before)
            {
                var added = board.Board.GetSpecialBlocks().Select(b => b.type).ToList();
                placed.Add((step, NewType(added, placed)));
            }
        }

        // The bomb that was waiting goes first, then colour bomb, bomb and three planes.
        Assert.Equal([E_Blocktype.BOMB, E_Blocktype.WILD, E_Blocktype.BOMB, E_Blocktype.BOOMERANG,
            E_Blocktype.BOOMERANG, E_Blocktype.BOOMERANG], placed.Select(p => p.type));
        Assert.InRange(placed[0].step * SkillSteps.STEP, 2.14, 2.18);
        for (int i = 1; i < placed.Count; i++)
        {
            Assert.InRange((placed[i].step - placed[i - 1].step) * SkillSteps.STEP, 0.15, 0.17);
        }
        // One waiting bomb, one colour bomb, one bomb and three planes make six, each in the place
        // of a plain piece, so 19 of 25 are left.
        Assert.Equal(25 - 6, board.Board.GetNormalBlocksWithNoObstacle().Count);
    }

    /// <summary>
    /// Finds the kind that is on the board more often than it was recorded. With bomb, colour bomb,
    /// bomb now and bomb, colour bomb before, bomb counts 2 against 1 and is returned. This relies
    /// on no special leaving the board meanwhile.
    /// </summary>
    private static E_Blocktype NewType(List<E_Blocktype> now, List<(int step, E_Blocktype type)> before)
    {
        foreach (var type in now.Distinct())
        {
            if (now.Count(t => t == type) > before.Count(p => p.type == type))
            {
                return type;
            }
        }
        throw new InvalidOperationException("no new special");
    }

    [Fact]
    public void Boosters_that_find_no_plain_piece_wait_in_the_queue_for_the_next_time()
    {
        // Three specials and no plain piece, so none of the three planes has a place to go.
        using var board = PieceBoard.Start("R| Y- G@");
        board.State.booster_3 = true;

        Skills.AddApplyBoosterSkill(board.Board);
        int steps = SkillSteps.StepUntil(board, Skills.IsStable);

        Assert.Equal([E_Blocktype.BOOMERANG, E_Blocktype.BOOMERANG, E_Blocktype.BOOMERANG], board.State.boosters);
        // The same opening wait as with a successful placement, and no further 0.15 s for each
        // plane that found no place.
        Assert.InRange(steps * SkillSteps.STEP, 2.14, 2.18);
        Assert.Equal(0, CountOf(board, E_Blocktype.BOOMERANG));
    }

    [Fact]
    public void The_finale_turns_each_move_left_into_a_special_worth_1000_faster_and_faster_then_sets_them_off()
    {
        using var board = PieceBoard.Start(SkillBoard.Text(7, 7));
        var state = board.State;
        state.CurrentMove = 5;
        int score = state.CurrentScore;

        Skills.AddFinaleSkill(board.Board);
        var finale = (SkillFinale)Skills.liveSkills[0];
        var changes = new List<int>();
        int step = 0, moves = 5;
        while (state.CurrentMove > 0 && step < 1000)
        {
            SkillSteps.Step(board);
            step++;
            // Notes the step of each drop in the move count. Two moves spent in one step would
            // give one entry, so the count of five below also shows that they went one at a time.
            if (state.CurrentMove < moves)
            {
                moves = state.CurrentMove;
                changes.Add(step);
            }
        }
        Assert.Equal(5, changes.Count);
        // Checked before stepping on, so that points from the specials going off cannot mix in.
        Assert.Equal(score + 5 * SkillFinale.MOVE_SCORE, state.CurrentScore);
        Assert.Equal(5, finale.changedSpecials.Count);
        // 0.5 s into the changing phase, then each wait 1.08 times shorter (counted in whole steps).
        var gaps = changes.Zip(changes.Skip(1), (a, b) => (b - a) * SkillSteps.STEP).ToList();
        // Divided before each comparison, so the four gaps are held against about 0.463, 0.429,
        // 0.397 and 0.368 s. A change can only fall on a whole step, hence up to one step more.
        double expected = 0.5;
        foreach (var gap in gaps)
        {
            expected /= 1.08;
            Assert.InRange(gap, expected - 0.001, expected + SkillSteps.STEP + 0.001);
        }

        Assert.True(SkillSteps.StepUntil(board, Skills.IsStable, 3000) > 0, "the finale ends once the board is quiet");
        Assert.Equal(0, SpecialCount(board));
        Assert.Equal(0, state.CurrentMove);
    }

    [Fact]
    public void The_finale_drops_the_moves_without_score_when_no_plain_piece_is_left()
    {
        using var board = PieceBoard.Start("_ _ _");
        board.State.CurrentMove = 3;
        int score = board.State.CurrentScore;

        Skills.AddFinaleSkill(board.Board);
        int steps = SkillSteps.StepUntil(board, Skills.IsStable);

        // The three moves go together: spending them one by one would add waits of about 0.46 and
        // 0.43 s and overrun the range below.
        Assert.Equal(0, board.State.CurrentMove);
        Assert.Equal(score, board.State.CurrentScore);
        // Changing phase at 0.5 s, the changed specials checked at 1.0 s, the rest at 1.5 s.
        Assert.InRange(steps * SkillSteps.STEP, 1.49, 1.56);
    }

    [Fact]
    public void The_finale_sets_off_a_leftover_bonus_bomb_instead_of_waiting_for_it()
    {
        using var board = PieceBoard.Start(SkillBoard.Text(3, 3));
        var cell = board.CellAt(1, 1);
        // The plain piece has to go first, so that the bonus bomb gets an empty cell.
        SkillUtil.Discard(cell, cell.block!);
        SkillUtil.PlaceBonusBomb(cell);
        // With no moves to change into specials, the bonus bomb is the one thing left to set off.
        board.State.CurrentMove = 0;

        Skills.AddFinaleSkill(board.Board);

        Assert.True(SkillSteps.StepUntil(board, Skills.IsStable, 1500) > 0);
        Assert.Equal(0, CountOf(board, E_Blocktype.BONUSBOMB));
    }

    [Fact]
    public void A_board_that_falls_only_down_shows_no_gravity_arrows()
    {
        using var board = PieceBoard.Start(SkillBoard.Text(3, 3), generators: true);

        Skills.AddShowingGravitySkill(board.Board);
        var skill = (SkillShowGravity)Skills.liveSkills[0];
        // The skill is done as soon as it is added; the single update after it lets the manager
        // drop it.
        Assert.True(skill.isDone);
        Skills.UpdateMe(SkillSteps.STEP);

        Assert.True(Skills.IsStable());
        Assert.Empty(skill.arrows);
    }

    [Fact]
    public void Gravity_arrows_spread_from_the_generators_one_route_step_every_0_05_s_and_nudge_the_pieces()
    {
        using var board = PieceBoard.Start(SkillBoard.Text(3, 4), generators: true);
        // Any cell falling another way makes the whole board show its arrows; here they all point down.
        board.Board.isReverseGravity = true;

        Skills.AddShowingGravitySkill(board.Board);
        var skill = (SkillShowGravity)Skills.liveSkills[0];
        var rowShownAt = new int[4];
        var shown = new HashSet<BoardCell>();
        var arrows = new List<SkillFigure>();
        int step = 0;
        while (!Skills.IsStable() && step < 200)
        {
            int before = skill.shownCells.Count;
            SkillSteps.Step(board);
            step++;
            // Arrows are copied as they appear, so that they can be checked for release after the
            // skill has ended.
            arrows.AddRange(skill.arrows.Skip(arrows.Count));
            foreach (var cell in skill.shownCells.Skip(before))
            {
                Assert.True(shown.Add(cell), "one arrow per cell");
                rowShownAt[cell.Row] = step;
                Assert.Equal(E_BlockMovingState.BOUNCING, cell.block!.MovingState);
            }
        }

        Assert.Equal(12, shown.Count);
        // Indexed by row, bottom first. The top row 3 shows at step 3 and each row below it three
        // steps later, which is 0.05 s, so row 0 shows at step 12.
        Assert.Equal([12, 9, 6, 3], rowShownAt);
        Assert.Equal(12, arrows.Count);
        Assert.All(arrows, a => Assert.False(a.isHeld));
        // The wave runs out one step after the bottom row, and the skill ends a second after that.
        Assert.InRange((step - rowShownAt[0]) * SkillSteps.STEP, 1.04, 1.1);
    }

    [Fact]
    public void Each_arrow_shows_its_cell_s_fall_east_as_the_left_clip_and_west_as_the_right_and_obstacles_stay_put()
    {
        using var board = PieceBoard.Start("R # G Y", generators: true);
        int[] fall = [BoardCell.DIRECTION_EAST, BoardCell.DIRECTION_WEST, BoardCell.DIRECTION_NORTH, BoardCell.DIRECTION_SOUTH];
        for (int col = 0; col < fall.Length; col++)
        {
            board.CellAt(col, 0).SetDropDirection(fall[col]);
        }
        board.Board.isReverseGravity = true;

        Skills.AddShowingGravitySkill(board.Board);
        var skill = (SkillShowGravity)Skills.liveSkills[0];
        // Three steps are one route step. In a single row every cell is at the start of its route,
        // so all four arrows are there already, in column order.
        SkillSteps.Step(board, 3);

        Assert.Equal(["GRAVITY_LEFT", "GRAVITY_RIGHT", "GRAVITY_UP", "GRAVITY_DOWN"], skill.arrows.Select(a => a.currentClip));
        // The obstacle's cell gets its arrow like the others, but the piece itself is not nudged.
        Assert.Equal(E_BlockMovingState.IDLE, board.BlockAt(1, 0).MovingState);
        Assert.Equal(E_BlockMovingState.BOUNCING, board.BlockAt(0, 0).MovingState);
        // The bounce has begun but needs one more step before the position differs from the
        // cell's. Y grows upward, so a piece falling north is nudged to a smaller y.
        SkillSteps.Step(board);
        Assert.True(board.BlockAt(0, 0).x < board.CellAt(0, 0).displayX, "nudged against its eastward fall");
        Assert.True(board.BlockAt(2, 0).y < board.CellAt(2, 0).displayY, "nudged against its upward fall");
    }
}
