/*
 * Checks that the level validator accepts sound records and refuses broken ones with a single line
 * naming level, field and reason. Most tests start from a sound 9 by 9 record, change one thing
 * and compare the answer, where null means accepted. Check has one form for a record and one for
 * raw JSON; CheckFormat leaves out the refill rule and the rule that bars lie under caramel.
 * Messages name cells as column,row with row 0 at the bottom, but positions inside system_data and
 * mission_data count rows from the top, so 0.0 there is cell 0,8.
 */
using System.Text.Json;
using Quorvint;

namespace Pralinovia.Tests.Game.Board;

public sealed class LevelValidatorTests
{
    /// <summary>
    /// Each row is the one above shifted by one colour, so no two neighbours in a row or column are
    /// alike and the board starts without a run.
    /// </summary>
    private const string Full = """
        R Y G V O B R Y G
        Y G V O B R Y G V
        G V O B R Y G V O
        V O B R Y G V O B
        O B R Y G V O B R
        B R Y G V O B R Y
        R Y G V O B R Y G
        Y G V O B R Y G V
        G V O B R Y G V O
        """;

    /// <summary>
    /// This is a method and not a shared field because the tests and the cases below change the
    /// record they receive.
    /// </summary>
    private static PacketGameInfo Sound() => TestLevel.Record(Full, goals: "BA.C1:20-YB:3^100-200-300");

    /// <summary>The board string with the token of one cell replaced.</summary>
    private static string WithCell(int col, int row, string token, string? board = null)
    {
        // The board passed in should not have its "^" section yet, since that would stick to the
        // last cell's token; the cases append it afterwards.
        var tokens = (board ?? Sound().board_data!).Split('-');
        // Tokens run column by column, from the top of each column down. Cell 2,3 is therefore
        // token 2 * 9 + (8 - 3) = 23, and cell 0,8 is token 0.
        tokens[col * 9 + (8 - row)] = token;
        return string.Join('-', tokens);
    }

    [Fact]
    public void A_sound_level_passes_and_so_do_the_format_s_own_tolerances()
    {
        Assert.Null(LevelValidator.Check(1, Sound()));
        var tolerant = Sound();
        // An odd direction digit and presets that include an out-of-play marker are tolerated, so
        // a stricter check of either would fail here.
        tolerant.board_data = WithCell(0, 0, "TA.D7:BA") + "^0:BA.C1-O-BE";
        tolerant.system_data = "R=1^M=2^G=0.0:BA,5,50:LA,1,50";
        // One colour may have weight 0 as long as the others don't, and a ninth value is ignored.
        // The cases below show that seven values or six zeros are refused.
        tolerant.drop_data = "10,0,10,10,10,10,2,30,7";
        Assert.Null(LevelValidator.Check(1, tolerant));
        // Bars side by side and one under them, all under caramel, and every health the pictures show.
        var edges = TestLevel.Record(Caramel(Full, 2, 4), goals: Sound().clear_condition!);
        // The two bars of 2 by 1 cover columns 0 to 3 of the top row and the bar of 4 by 1 covers
        // the same columns one row lower. Together they fill exactly the eight cells given
        // caramel, touching without overlapping.
        edges.mission_data = "C=0.0,2.0:2:1-0.1:4:1";
        // Health 7 for the donut box and 3 for the pie are the highest values allowed; the cases
        // below go one higher and are refused. The box sits at 6,6 because it needs more than one
        // column and would not fit in column 8.
        edges.board_data = WithCell(6, 6, "TA:BM.L7", WithCell(0, 0, "TA:LC.L3:BG.L3", edges.board_data));
        Assert.Null(LevelValidator.Check(1, edges));
    }

    /// <summary>The text board with caramel under the first <paramref name="cols"/> cells of its top rows.</summary>
    private static string Caramel(string board, int rows, int cols)
    {
        // Trimming also removes a carriage return, so the result doesn't depend on the line
        // endings of the source text.
        var lines = board.Split('\n', StringSplitOptions.TrimEntries);
        for (int r = 0; r < rows; r++)
        {
            var cells = lines[r].Split(' ');
            for (int c = 0; c < cols; c++)
            {
                // The mark is added behind the piece, so the cell keeps its colour and gains the
                // caramel.
                cells[c] += "!";
            }
            lines[r] = string.Join(' ', cells);
        }
        return string.Join('\n', lines);
    }

