/*
 * Checks when a hint appears and which move it picks. The timing tests let the level or a bare
 * HintModule run for a set time and read its flags, while the others call SetHint on small boards
 * and inspect the chosen set. SetHint keeps its earlier answer until the module is marked dirty,
 * so several tests call SetDirty first to force a new search.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Engine;

namespace Pralinovia.Tests.Game.Board.Hint;

[Collection(AppCollection.Name)]
public sealed class HintTests
{
    // A step that adds up exactly in binary, so the count of steps is exact.
    private const float STEP = 0.25f;

    [Fact]
    public void The_hint_shows_once_two_idle_seconds_have_passed_and_a_selection_stops_it()
    {
        using var level = NoTutorialLevel.Start("""
            Y G Y G
            R R G R
            """, generators: false);
        var hint = level.Engine.hintModule!;
        Assert.True(hint._bPlaying);
        // Still short of the two seconds; the next 0.2 brings the total to 2.1 and the hint
        // appears.
        level.Run(1.9);
        Assert.False(hint._bHintOn);
        level.Run(0.2);
        Assert.True(hint._bHintOn);

        level.Tap((0, 1));
        Assert.False(hint._bHintOn);
        // Longer than the usual wait, which shows that the selection stopped the timer and did not
        // merely restart it.
        level.Run(3);
        Assert.False(hint._bHintOn);
    }

    [Fact]
    public void A_move_takes_a_showing_hint_off_and_the_next_turn_shows_one_again()
    {
        // After the reds pop, the oranges on the right still make a move.
        using var level = NoTutorialLevel.Start("""
            B V O B G Y B V
            Y G Y G V B O G
            R R G R O O V O
            """, generators: false);
        var hint = level.Engine.hintModule!;
        level.Run(2.1);
        Assert.True(hint._bHintOn);
        level.Drag(from: (3, 0), to: (2, 0));
        Assert.Equal(GameEngine.E_EngineState.USERTURN, level.Engine.EngineState);
        // The hint is off at the start of the new turn, so the full two seconds have to pass
        // again.
        Assert.False(hint._bHintOn);
        level.Run(2.1);
        Assert.True(hint._bHintOn);
    }

    [Fact]
    public void The_timer_runs_out_on_the_step_that_takes_it_to_zero()
    {
        // No board is attached; the timer runs on the time passed to UpdateMe alone.
        var hint = new HintModule();
        hint.StartHint();
        // Seven steps of 0.25 make 1.75, so the hint is still off; the eighth makes exactly 2 and
        // turns it on.
        for (int i = 0; i < 7; i++)
        {
            hint.UpdateMe(STEP);
        }
        Assert.False(hint._bHintOn);
        hint.UpdateMe(STEP);
        Assert.True(hint._bHintOn);
    }

    [Fact]
    public void The_best_move_is_chosen_and_asking_again_without_a_move_keeps_it()
    {
        // A run of three on the left, a run of four on the right.
        using var level = NoTutorialLevel.Start("""
            Y G Y G B B G B
            R R G R V Y B V
            """, generators: false);
        var hint = level.Engine.hintModule!;
        Assert.True(hint.SetHint(level.Board));
        var best = hint._currentHintSet!;
        Assert.Equal(E_MATCHTYPE.NORMAL_LINE, best.matchType);
        // Swapping the green at (6, 1) with the blue below it joins four blues in columns 4 to 7,
        // which beats the three reds.
        Assert.Equal(4, best._listBlocks.Count);
        Assert.True(hint.SetHint(level.Board));
        Assert.Same(best, hint._currentHintSet);
    }

    [Fact]
    public void A_piece_that_can_move_into_an_empty_cell_to_complete_a_run_is_a_move()
    {
        using var level = NoTutorialLevel.Start("R R _ R", generators: false);
        var hint = level.Engine.hintModule!;
        hint.SetDirty();
        Assert.True(hint.SetHint(level.Board));
        // The red at (3, 0) moves into the gap at column 2, and all three reds belong to the hint.
        Assert.Equal(3, hint._currentHintSet!._listBlocks.Count);
    }

    [Fact]
    public void Neighbouring_specials_give_a_combination_from_each_side_and_lone_specials_still_give_a_hint()
    {
        using (var pair = NoTutorialLevel.Start("R| * G Y", generators: false))
        {
            var hint = pair.Engine.hintModule!;
            hint.SetDirty();
            Assert.True(hint.SetHint(pair.Board));
            // The same pair is listed twice, once for each piece as the one that moves.
            Assert.Equal(2, hint._listHintSets.Count(s => s.matchType == E_MATCHTYPE.COMBINATION_WILD_BOMB));
            Assert.Equal(E_MATCHTYPE.COMBINATION_WILD_BOMB, hint._currentHintSet!.matchType);
        }
        using (var lone = NoTutorialLevel.Start("R| G Y V", generators: false))
        {
            var single = lone.Engine.hintModule!;
            single.SetDirty();
            Assert.True(single.SetHint(lone.Board));
            Assert.Single(single._currentHintSet!._listBlocks);
            // The lone special gives a hint of one piece, yet the shuffle check still reports that
            // the board needs a shuffle.
            Assert.True(ShuffleUtil.CheckSuffleNessesary(lone.Board));
        }
    }
}
