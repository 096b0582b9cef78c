using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Screens.PowerUp;

/// <summary>The turn engine opens the choice at the start of a level that allows power-ups and waits for it.</summary>
[Collection(AppCollection.Name)]
public sealed class PowerUpLevelStartTests
{
    [Fact]
    public void A_level_allowing_only_the_colour_bomb_starts_play_with_it_chosen()
    {
        var record = TestLevel.Record("""
            Y Y G Y B
            R G B R G
            """);
        record.gid = 8;
        record.powerup = 1;
        using var level = TestLevel.Start(record);
        Assert.Equal(GameEngine.E_EngineState.USERTURN, level.Engine.EngineState);
        var kind = level.State.PowerupSlotData;
        Assert.NotNull(kind);
        Assert.Equal(E_Blocktype.WILD, kind.maketype);
    }
}
