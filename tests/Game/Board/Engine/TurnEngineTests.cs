/*
 * Drives the turn engine through whole turns and checks its state, moves, score and calls to the
 * host. Input comes in at three levels: Tap and Drag from the test level, direct touch handler
 * calls, and pointer events pushed into Input, which need a camera to map screen points to cells.
 * The direct handlers return with the swap still under way, so those tests can look at the engine
 * in the middle of a turn and then call RunUntilStable to finish it. Drag has played the turn out
 * by the time it returns.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board.Engine;

[Collection(AppCollection.Name)]
public sealed class TurnEngineTests
{
    /// <summary>
    /// Swapping (3, 0) with (2, 0) lines up three reds in columns 0 to 2 of the bottom row. That
    /// one move is worth 60 points, the score the tests below expect.
    /// </summary>
    private const string THREE = """
        Y G Y G
        R R G R
        """;

    private static GameEngine.E_EngineState StateOf(TestLevel level) => level.Engine.EngineState;

    [Fact]
    public void A_drag_takes_the_larger_axis_and_a_pure_diagonal_does_nothing()
    {
        using var level = NoTutorialLevel.Start("""
            B V O B
            Y G Y G
            R R G R
            """, generators: false);
        var engine = level.Engine;
        var red = level.BlockAt(3, 0);

        engine.HandleMobileTouchBegan(level.CellAt(3, 0));
        // One column left and one row up is a tie between the axes, so no swap starts and the
        // pressed cell stays held for the next move.
        engine.HandleMobileTouchMoved(level.CellAt(2, 1));
        Assert.Equal(GameEngine.E_EngineState.USERTURN, StateOf(level));
        Assert.Same(level.CellAt(3, 0), engine._bcHolding);

        // Two columns left and one row up: the left-hand neighbour.
        engine.HandleMobileTouchMoved(level.CellAt(1, 1));
        level.RunUntilStable();
        Assert.Equal(60, level.Score);
        Assert.Equal(19, level.Moves);
        Assert.NotSame(red, level.Board.getBoardCellByPos(3, 0)!.block);
    }

    [Fact]
    public void A_tap_then_a_tap_on_a_neighbour_swaps_and_a_far_tap_moves_the_selection()
    {
        using var level = NoTutorialLevel.Start(THREE, generators: false);
        var engine = level.Engine;
        level.Tap((3, 0));
        Assert.Same(level.CellAt(3, 0), engine._selectedBoardCell);
        // (0, 1) is three columns away from the selected cell, so it replaces the selection
        // instead of swapping with it.
        level.Tap((0, 1));
        Assert.Same(level.CellAt(0, 1), engine._selectedBoardCell);
        level.Tap((3, 0));
        level.Tap((2, 0));
        // Swapping with the neighbour uses the selection up.
        Assert.Null(engine._selectedBoardCell);
        Assert.Equal(60, level.Score);
    }

    [Fact]
    public void A_refused_swap_spends_no_move_and_keeps_the_hint()
    {
        using var level = NoTutorialLevel.Start(THREE, generators: false);
        var hint = level.Engine.hintModule!;
        var chosen = hint._currentHintSet;
        // Exchanging the red and the yellow in column 0 lines up nothing, so the swap is refused.
        level.Drag(from: (0, 0), to: (0, 1));
        Assert.Equal(20, level.Moves);
        Assert.Equal(0, level.Score);
        Assert.Equal(GameEngine.E_EngineState.USERTURN, StateOf(level));
        // The same object, not just an equal hint: a refused swap must not mark the hint dirty and
        // cause a new search.
        Assert.Same(chosen, hint._currentHintSet);
        Assert.False(hint._bDirty);
    }

    [Fact]
    public void A_second_tap_on_a_bomb_sets_it_off_and_spends_a_move_without_counting_combos()
    {
        using var level = NoTutorialLevel.Start("""
            Y G Y G
            G R@ V B
            """, generators: false);
        // The first tap only selects the bomb; the second one on the same cell sets it off.
        level.Tap((1, 0));
        level.Tap((1, 0));
        Assert.Equal(19, level.Moves);
        Assert.Empty(level.Board.GetBlocksByType(E_Blocktype.BOMB));
        Assert.False(level.State.isCountingCombo);
    }

    [Fact]
    public void Out_of_moves_ends_the_level_and_five_more_moves_resume_it()
    {
        // The default goal cannot be reached, so using the single move ends the level by running
        // out of moves.
        using var level = NoTutorialLevel.Start(THREE, moves: 1, generators: false);
        level.Drag(from: (3, 0), to: (2, 0));
        Assert.Equal(GameEngine.E_EngineState.END, StateOf(level));
        Assert.Equal(0, level.Moves);

        level.Engine.SetSuspend(true);
        // Adding moves lifts the suspension by itself and the count rises at once, but the engine
        // has to run before the user turn is back.
        level.Engine.SetAddMoves();
        Assert.False(level.Engine.IsSuspended);
        Assert.Equal(5, level.Moves);
        level.RunUntilStable();
        Assert.Equal(GameEngine.E_EngineState.USERTURN, StateOf(level));
    }

    [Fact]
    public void Each_end_hands_its_result_to_the_scene()
    {
        // The goal asks for three reds, exactly what the only move pops, so the level is cleared
        // although no moves are left.
        using (var cleared = NoTutorialLevel.Start(THREE, moves: 1, goals: "BA.C1:3", generators: false))
        {
            // Start has already played the opening without this host, so the level is set up again
            // to have the calls recorded from the beginning.
            var host = RecordingHost.Restart(cleared);
            cleared.Drag(from: (3, 0), to: (2, 0));
            Assert.Equal(GameEngine.E_EngineState.END, StateOf(cleared));
            // Only the calls after the last "ui off" are compared, which leaves out those made
            // during the opening and the turn.
            Assert.Equal(["finale music", "cleared"], host.Calls.Skip(host.Calls.LastIndexOf("ui off") + 1));
        }
        using (var outOfMoves = NoTutorialLevel.Start(THREE, moves: 1, generators: false))
        {
            var host = RecordingHost.Restart(outOfMoves);
            // The complete list of calls from Init to the first user turn, in order.
            Assert.Equal(["music", "ui on", "ui on", "new turn"], host.Calls);
            outOfMoves.Drag(from: (3, 0), to: (2, 0));
            Assert.Equal("out of moves", host.Calls[^1]);
        }
        // There are only two pieces of each colour, so no arrangement can line up three and the
        // level fails before any input.
        using (var stuck = NoTutorialLevel.Start("R Y G R Y G", generators: false))
        {
            var host = RecordingHost.Restart(stuck);
            Assert.Equal("no possible moves", host.Calls[^1]);
        }
    }

    [Fact]
    public void The_power_up_choice_skips_the_pre_drop()
    {
        // A red with an empty cell under it: the pre-drop lets it fall, the power-up path does not.
        const string board = """
            R Y G
            _ G Y
            Y R G
            """;
        using (var plain = NoTutorialLevel.Start(board, generators: false))
        {
            // Without a power-up the red has already dropped from row 2 to row 1 when Start
            // returns.
            Assert.Null(plain.CellAt(0, 2).block);
        }
        using (var powered = NoTutorialLevel.Start(board, generators: false, powerup: 1000))
        {
            Assert.NotNull(powered.CellAt(0, 2).block);
            Assert.Null(powered.CellAt(0, 1).block);
        }
    }

    [Fact]
    public void Requests_from_the_hud_are_taken_only_in_a_user_turn()
    {
        using var level = NoTutorialLevel.Start(THREE, generators: false);
        var engine = level.Engine;
        engine.HandleMobileTouchBegan(level.CellAt(3, 0));
        engine.HandleMobileTouchMoved(level.CellAt(2, 0));
        // No step has run since the touch moved, so the swap is still under way and the popup
        // request that follows must be ignored.
        Assert.Equal(GameEngine.E_EngineState.POSTSWAP, StateOf(level));
        engine.RequestOpenQuitPopup();
        Assert.Equal(GameEngine.E_EngineState.POSTSWAP, StateOf(level));
        level.RunUntilStable();

        // In a user turn the settings open, and the engine waits until the player closes them.
        engine.RequestOpenQuitPopup();
        level.Run(1);
        Assert.Equal(GameEngine.E_EngineState.SHOWINGQUITPOPUP, StateOf(level));
        Assert.True(engine.IsPopupOpened);
        var settings = PopupManager.Instance.popups[E_Resource.UISettings] as UISettings;
        // Closing goes through the popup's own button, as for a player, and that is what lets the
        // engine return to the user turn.
        settings!.btnClose!.Click();
        level.RunUntilStable();
        Assert.Equal(GameEngine.E_EngineState.USERTURN, StateOf(level));
        Assert.False(engine.IsPopupOpened);
    }

    [Fact]
    public void While_suspended_a_fixed_step_changes_nothing()
    {
        using var level = NoTutorialLevel.Start(THREE, generators: false);
        var engine = level.Engine;
        engine.HandleMobileTouchBegan(level.CellAt(3, 0));
        engine.HandleMobileTouchMoved(level.CellAt(2, 0));
        var moving = level.BlockAt(2, 0);
        // The position is kept from the middle of the swap; any step that got through the
        // suspension would move the piece away from it.
        float x = moving.x;
        engine.SetSuspend(true);
        level.Run(1);
        Assert.Equal(x, moving.x);
        Assert.Equal(GameEngine.E_EngineState.POSTSWAP, StateOf(level));
        engine.SetSuspend(false);
        // The interrupted swap carries on from where it stopped and still scores in full.
        level.RunUntilStable();
        Assert.Equal(60, level.Score);
    }

    [Fact]
    public void A_mouse_that_hovers_after_the_button_went_up_swaps_nothing()
    {
        using var level = NoTutorialLevel.Start(THREE, generators: false);
        var engine = level.Engine;
        var Screen = ScreenPoints(level);

        // Pressed on a cell and let go outside the board: the cell stays held.
        Input.Push(new InputEvent(InputEventKind.PointerDown, Screen(3, 0)));
        // Running one frame after each event makes the engine see the press and the release in
        // separate frames.
        level.Run(1.0 / 60);
        Input.Push(new InputEvent(InputEventKind.PointerUp, new Vector2(1, 1)));
        level.Run(1.0 / 60);
        Assert.Same(level.CellAt(3, 0), engine._bcHolding);

        // The held cell is still (3, 0), so hovering over its neighbour would count as a drag if
        // the button state were not considered.
        Input.Push(new InputEvent(InputEventKind.PointerMove, Screen(2, 0)));
        level.Run(0.5);
        Assert.Equal(20, level.Moves);

        // With the button down the same path is a drag.
        Input.Push(new InputEvent(InputEventKind.PointerDown, Screen(3, 0)));
        level.Run(1.0 / 60);
        Input.Push(new InputEvent(InputEventKind.PointerMove, Screen(2, 0)));
        level.Run(1.0 / 60);
        Input.Push(new InputEvent(InputEventKind.PointerUp, Screen(2, 0)));
        level.RunUntilStable();
        Assert.Equal(19, level.Moves);
        Assert.Equal(60, level.Score);
    }

    [Fact]
    public void A_whole_drag_that_arrives_within_one_slow_frame_still_swaps()
    {
        using var level = NoTutorialLevel.Start(THREE, generators: false);
        var engine = level.Engine;
        var Screen = ScreenPoints(level);

        // Press, a held move onto the neighbour and release, all before the game's next frame.
        Input.Push(new InputEvent(InputEventKind.PointerDown, Screen(3, 0)));
        // A point halfway between the two cells comes first, so the move arrives in two parts as
        // it would from a real pointer.
        Input.Push(new InputEvent(InputEventKind.PointerMove, Vector2.Lerp(Screen(3, 0), Screen(2, 0), 0.5f)));
        Input.Push(new InputEvent(InputEventKind.PointerMove, Screen(2, 0)));
        Input.Push(new InputEvent(InputEventKind.PointerUp, Screen(2, 0)));
        level.RunUntilStable();
        Assert.Equal(19, level.Moves);
        Assert.Equal(60, level.Score);
    }

    [Fact]
    public void On_a_touch_screen_a_resting_finger_does_nothing_and_a_moving_one_drags()
    {
        using var level = NoTutorialLevel.Start(THREE, generators: false);
        var engine = level.Engine;
        engine.isTouchInput = true;
        var Screen = ScreenPoints(level);

        Input.Push(new InputEvent(InputEventKind.PointerDown, Screen(3, 0)));
        // Half a second with the finger still down must keep the cell held without spending a
        // move.
        level.Run(0.5);
        Assert.Same(level.CellAt(3, 0), engine._bcHolding);
        Assert.Equal(20, level.Moves);

        Input.Push(new InputEvent(InputEventKind.PointerMove, Screen(2, 0)));
        level.Run(1.0 / 60);
        Input.Push(new InputEvent(InputEventKind.PointerUp, Screen(2, 0)));
        level.RunUntilStable();
        Assert.Equal(19, level.Moves);
        Assert.Equal(60, level.Score);
    }

    [Fact]
    public void A_second_level_reuses_the_cursor_and_swap_effects()
    {
        using var level = NoTutorialLevel.Start(THREE, generators: false);
        var engine = level.Engine;
        var cursor = engine._goCursor;
        var effect = GameEngine.SWAP_EFFECT_0;
        var hint = engine.hintModule;
        // Setting the engine up again, here with no host, must reuse the cursor, effect and hint
        // objects and leave the engine in STANDBY until StartLevel is called.
        engine.Init(null);
        Assert.Same(cursor, engine._goCursor);
        Assert.Same(effect, GameEngine.SWAP_EFFECT_0);
        Assert.Same(hint, engine.hintModule);
        Assert.Equal(GameEngine.E_EngineState.STANDBY, StateOf(level));
        engine.StartLevel();
        level.RunUntilStable();
        Assert.Equal(GameEngine.E_EngineState.USERTURN, StateOf(level));
    }

    /// <summary>Gives the level's engine a camera and returns where a cell lies on the screen through it.</summary>
    private static Func<int, int, Vector2> ScreenPoints(TestLevel level)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        level.Engine.gameCamera = camera;
        // The position is worked out on each call, so the cell's place at that moment is used.
        return (c, r) => camera.WorldToScreenPoint(level.CellAt(c, r).GetWorldPosition());
    }
}
