/*
 * Checks that boosters flagged in the level state become special pieces on the board, both in the
 * start sequence and in the middle of play. The flags are set by hand, then the engine is
 * restarted or told to apply them, and it must end in a user turn.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board.Engine;

[Collection(AppCollection.Name)]
public sealed class BoosterStepTests
{
    private const string BOARD = """
        ? ? ? ? ? ?
        ? ? ? ? ? ?
        ? ? ? ? ? ?
        ? ? ? ? ? ?
        """;

    [Fact]
    public void A_chosen_booster_is_placed_before_the_first_turn()
    {
        using var level = NoTutorialLevel.Start(BOARD, generators: false);
        Assert.Empty(level.Board.GetBlocksByType(E_Blocktype.WILD));
        level.State.booster_1 = true;
        // The level has already started once, so the applied flag is cleared before Restart runs
        // the start sequence again with the booster chosen.
        level.State.boosterApplied = false;
        RecordingHost.Restart(level);
        Assert.Equal(GameEngine.E_EngineState.USERTURN, level.Engine.EngineState);
        Assert.Single(level.Board.GetBlocksByType(E_Blocktype.WILD));
        Assert.False(level.State.booster_1);
        Assert.True(level.State.boosterApplied);
    }

    [Fact]
    public void A_booster_granted_during_play_is_placed_and_the_turn_comes_back()
    {
        using var level = NoTutorialLevel.Start(BOARD, generators: false);
        level.State.booster_2 = true;
        level.Engine.SetADBooster();
        // The state changes inside the call, but the bomb is only checked after the engine has
        // run.
        Assert.Equal(GameEngine.E_EngineState.APPLYBOOSTER, level.Engine.EngineState);
        level.RunUntilStable();
        Assert.Equal(GameEngine.E_EngineState.USERTURN, level.Engine.EngineState);
        Assert.Single(level.Board.GetBlocksByType(E_Blocktype.BOMB));
        // The level starts with 20 moves by default, so placing the booster costs none.
        Assert.Equal(20, level.Moves);
    }
}
