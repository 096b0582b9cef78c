/*
 * Pins down the text format of levels, from one cell token up to a whole record. BoardCellData
 * parses and exports single cells, GameLevelData turns a PacketGameInfo into drop tables, goals,
 * star scores and permission bits, and the last tests send a record through export and JSON and
 * back. The parser shown here is lenient: it drops or defaults what it can't use, where
 * LevelValidator refuses some of the same input.
 */
using Quorvint;

namespace Pralinovia.Tests.Game.Board;

public sealed class LevelFormatTests
{
    /// <summary>
    /// Objects are sorted by their category letter, so their order in the token doesn't matter.
    /// When a category stands twice the last one wins, as BE does over BA, and an unknown type
    /// letter leaves its layer at NONE. LevelValidator refuses both of those cases.
    /// </summary>
    [Theory]
    [InlineData("BA:TA", E_Tiletype.NORMAL, E_Blocktype.NORMAL)]
    [InlineData("TA:BA", E_Tiletype.NORMAL, E_Blocktype.NORMAL)]
    [InlineData("TA:BA:BE", E_Tiletype.NORMAL, E_Blocktype.BOMB)]
    [InlineData("TB", E_Tiletype.PIPE, E_Blocktype.NONE)]
    [InlineData("TA:BZ", E_Tiletype.NORMAL, E_Blocktype.NONE)]
    public void A_cell_token_puts_each_object_in_its_layer(string token, E_Tiletype tile, E_Blocktype block)
    {
        var data = new BoardCellData();
        data.ParseData(token);
        Assert.False(data.isNotUsing);
        Assert.Equal(tile, data.tiletype);
        Assert.Equal(block, data.blocktype);
    }

    [Fact]
    public void Parameters_are_one_letter_and_one_digit_and_unknown_letters_are_dropped()
    {
        var data = new BoardCellData();
        data.ParseData("TA.S1.D2.C1:YB:BA.C3.Q9.C4:LC.L2");
        Assert.Equal((1, 2, 1), (data.tileparam.S, data.tileparam.D, data.tileparam.C));
        Assert.Equal(E_TileLayeredType.PINKFLOOR, data.tilelayeredtype);
        // The token gives C3 and later C4, so the later value stands, and the unknown Q between
        // them does no harm.
        Assert.Equal(4, data.blockparam.C);
        // A parameter the token doesn't mention reads as -1, which keeps it apart from a written
        // 0.
        Assert.Equal(-1, data.blockparam.L);
        Assert.Equal((E_BlockLayeredType.ICE, 2), (data.blocklayeredtype, data.blocklayeredparam.L));

        // The same object is parsed again on purpose: D was 2 and must fall back to -1 because X
        // is no digit, so nothing may linger from the previous token.
        data.ParseData("TA.DX");
        Assert.Equal(-1, data.tileparam.D);
        data.ParseData("O");
        Assert.True(data.isNotUsing);
        Assert.Equal(E_Tiletype.NONE, data.tiletype);
    }

    [Theory]
    [InlineData("O")]
    [InlineData("TA")]
    [InlineData("TA.D2.S1:YB:BE.C3:LA.L2")]
    [InlineData("TA:BN.C2")]
    public void A_cell_exports_back_to_its_token(string token)
    {
        // The comparison is on text, so a token added here has to list its objects and parameters
        // in the order in which the export writes them.
        var data = new BoardCellData();
        data.ParseData(token);
        Assert.Equal(token, data.ExportData());
    }

    [Fact]
    public void Every_block_letter_reads_back_as_itself_and_letterless_kinds_write_a_question_mark()
    {
        // Reading and writing back the same letter also proves that no two of these letters share
        // a kind.
        foreach (char letter in "ABCDEFGHIJKLMN")
        {
            var kind = BoardCellData.ConvertServerTokenToClientEnumForBlock(letter);
            Assert.NotEqual(E_Blocktype.NONE, kind);
            Assert.Equal(letter, BoardCellData.ConvertClientEnumForBlockToServerToken(kind));
        }
        Assert.Equal(E_Blocktype.WILD, BoardCellData.ConvertServerTokenToClientEnumForBlock('H'));
        Assert.Equal(E_Blocktype.BOOMERANG, BoardCellData.ConvertServerTokenToClientEnumForBlock('B'));
        Assert.Equal('?', BoardCellData.ConvertClientEnumForBlockToServerToken(E_Blocktype.BONUSBOMB));
        Assert.Equal('?', BoardCellData.ConvertClientEnumForBlockToServerToken(E_Blocktype.BIGBONUSBOMB));
        Assert.Equal(E_Blocktype.NONE, BoardCellData.ConvertServerTokenToClientEnumForBlock('\0'));
    }

    /// <summary>
    /// Goes through the same parsing step for each test, so a case has to fill in just the fields
    /// it is about.
    /// </summary>
    private static GameLevelData Parse(PacketGameInfo info)
    {
        var level = new GameLevelData();
        level.ParseTempData(info);
        return level;
    }

