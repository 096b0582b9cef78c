/*
 * Checks the rules behind the power-up choice without any popup or gauge. The game state holds a
 * string of four flags, one for each entry of the kinds table in the same order, and the draws
 * only give kinds whose flag is 1. A draw adds up the kinds' weights until the sum reaches the
 * drawn number, and the number of pieces is found the same way from the chosen kind's own weights.
 * The last test needs no app, as it works on a single slot and the events it raises.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Screens.PowerUp;

/// <summary>The four power-up kinds, the weighted draw among those a level allows, and the charge.</summary>
[Collection(AppCollection.Name)]
public sealed class PowerUpPickTests
{
    /// <summary>
    /// The weights 33, 33, 28 and 6 add up to 33, 66, 94 and 100. Each sum belongs to its own kind:
    /// 33 still gives the first and 34 the second.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(33, 0)]
    [InlineData(34, 1)]
    [InlineData(66, 1)]
    [InlineData(67, 2)]
    [InlineData(94, 2)]
    [InlineData(95, 3)]
    [InlineData(100, 3)]
    public void A_draw_picks_the_first_kind_whose_running_weight_reaches_it(int prob, int slot)
    {
        using var app = new TestApp();
        GameState.Instance.Powerup = "1111";
        PowerUpTestStatic.TestInit();
        Assert.Same(PowerUpTestStatic.listSlotData[slot], PowerUpTestStatic.PickSlot(prob));
    }

    [Fact]
    public void A_draw_past_the_weights_or_on_a_kind_the_level_forbids_gives_nothing()
    {
        using var app = new TestApp();
        // Forbids only the first kind, which owns the draws up to 33.
        GameState.Instance.Powerup = "0111";
        PowerUpTestStatic.TestInit();
        Assert.Null(PowerUpTestStatic.PickSlot(101));
        // A draw of 10 lands on the forbidden first kind and gives null; it does not slide on to
        // the next allowed one.
        Assert.Null(PowerUpTestStatic.PickSlot(10));
        Assert.NotNull(PowerUpTestStatic.PickSlot(50));
    }

    [Fact]
    public void The_table_holds_the_four_kinds()
    {
        using var app = new TestApp();
        PowerUpTestStatic.TestInit();
        // The piece weights are joined into text because arrays inside tuples would be compared by
        // reference, not by content.
        var kinds = PowerUpTestStatic.listSlotData
            .Select(s => (s.targetcolor, s.targetcount, s.maketype, s.baseprob, string.Join(",", s.makeprob)));
        Assert.Equal(
        [
            (1, 10, E_Blocktype.BOOMERANG, 33, "18,67,15"),
            (2, 12, E_Blocktype.VERTICAL, 33, "18,67,15"),
            (6, 15, E_Blocktype.BOMB, 28, "75,17,8"),
            (3, 17, E_Blocktype.WILD, 6, "100"),
        ], kinds);
    }

    [Fact]
    public void A_level_allowing_only_the_last_kind_always_gets_the_green_colour_bomb()
    {
        using var app = new TestApp();
        var state = GameState.Instance;
        state.Powerup = "0001";
        Assert.Equal(1, state.totalPowerupCounts);
        // The kind weighs only 6 in 100, so twenty hits in a row show that a single draw keeps to
        // the allowed kinds and doesn't come back empty.
        for (int i = 0; i < 20; i++)
        {
            var slot = PowerUpTestStatic.GetOneSlot();
            Assert.Equal((3, 17, E_Blocktype.WILD), (slot.targetcolor, slot.targetcount, slot.maketype));
        }
        state.Powerup = "0000";
        Assert.Equal(0, state.totalPowerupCounts);
        Assert.Empty(PowerUpTestStatic.GetTwoSlots());
        state.Powerup = "1100";
        // With exactly two kinds allowed both must come back, not the same one twice.
        Assert.Equal(2, PowerUpTestStatic.GetTwoSlots().Distinct().Count());
    }

    /// <summary>
    /// The first kind's weights 18, 67, 15 add up to 18, 85, 100, so 85 gives two pieces and 86
    /// three. The third kind's 75, 17, 8 add up to 75, 92, 100.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(18, 1, 0)]
    [InlineData(19, 2, 0)]
    [InlineData(85, 2, 0)]
    [InlineData(86, 3, 0)]
    [InlineData(75, 1, 2)]
    [InlineData(92, 2, 2)]
    [InlineData(93, 3, 2)]
    [InlineData(100, 1, 3)]
    public void The_number_of_pieces_follows_the_kinds_weights(int r, int pieces, int slot)
    {
        using var app = new TestApp();
        PowerUpTestStatic.TestInit();
        Assert.Equal(pieces, PowerUpTestStatic.listSlotData[slot].PieceCountFor(r));
        // A roll of 50 lies past the only weight of 10 and falls back to one piece.
        Assert.Equal(1, new PowerUpSlotData { makeprob = [10] }.PieceCountFor(50));
    }

    [Fact]
    public void The_shown_charge_never_passes_the_target_and_applying_empties_both_before_telling_the_gauge()
    {
        var slot = new PowerUpSlotData();
        slot.SetDummy(33, 2, 12, E_Blocktype.VERTICAL, [18, 67, 15]);
        var seen = new List<string>();
        // Both counts are written down at the moment of each event, so the list shows the order of
        // the steps as well as their results.
        slot.VALUE_CHANGED += () => seen.Add("shown " + slot.currenttargetcount + " real " + slot.currentRealCount);
        slot.APPLY_POWERUP += () => seen.Add("apply real " + slot.currentRealCount);

        slot.currenttargetcount = 15;
        Assert.Equal(12, slot.currenttargetcount);

        // One short of 12: applying changes nothing, although the shown count is already full.
        // Setting the real count raises no event either.
        slot.currentRealCount = 11;
        slot.ApplyPowerUp();
        Assert.Equal(["shown 12 real 0"], seen);
        Assert.Equal(11, slot.currentRealCount);

        slot.currentRealCount = 13;
        slot.ApplyPowerUp();
        // Applying clears the shown count first, so that listener still sees 13, then clears the
        // real count, and only then raises the apply event.
        Assert.Equal(["shown 12 real 0", "shown 0 real 13", "apply real 0"], seen);
        Assert.False(slot.IsPowerUpReady());
    }
}