    // A hole three cells wide in row 4 of a board that drops south: no straight or diagonal route reaches 4,3.
    private const string WideHole = """
        R Y G V O B R Y G
        Y G V O B R Y G V
        G V O B R Y G V O
        V O B R Y G V O B
        O B R . . . O B R
        B R Y G V O B R Y
        R Y G V O B R Y G
        Y G V O B R Y G V
        G V O B R Y G V O
        """;

    // A hole three cells tall in column 4.
    private const string TallHole = """
        R Y G V O B R Y G
        Y G V O B R Y G V
        G V O B R Y G V O
        V O B R . G V O B
        O B R Y . V O B R
        B R Y G . O B R Y
        R Y G V O B R Y G
        Y G V O B R Y G V
        G V O B R Y G V O
        """;

    /// <summary>
    /// Each case gives a label, a board, system data, whether pieces drop east, and the expected
    /// start of the refusal or null. With the wide hole at columns 3 to 5 of row 4, cell 4,3 has
    /// only holes above it, straight and on both diagonals, while 3,3 is still fed from 2,4 and 5,3
    /// from 6,4. The belt start 4.5 counts from the top and means cell 4,3. Replace returns the
    /// board unchanged if the row text isn't found, so an edit to WideHole must be carried into
    /// these cases.
    /// </summary>
    public static TheoryData<string, string, string, bool, string?> RefillCases => new()
    {
        { "empty, under a wide hole", WideHole.Replace("B R Y G V O B R Y", "B R Y G _ O B R Y"), "", false, "cell 4,3 can never be refilled" },
        { "a piece there at the start", WideHole, "", false, "cell 4,3 can never be refilled" },
        { "marked out of play", WideHole.Replace("B R Y G V O B R Y", "B R Y G . O B R Y"), "", false, null },
        { "fed through a pipe bridge", WideHole.Replace("O B R . . . O B R", "O B R . x . O B R"), "", false, null },
        // 4,3 and 5,3 turn as a loop, and 5,3 is fed by the diagonal from 6,4.
        { "carried in by a belt", WideHole, "B=4.5:RL", false, null },
        // Dropping east, 5,4 has only the hole to its west; 5,3 and 5,5 are fed on the diagonals.
        { "beside a hole in the east wind", TallHole, "", true, "cell 5,4 can never be refilled" },
        { "under the same hole when dropping south", TallHole, "", false, null },
    };

    [Theory]
    [MemberData(nameof(RefillCases))]
    public void A_floor_cell_that_nothing_can_refill_is_refused(string why, string board, string system, bool east,
        string? expected)
    {
        // The usual generators are left out for the east wind, because the left column is given
        // its own below.
        var level = TestLevel.Record(board, goals: Sound().clear_condition!, system: system, generators: !east);
        if (east)
        {
            // Every cell drops east, and the left column makes the pieces.
            var tokens = level.board_data!.Split('-');
            for (int k = 0; k < tokens.Length; k++)
            {
                // The first nine tokens are column 0, the upwind edge when pieces drop east, so
                // the source mark goes there and the others get just the direction.
                tokens[k] = tokens[k].Replace("TA", k < 9 ? "TA.D1.S1" : "TA.D1");
            }
            level.board_data = string.Join('-', tokens);
        }
        var line = LevelValidator.Check(1, level);
        if (expected is null)
        {
            // The label and the validator's line go into the failure message, since a bare null
            // check would not tell which case broke or why.
            Assert.True(line is null, why + ": " + line);
            return;
        }
        Assert.NotNull(line);
        Assert.StartsWith("level 1: board_data: " + expected, line);
        // The picture rigs' check leaves the rule out.
        Assert.Null(LevelValidator.CheckFormat(1, level));
    }

    [Theory]
    [InlineData("TA:BA", "cell 0,8, which has no caramel over it")]
    [InlineData("TA.S1:YB:BA", "cell 0,8, which is under pink floor, which never comes off")]
    [InlineData("O", "cell 0,8, which is not in play")]
    public void A_bar_not_wholly_under_caramel_is_refused(string firstCell, string reason)
    {
        var level = TestLevel.Record(Caramel(Full, 1, 2), goals: Sound().clear_condition!, mission: "C=0.0:2:1");
        // The unspoiled level has to pass first; otherwise the refusal below could come from
        // something other than the changed cell. The bar covers 0,8 and 1,8, the two cells with
        // caramel.
        Assert.Null(LevelValidator.Check(1, level));
        level.board_data = WithCell(0, 8, firstCell, level.board_data);
        if (firstCell == "O")
        {
            // The column under a cell out of play needs a generator of its own.
            level.board_data = WithCell(0, 7, "TA.S1:BA", level.board_data);
        }
        var line = LevelValidator.Check(1, level);
        Assert.NotNull(line);
        // The bar is named by its position in mission_data, 0.0, but the cell by its board
        // position, 0,8, although both are the same place.
        Assert.StartsWith("level 1: mission_data: bar at 0.0 lies on " + reason, line);
        Assert.Contains("must lie wholly under caramel", line);
        Assert.Null(LevelValidator.CheckFormat(1, level));
    }

