/*
 * Plays the bots on small boards built for one purpose each, to show that they pursue each kind of
 * goal and use items and power-ups when allowed. Level turns a short cell notation into a full
 * level record and reads it through LevelSource.TryRead, as a level given as JSON. A GameRun then
 * plays it to the end with a fixed seed, and the test reads its counters. Faults are checked first
 * in most tests, since the counters of a faulty run prove little.
 */
using System.Text.Json;
using Pralinovia.Playtest;
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Tools.Playtest;

/// <summary>
/// The greedy bot serves every kind of goal a level can set: on a small board that holds that goal and little
/// else, it wins, or at least leaves less of the goal than there was.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class GoalKindTests
{
    private const int Side = 7;
    private const int Moves = 25;
    private const int Seed = 11;

    // Cells given as (column, row from the top of the small board) and their token; all others are random candies
    // under a top row that makes new ones.
    public static TheoryData<string, string, string, string> Cases => new()
    {
        { "colour", "BA.C1:12", "", "" },
        { "any candy", "BA:30", "", "" },
        { "macaron", "BF:1", "3,1=TA:BF 0,6=TA.C1:BA 1,6=TA.C1:BA 2,6=TA.C1:BA 3,6=TA.C1:BA 4,6=TA.C1:BA 5,6=TA.C1:BA 6,6=TA.C1:BA", "" },
        { "pie", "BG:1", "3,4=TA:BG.L2", "" },
        { "wooden box", "BI:1", "3,4=TA:BI.L2", "" },
        { "candy shield", "BJ:1", "3,4=TA:BJ.L2", "" },
        { "chocolate", "BK:1", "3,5=TA:BK.L1", "" },
        { "truck", "BL:1", "3,3=TA:BL.S0", "" },
        { "donut box", "BM:7", "2,4=TA:BM.L7 3,4=TA 2,5=TA 3,5=TA", "" },
        { "liquorice group", "BN:1", "2,4=TA:BN.C1 3,4=TA:BN.C1 4,4=TA:BN.C1", "" },
        { "pretzel", "LA:2", "2,4=TA:BA:LA 4,4=TA:BA:LA", "" },
        { "biscuit", "LB:2", "2,4=TA:BA:LB 4,4=TA:BA:LB", "" },
        { "ice", "LC:2", "2,4=TA:BA:LC 4,4=TA:BA:LC", "" },
        { "caramel", "YA:2", "2,5=TA:YA:BA 4,5=TA:YA:BA", "" },
        { "pink floor", "YB:1", "3,5=TA:YB:BA", "" },
        { "chocolate bar under caramel", "MA:1", "2,2=TA:YA:BA 3,2=TA:YA:BA", "C=3.3:2:1" },
        { "line pieces", "BC:1", "", "" },
        { "bombs", "BE:1", "", "" },
        { "planes", "BB:1", "", "" },
        { "colour bombs", "BH:1", "", "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_greedy_bot_wins_or_advances_each_kind_of_goal(string kind, string goal, string cells, string mission)
    {
        // Specials come of long lines and crossings, which four colours give often enough on a small board.
        var colours = goal[0] == 'B' && goal[1] is 'C' or 'D' or 'E' or 'B' or 'H' ? FourColours : FiveColours;
        // Goals starting BB, BC, BD, BE or BH get the four-colour drop. "BC:1" does, while "BA:30"
        // and "LB:2" keep five, the latter because its first letter is not B.
        var level = Level(goal, cells, mission, drop: colours);
        using var run = new GameRun(Seed, PlayOptions.BOT_GREEDY);
        run.Play(level);
        Assert.Empty(run.Faults);
        // Winning is not demanded: with 30 wanted, 29 left after the moves run out still passes,
        // and an untouched goal fails.
        Assert.True(run.Won || run.GoalsLeft < run.GoalsAtStart,
            $"{kind}: {run.GoalsAtStart} wanted at the start, {run.GoalsLeft} after {run.Turns} moves");
    }

    [Fact]
    public void With_items_the_greedy_bot_hammers_a_goal_that_no_swap_reaches()
    {
        // The pie stands in a corner cell of its own, cut off from every candy; generators refill it and the column below it.
        var level = Level("BG:1", "0,0=TA.S1:BG.L1 1,0=O 0,1=O 1,1=O 0,2=TA.S1:BA", "", items: 3);
        using var run = new GameRun(Seed, PlayOptions.BOT_GREEDY, items: true);
        run.Play(level);
        Assert.Empty(run.Faults);
        Assert.True(run.Won, $"{run.GoalsLeft} left after {run.Turns} moves and {run.ItemsUsed} items");
        // The pie's three neighbours are holes, so the one hammer blow must come before any swap:
        // one item, no turns, and the hammer stock down by one.
        Assert.Equal(1, run.ItemsUsed);
        Assert.Equal(0, run.Turns);
        Assert.Equal(GameRun.ITEM_STOCK - 1, GameDataManager.Instance.userData.BasicData
            .boosterItemCount[(int)GameItemBase.E_ItemsType.ITEM_IDX_SINGLE_HAMMER].Value);
    }

    [Fact]
    public void With_items_the_power_up_card_is_tapped_and_the_charge_is_thrown()
    {
        // With 200 candies wanted in 25 moves, the game goes on long enough for the chosen
        // power-up to charge.
        using var run = new GameRun(Seed, PlayOptions.BOT_GREEDY, items: true);
        run.Play(Level("BA:200", "", "", powerup: "1111", moves: 25));
        Assert.Empty(run.Faults);
        // The card may be taken only once, but the charge can be thrown more than once, so that
        // check is a lower bound.
        Assert.Equal(1, run.PowerUpsPicked);
        Assert.True(run.PowerUpsThrown > 0, "the charged power-up was never thrown");
    }

    [Fact]
    public void The_random_bot_uses_an_item_now_and_then_but_only_when_asked_to()
    {
        var level = Level("BA:400", "", "", items: 3, moves: 30);
        // This run sits in a block of its own so that it is disposed before the second starts; the
        // game is reached through static instances such as GameDataManager.Instance, which two
        // runs at once would share.
        using (var withItems = new GameRun(Seed, PlayOptions.BOT_RANDOM, items: true))
        {
            withItems.Play(level);
            Assert.Empty(withItems.Faults);
            Assert.InRange(withItems.ItemsUsed, 1, 2 * GameRun.ITEM_STOCK);
        }
        using var without = new GameRun(Seed, PlayOptions.BOT_RANDOM);
        without.Play(level);
        Assert.Equal(0, without.ItemsUsed);
    }

    private const string FiveColours = "10,10,10,10,10,0";
    private const string FourColours = "10,10,10,10,0,0";

    /// <summary>
    /// Builds a 7 by 7 level from the goal, the cells that differ from plain candy, and optional
    /// settings. A record that cannot be read fails the test with the reader's own reason.
    /// </summary>
    private static LevelSource Level(string goal, string cells, string mission, int items = 0, string powerup = "0",
        int moves = Moves, string drop = FiveColours)
    {
        var rows = new string[Side][];
        for (var r = 0; r < Side; r++)
        {
            rows[r] = new string[Side];
            // Row 0 is the top row and holds the generators; a cell given for that row replaces
            // its generator as well, as in the hammer test.
            Array.Fill(rows[r], r == 0 ? "TA.S1:BA" : "TA:BA");
        }
        // Each entry is "column,row=token", parted by spaces, so a token cannot hold a space.
        // "3,4=TA:BG.L2" sets rows[4][3], and the token O becomes ".", a hole. A position outside
        // 0 to 6 throws.
        foreach (var cell in cells.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The cut is at the first equals sign, so a token may contain one.
            var (at, token) = (cell[..cell.IndexOf('=')], cell[(cell.IndexOf('=') + 1)..]);
            var parts = at.Split(',');
            rows[int.Parse(parts[1])][int.Parse(parts[0])] = token == "O" ? "." : token;
        }
        var board = StripCases.BoardData([.. rows.Select(static r => string.Join(' ', r))]);
        var record = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["gid"] = 950,
            ["difficulty"] = 1,
            ["items"] = items,
            ["boosters"] = 0,
            ["move_cnt"] = moves,
            ["powerup"] = int.Parse(powerup),
            ["clear_condition"] = goal + "^1000-2000-3000",
            ["drop_data"] = drop,
            ["board_data"] = board,
            ["system_data"] = "",
            ["mission_data"] = mission,
        });
        Assert.True(LevelSource.TryRead("goal board", record, null, out var level, out var problem), problem);
        return level!;
    }
}
