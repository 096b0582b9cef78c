/*
 * Checks the stages a combination goes through on the way to its result. Each test lays out a
 * small board, swaps two pieces, advances the level and then looks at the pieces, cells and
 * figures at a chosen moment. StillUntil does most of the advancing, and Live finds the running
 * skill in GameSkillManager.Instance. That manager is shared state, and xUnit does not run tests
 * of one collection in parallel. Pieces, cells and figures are picked up before they leave the
 * board or the skill ends, because the later checks need those same instances.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Pieces.Skills;

/// <summary>What the combinations do along the way, watched frame by frame on a still board.</summary>
[Collection(AppCollection.Name)]
public sealed class CombinationStepTests
{
    private const double FRAME = 1.0 / 60;

    /// <summary>
    /// Gives null while no such skill is live, so a condition like Live&lt;T&gt;()?.step == 3 is
    /// simply false before the skill starts and after it ends, and the wait goes on instead of
    /// throwing.
    /// </summary>
    private static T? Live<T>() where T : GameSkillBase => GameSkillManager.Instance.liveSkills.OfType<T>().FirstOrDefault();

    /// <summary>Frames on a still board until the condition holds.</summary>
    private static void StillUntil(TestLevel level, Func<bool> condition, double limit = 5)
    {
        // The condition is tested after each frame, so one frame passes even when it already
        // holds. The default 5 s allows about 300 frames before the test fails.
        for (double t = 0; t < limit; t += FRAME)
        {
            // Set again before every frame, so that a release during one frame does not last into
            // the next.
            level.State.IsBoardFreeze = true;
            level.Run(FRAME);
            if (condition())
            {
                return;
            }
        }
        Assert.Fail("the combination did not get there in time");
    }

    /// <summary>
    /// Both cases drag the line onto the bomb, once from its right and once from its left, and must
    /// give the same lines and the same empty cells.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void A_colour_bomb_with_a_line_turns_the_most_common_colour_into_lines_of_both_kinds_then_fires_them(
        int bombCol, int lineCol)
    {
        // Red and yellow lose a cell each to the pair, and of the three colours left orange is met last.
        using var level = SkillBoard.Start(SkillBoard.Text(5, 5, (bombCol, 2, "*"), (lineCol, 2, "R|")));
        level.State.IsBoardFreeze = true;
        SkillBoard.Swap(level, (lineCol, 2), (bombCol, 2));

        StillUntil(level, () => Live<SkillWildCombination>()?.step == 3);
        // Lasers from the upper left down to the lower right, the partner's own kind first.
        (int c, int r, E_Blocktype kind)[] made =
        [
            (1, 4, E_Blocktype.VERTICAL), (0, 2, E_Blocktype.HORIZONTAL), (3, 3, E_Blocktype.VERTICAL),
            (2, 1, E_Blocktype.HORIZONTAL), (4, 0, E_Blocktype.VERTICAL),
        ];
        // The five orange cells are listed with column minus row rising: -3, -2, 0, 1, 4. The
        // kinds alternate from the partner's vertical, so three are vertical and two horizontal.
        StillUntil(level, () => made.All(m => level.CellAt(m.c, m.r).block?.type == m.kind));
        Assert.Equal(3, Live<SkillWildCombination>()!.step);

        SkillBoard.RunStill(level, 4);
        // The vertical lines empty columns 1, 3 and 4, the horizontal ones rows 2 and 1. The
        // pair's own cells lie in row 2 and add nothing.
        Assert.Equal(SkillBoard.Mask("""
            . x . x x
            . x . x x
            x x x x x
            x x x x x
            . x . x x
            """), SkillBoard.EmptyCells(level, 5, 5));
    }

    [Fact]
    public void A_bomb_with_a_line_holds_the_gathered_pieces_through_the_rows_and_refills_nothing_until_the_end()
    {
        using var level = SkillBoard.Start(SkillBoard.Text(7, 7, (3, 3, "R@"), (4, 3, "Y|")));
        level.State.IsBoardFreeze = true;
        // The eight cells around (4, 3), where the pair meets. The bomb's starting cell (3, 3) is
        // one of them.
        var around = new List<BoardCell>();
        for (int dc = -1; dc <= 1; dc++)
        {
            for (int dr = -1; dr <= 1; dr++)
            {
                if (dc != 0 || dr != 0)
                {
                    around.Add(level.CellAt(4 + dc, 3 + dr));
                }
            }
        }
        // The bomb (the master) is not drawn in; the seven plain neighbours are.
        var gathered = around.Select(c => c.block!).Where(b => b.type == E_Blocktype.NORMAL).ToList();
        // The gathered pieces are already in a list, taken before the swap. A lazy query would
        // read the cells again at each check and miss pieces that had left.
        SkillBoard.Swap(level, (3, 3), (4, 3));

        StillUntil(level, () => Live<SkillThreeByThreePlusFourByOne>()?.step == 3);
        Assert.Equal(7, gathered.Count);
        Assert.All(gathered, b => Assert.Equal(E_BlockState.INVINCIBLEBYEXTERNAL, b.GeneralState));
        // All eight cells are owned, the bomb's too, though just seven pieces are gathered.
        Assert.All(around, c => Assert.True(c.isTemporaryOwned));

        StillUntil(level, () => Live<SkillThreeByThreePlusFourByOne>()?.step == 4);
        // The horizontal lines have crossed them, yet they leave only now, counted as popped.
        Assert.All(gathered, b => Assert.Equal(E_BlockState.READYTODISPOSE, b.GeneralState));
        Assert.All(around, c => Assert.True(c.isTemporaryOwned));

        StillUntil(level, () => Live<SkillThreeByThreePlusFourByOne>() is null);
        Assert.All(around, c => Assert.False(c.isTemporaryOwned));
    }

    [Fact]
    public void Two_lines_keep_the_master_held_on_its_cell_until_0_2_s_after_the_lines_start()
    {
        using var level = SkillBoard.Start(SkillBoard.Text(7, 7, (3, 3, "R|"), (4, 3, "Y-")));
        level.State.IsBoardFreeze = true;
        var master = level.BlockAt(3, 3);
        SkillBoard.Swap(level, (3, 3), (4, 3));

        StillUntil(level, () => Live<SkillDoubleFourByOne>()?.step == 3);
        double linesAt = 0;
        Assert.Equal(E_Blocktype.BONUSBOMB, level.CellAt(4, 3).block?.type);
        // Time runs from the frame where step 3 was first seen. 0.2 s is 12 frames; leaving after
        // 10 frames, 0.167 s, would fall below the range.
        while (level.CellAt(3, 3).block == master)
        {
            Assert.Equal(E_BlockState.HOLDINGBYSKILL, master.GeneralState);
            Assert.False(master.visible);
            level.State.IsBoardFreeze = true;
            level.Run(FRAME);
            linesAt += FRAME;
        }
        Assert.InRange(linesAt, 0.17, 0.25);
        Assert.Equal(0, master.health);
    }

    [Fact]
    public void Releasing_the_level_during_a_join_ends_the_slide_and_gives_the_figures_back()
    {
        using var level = SkillBoard.Start(SkillBoard.Text(5, 5, (1, 2, "*"), (2, 2, "R-")));
        var master = level.BlockAt(1, 2);
        SkillBoard.Swap(level, (1, 2), (2, 2));
        level.Run(FRAME);
        var skill = Live<SkillWildCombination>()!;
        var figure = skill.figure!;

        GameSkillManager.Instance.Clear();
        // Read after Clear, so the check is about movement in the 0.2 s that follow: a slide still
        // running would change x.
        float x = master.x;
        level.Run(0.2);

        Assert.Equal(x, master.x);
        Assert.False(figure.isHeld);
    }

    [Fact]
    public void A_beam_whose_target_has_left_the_board_is_passed_over_and_the_colour_bomb_still_finishes()
    {
        using var level = SkillBoard.Start(SkillBoard.Text(5, 5, (2, 2, "*")));
        SkillBoard.Swap(level, (2, 2), (3, 2));
        Assert.True(SkillBoard.RunUntil(level, () => Live<SkillRainbow3>()?.lasers.Count > 0));
        var rainbow = Live<SkillRainbow3>()!;
        var gone = rainbow.lasers[0].target;
        var head = rainbow.lasers[0].head!;

        // Takes the target away while its beam is live. The skill must still end within the 5 s of
        // StillUntil and let go of that beam's head.
        gone.SetTerminate(false);
        StillUntil(level, () => Live<SkillRainbow3>() is null);

        Assert.False(head.isHeld);
        Assert.All(level.Board.GetBlocksByColor(3), b => Assert.True(b.health <= 0, "every other green has popped"));
        Assert.Empty(level.Board.GetBlocksByType(E_Blocktype.WILD));
    }
}