    /// <summary>
    /// Each case names the field to be blamed, the one change made to a sound record, and a piece
    /// of the expected reason. Some sit just past a limit: the belt from 7.0 steps right to column
    /// 9 when the last is 8, and a bar two wide at column 8 needs column 9 as well. The bars at 3.0
    /// and 4.0, both two wide, share column 4 of the top row, reported as cell 4,8; 4.1 lies one
    /// row lower and is reported as 4,7.
    /// </summary>
    public static TheoryData<string, Action<PacketGameInfo>, string> BadLevels => new()
    {
        { "gid", l => l.gid = 2, "not the level's number 1" },
        { "move_cnt", l => l.move_cnt = 0, "at least 1" },
        { "board_data", l => l.board_data = null, "is missing" },
        { "board_data", l => l.board_data = string.Join('-', Enumerable.Repeat("TA", 80)), "80 cell tokens" },
        { "board_data", l => l.board_data = WithCell(2, 3, "BA"), "cell 2,3 is in play but has no tile" },
        { "board_data", l => l.board_data = WithCell(2, 3, "TA:B"), "needs a category letter and a type letter" },
        { "board_data", l => l.board_data = WithCell(2, 3, "TA:BZ"), "unknown type letter \"Z\"" },
        { "board_data", l => l.board_data = WithCell(2, 3, "TA:BA.C"), "the parameter \"C\"" },
        { "board_data", l => l.board_data = WithCell(2, 3, "TA:BA.CX"), "the parameter \"CX\"" },
        { "board_data", l => l.board_data = WithCell(2, 3, "TA:BA:BE"), "two objects of category \"B\"" },
        { "board_data", l => l.board_data = WithCell(8, 4, "TA:BM"), "donut box does not fit" },
        { "board_data", l => l.board_data = Sound().board_data + "^9:BA", "preset column 9 is off the board" },
        { "board_data", l => l.board_data = Sound().board_data + "^0:BM", "cannot be generated" },
        { "board_data", l => l.board_data = Sound().board_data + "^x:BA", "is not a number" },
        // (4, 4) drops north into (4, 5), which drops south back into it.
        { "board_data", l => l.board_data = WithCell(4, 4, "TA.D2:BA"), "form a loop" },
        { "drop_data", l => l.drop_data = "10,10,10,10,10", "5 weights" },
        { "drop_data", l => l.drop_data = "10,10,10,10,10,10,3", "seven items" },
        { "drop_data", l => l.drop_data = "10,10,ten,10,10,10", "\"ten\" is not a number" },
        { "drop_data", l => l.drop_data = "0,0,0,0,0,0", "the weight 0" },
        { "system_data", l => l.system_data = "B", "needs \"{key}={items}\"" },
        { "system_data", l => l.system_data = "G=0.0^G=1.0", "\"G\" stands twice" },
        { "system_data", l => l.system_data = "B=7.0:RRR", "leaves the board" },
        { "system_data", l => l.system_data = "B=0.0:RX", "the move \"X\"" },
        { "system_data", l => l.system_data = "B=0.0:RLR", "twice" },
        { "system_data", l => l.system_data = "B=0.0:RR-1.0:D", "crosses another belt" },
        { "system_data", l => l.system_data = "G=0.0:BA,5", "needs \"{token},{maxcount},{prob}\"" },
        { "system_data", l => l.system_data = "G=0.0:TA,5,50", "the category \"T\"" },
        { "system_data", l => l.system_data = "G=0.0:BM,1,100", "cannot be generated" },
        { "system_data", l => l.system_data = "G=9.0", "off the board" },
        { "mission_data", l => l.mission_data = "C=3.0:2", "needs \"{positions}:{width}:{height}\"" },
        { "mission_data", l => l.mission_data = "C=8.0:2:1", "does not fit" },
        { "mission_data", l => l.mission_data = "C=3.0:two:1", "width \"two\" is not a number" },
        { "mission_data", l => l.mission_data = "C=3.0:2:1.5", "height \"1.5\" is not a number" },
        { "mission_data", l => l.mission_data = "C=x.0:2:1", "column \"x\" is not a number" },
        { "mission_data", l => l.mission_data = "C=3.0:0:1", "below 1" },
        { "mission_data", l => l.mission_data = "C=3.0,4.0:2:1", "bar at 4.0 overlaps the bar at 3.0 on cell 4,8" },
        { "mission_data", l => l.mission_data = "C=3.0:2:2-4.1:1:1", "bar at 4.1 overlaps the bar at 3.0 on cell 4,7" },
        { "board_data", l => l.board_data = WithCell(2, 3, "TA:BM.L8"), "donut box the health 8; it has at most 7" },
        { "board_data", l => l.board_data = WithCell(2, 3, "TA:BM.L0"), "health 0; it needs at least 1" },
        { "board_data", l => l.board_data = WithCell(2, 3, "TA:BG.L4"), "pie the health 4; it has at most 3" },
        { "board_data", l => l.board_data = WithCell(2, 3, "TA:BA:LB.L3"), "biscuit the health 3; it has at most 2" },
        { "board_data", l => l.board_data = WithCell(2, 3, "TA:YA.L5:BA"), "caramel floor the health 5" },
        { "board_data", l => l.board_data = WithCell(2, 3, "TA:BL.C7"), "the colour 7; colours are 0 to 6" },
        { "system_data", l => l.system_data = "G=0.0:BI.L9,1,50", "wooden box the health 9" },
        { "clear_condition", l => l.clear_condition = "BA:1-BA:2-BA:3-BA:4-BA:5", "at most 4" },
        { "clear_condition", l => l.clear_condition = "BA", "needs \"{token}:{count}\"" },
        { "clear_condition", l => l.clear_condition = "BA:0", "asks for nothing" },
        { "clear_condition", l => l.clear_condition = "BA:5^1-2", "2 star scores" },
        { "clear_condition", l => l.clear_condition = "BA:5^1-2-3^4", "3 \"^\" sections" },
        { "clear_condition", l => l.clear_condition = "TA:5", "a tile never leaves the board" },
        { "clear_condition", l => l.clear_condition = "BA.C1:5-BA.C0:5", "\"BA.C0:5\" asks for the colour 0" },
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_level_outside_its_format_is_refused_with_one_line_naming_field_and_reason(
        string field, Action<PacketGameInfo> spoil, string reason)
    {
        var level = Sound();
        spoil(level);
        var line = LevelValidator.Check(1, level);
        Assert.NotNull(line);
        // The prefix is compared exactly, so blaming another field fails the test even if the
        // reason text happens to fit.
        Assert.StartsWith("level 1: " + field + ": ", line);
        Assert.Contains(reason, line);
        // A reason may quote text from the record, but the answer must still be a single line.
        Assert.DoesNotContain('\n', line);
    }

    [Theory]
    [InlineData("""{"gid": 1, "move_cnt": "many"}""", "move_cnt: is not a whole number")]
    [InlineData("""{"gid": 1, "move_cnt": 2.5}""", "move_cnt: is not a whole number")]
    [InlineData("""{"gid": 1, "board_data": 12}""", "board_data: is not a string")]
    [InlineData("""[1, 2]""", "record: is not a JSON object")]
    public void A_value_of_the_wrong_JSON_type_is_named(string json, string expected)
    {
        using var document = JsonDocument.Parse(json);
        // The level number is 3 while some records say gid 1, so a wrong type has to be reported
        // ahead of the mismatch in gid.
        Assert.Equal("level 3: " + expected, LevelValidator.Check(3, document.RootElement));
    }

    [Fact]
    public void The_JSON_check_reads_the_record_it_was_given()
    {
        // System.Text.Json skips public fields unless told otherwise, and a record stored in
        // fields would then lose its values before the check.
        var text = JsonSerializer.Serialize(Sound(), new JsonSerializerOptions { IncludeFields = true });
        // The root element is readable only until its document is disposed, so the document has to
        // outlive the call to Check.
        using var document = JsonDocument.Parse(text);
        Assert.Null(LevelValidator.Check(1, document.RootElement));
    }
}
