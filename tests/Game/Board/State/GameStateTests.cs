/*
 * Checks the rules a level keeps in the shared GameState: which colour a draw gives, when goals
 * count as met and what the setters announce. StateWithDrop parses a small level packet, puts it
 * into GameState.Instance and returns that instance, so a second call in a test also changes the
 * state held from the first. Ranges turns the drop table into exact draw ranges, which can be
 * compared without any chance.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board.State;

[Collection(AppCollection.Name)]
public sealed class GameStateTests
{
    private static GameState StateWithDrop(string drop, string goals = "")
    {
        var level = new GameLevelData();
        level.ParseTempData(new PacketGameInfo { gid = 1, move_cnt = 10, drop_data = drop, clear_condition = goals });
        // The goals are built from the level just parsed and keep the order of the goal string:
        // "BA.C1:2-BA:1" puts the red goal at collectTargets[0] and the any-colour goal at [1].
        var state = GameState.Instance;
        state.leveldata = level;
        state.collectTargets = level.GetCollectData(false);
        return state;
    }

    // For each colour, the draws that give it, as (first, last) inclusive; (-1, -1) when none does.
    private static List<(int, int)> Ranges(GameState state)
    {
        var ranges = new List<(int, int)>();
        for (int color = 1; color <= 6; color++)
        {
            int first = -1, last = -1;
            for (int a = 0; a < state.leveldata!.droptotal; a++)
            {
                if (state.ColorOfDraw(a) == color)
                {
                    first = first < 0 ? a : first;
                    last = a;
                }
            }
            ranges.Add((first, last));
        }
        return ranges;
    }

    [Fact]
    public void Even_weights_give_the_first_colour_one_draw_more_and_the_last_one_fewer()
    {
        using var app = new TestApp();
        var state = StateWithDrop("10,10,10,10,10,10");
        // A draw goes to the first colour whose running sum of weights is not below it. Draw 10
        // still meets the first sum of 10, so red has 0 to 10, eleven draws, and the last colour
        // keeps 51 to 59, nine draws.
        Assert.Equal([(0, 10), (11, 20), (21, 30), (31, 40), (41, 50), (51, 59)], Ranges(state));
    }

    [Fact]
    public void A_colour_of_weight_zero_never_wins_and_an_empty_table_gives_red()
    {
        using var app = new TestApp();
        var state = StateWithDrop("0,5,0,5,0,0");
        // Draw 0 would already meet the first colour's sum of 0, so colours without weight must be
        // passed over. Colour 2 takes 0 to 5, and colour 4 the other four of the ten draws.
        Assert.Equal([(-1, -1), (0, 5), (-1, -1), (6, 9), (-1, -1), (-1, -1)], Ranges(state));
        for (int i = 0; i < 50; i++)
        {
            Assert.Contains(state.PickColorFromDropTable(), new[] { 2, 4 });
        }

        StateWithDrop("0,0,0,0,0,0");
        Assert.Equal(1, state.PickColorFromDropTable());
    }

    [Fact]
    public void The_goal_first_pick_wants_a_colour_still_asked_for_and_in_the_drop_table()
    {
        using var app = new TestApp();
        // Red is done, blue has no weight, any-colour goals name no colour: nothing qualifies.
        var state = StateWithDrop("10,10,10,10,10,0", "BA.C1:5-BA.C6:3-BA:4");
        // Zeroing the shown count alone is enough to take red out of the goal-first pick, which
        // answers 0 when no colour qualifies.
        state.collectTargets[0].currentcount = 0;
        Assert.Equal(0, state.PickColorFromDropTableCollectDataFirst());

        StateWithDrop("10,10,10,10,10,0", "BA.C1:5-BA.C3:3");
        Assert.Contains(state.PickColorFromDropTableCollectDataFirst(), new[] { 1, 3 });
    }

    [Fact]
    public void Setters_announce_their_values_and_the_item_setter_tells_cancel_from_select()
    {
        using var app = new TestApp();
        var state = GameState.Instance;
        var heard = new List<string>();
        state.MOVE_CHANGED += () => heard.Add("move " + state.CurrentMove);
        state.SCORE_CHANGED += () => heard.Add("score " + state.CurrentScore);
        state.ITEM_SELECTED += () => heard.Add("selected " + state.CurrentItem);
        state.ITEM_CANCELED += () => heard.Add("canceled");
        // The handlers read the property back, so each setter has to store its value before it
        // raises its event.
        state.CurrentMove = 12;
        state.CurrentScore = 60;
        state.CurrentItem = GameItemBase.E_ItemsType.NONE;
        state.CurrentItem = GameItemBase.E_ItemsType.ITEM_IDX_SINGLE_HAMMER;
        Assert.Equal(["move 12", "score 60", "canceled", "selected ITEM_IDX_SINGLE_HAMMER"], heard);
    }

    [Theory]
    [InlineData("0101", new[] { false, true, false, true }, 2)]
    [InlineData("0000", new[] { false, false, false, false }, 0)]
    [InlineData("1111", new[] { true, true, true, true }, 4)]
    [InlineData("11", new[] { true, true, false, false }, 2)]
    public void The_power_up_string_switches_slots_on(string text, bool[] slots, int count)
    {
        using var app = new TestApp();
        var state = GameState.Instance;
        state.Powerup = text;
        // Characters map to slots from the left. A short text such as "11" sets the first two and
        // leaves the other two off.
        Assert.Equal(slots, state.ListPowerupEnabled);
        Assert.Equal(count, state.totalPowerupCounts);
    }

    [Fact]
    public void A_level_without_goals_is_cleared_and_real_counts_decide_before_the_shown_ones()
    {
        using var app = new TestApp();
        var state = StateWithDrop("10,10,10,10,10,10");
        Assert.True(state.IsCleared());

        StateWithDrop("10,10,10,10,10,10", "BA.C1:2-BA:1");
        var red = state.collectTargets[0];
        red.currentRealCount = 0;
        Assert.False(state.IsCleared());
        state.collectTargets[1].currentRealCount = 0;
        Assert.True(state.IsCleared());
        // Red still shows 2 while its real count is 0, so a lagging display does not hold up the
        // clear.
        Assert.Equal(2, red.currentcount);
    }

    [Fact]
    public void Board_counts_refresh_only_the_goals_of_their_kind()
    {
        using var app = new TestApp();
        var state = StateWithDrop("10,10,10,10,10,10", "BK:1-YB:1-BA.C1:3");
        state.RefreshCollectBlockCount((int)E_Blocktype.CHOCOFLOOR, CollectData.ANY_COLOR, 7);
        state.RefreshCollectTileLayeredCount((int)E_TileLayeredType.PINKFLOOR, CollectData.ANY_COLOR, 12);
        state.DecreaseCollectTileLayeredCount((int)E_TileLayeredType.PINKFLOOR, CollectData.ANY_COLOR, 1);
        // The block goal takes the 7 as given, the layered goal ends at 12 - 1 = 11, and the red
        // goal keeps its 3. Both the real and the shown count follow.
        Assert.Equal([(7, 7), (11, 11), (3, 3)],
            state.collectTargets.Select(g => (g.currentRealCount, g.currentcount)).ToList());
        Assert.False(state.CheckCompleteTileLayered((int)E_TileLayeredType.PINKFLOOR, CollectData.ANY_COLOR));
        // No goal here asks for CHOCOBAR, and a mission that is not asked for counts as complete
        // with nothing left.
        Assert.True(state.CheckCompleteCollectMission((int)E_MissionType.CHOCOBAR, 1));
        Assert.Equal(0, state.GetCurrnetCollectMissionCount((int)E_MissionType.CHOCOBAR, 1));
    }
}