    [Fact]
    public void The_drop_table_keeps_running_sums_and_lists_only_colours_that_can_fall()
    {
        // The second weight is 0, so the running sum stays at 10 there and colour 2 is missing
        // from the list of colours. Six weights leave both bring-down values at 0, and powerup 101
        // is padded to four digits.
        var six = Parse(new PacketGameInfo { drop_data = "10,0,20,5,5,10", powerup = 101 });
        Assert.Equal([10, 0, 20, 5, 5, 10], six.drop_data);
        Assert.Equal([10, 10, 30, 35, 40, 50], six.drop_cumulative);
        Assert.Equal(50, six.droptotal);
        Assert.Equal([1, 3, 4, 5, 6], six.drop_colors);
        Assert.Equal((0, 0), (six.bringdown_max, six.bringdown_prob));
        Assert.Equal("0101", six.powerup);

        // The seventh and eighth values are the bring-down maximum and probability, and the ninth
        // doesn't disturb them. A powerup longer than four digits is kept whole.
        var eight = Parse(new PacketGameInfo { drop_data = "1,1,1,1,1,1,2,30,99", powerup = 12345 });
        Assert.Equal((2, 30), (eight.bringdown_max, eight.bringdown_prob));
        Assert.Equal("12345", eight.powerup);
    }

    /// <summary>
    /// Star scores are taken from the part after "^" when there are exactly two sections. With no
    /// second section, or with a third, the defaults starting at 10000 and ending at 30000 apply,
    /// while the goals are still read.
    /// </summary>
    [Theory]
    [InlineData("BA:10^1000-2000-3000", 1, "1000", "3000")]
    [InlineData("BA:10", 1, "10000", "30000")]
    [InlineData("BA:10^1-2-3^4", 1, "10000", "30000")]
    [InlineData("", 0, "10000", "30000")]
    [InlineData("BA.C1:20-YB:12-MA:3", 3, "10000", "30000")]
    public void The_clear_condition_gives_goals_in_order_and_star_thresholds(
        string condition, int goals, string first, string third)
    {
        var level = Parse(new PacketGameInfo { clear_condition = condition, drop_data = "1,1,1,1,1,1" });
        Assert.Equal(goals, level.GetCollectData(false).Count);
        var scores = level.GetScores();
        Assert.Equal(3, scores.Length);
        Assert.Equal((first, third), (scores[0], scores[2]));
        // Each call hands out a list of its own, so a caller that counts goals down in one can't
        // alter another.
        Assert.NotSame(level.GetCollectData(false), level.GetCollectData(false));
    }

    [Fact]
    public void Permission_masks_read_one_bit_each()
    {
        var level = Parse(new PacketGameInfo { items = 0b1010, boosters = 1, drop_data = "1,1,1,1,1,1" });
        // 0b1010 has bits 1 and 3 set, which gives false, true, false, true for the indexes 0 to
        // 3.
        Assert.Equal([false, true, false, true], new[] { 0, 1, 2, 3 }.Select(level.hasIngameItemPermission));
        Assert.True(level.hasBoosterPermission(0));
        // C# uses just the low five bits of an int's shift count, so index 32 lands on bit 0 again
        // and answers like index 0.
        Assert.True(level.hasBoosterPermission(32));
        Assert.False(level.hasBoosterPermission(1));
    }

    [Fact]
    public void A_level_exports_to_a_record_that_reads_back_the_same()
    {
        var info = new PacketGameInfo
        {
            gid = 7,
            move_cnt = 25,
            powerup = 11,
            items = 3,
            clear_condition = "BA.C1:20^1-2-3",
            drop_data = "10,10,10,10,10,0",
            board_data = "TA",
            system_data = "G=0.0",
            mission_data = "",
        };
        var again = PacketGameInfo.FromJson(Parse(info).ExportData())!;
        Assert.Equal((7, 25, 11, 3), (again.gid, again.move_cnt, again.powerup, again.items));
        // The text isn't identical after the round trip: the two bring-down values missing from
        // the input come back as zeros.
        Assert.Equal("10,10,10,10,10,0,0,0", again.drop_data);
        Assert.Equal(info.clear_condition, again.clear_condition);
        Assert.Equal(info.system_data, again.system_data);
    }

    [Fact]
    public void A_record_with_a_value_of_the_wrong_type_does_not_read()
    {
        // A wrong type or broken JSON gives null instead of an exception, but an empty object is a
        // valid record whose numbers stay at 0.
        Assert.Null(PacketGameInfo.FromJson("""{"gid": "twelve"}"""));
        Assert.Null(PacketGameInfo.FromJson("""{"move_cnt": 1.5}"""));
        Assert.Null(PacketGameInfo.FromJson("{"));
        Assert.Equal(0, PacketGameInfo.FromJson("{}")!.move_cnt);
    }
}
