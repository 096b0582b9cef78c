using Pralinovia.Playtest;

namespace Pralinovia.Tests.Tools.Playtest;

/// <summary>
/// The strip cases are only looked at in a window, so a wrong token would go unseen there: every case is a record
/// of sound format (its frozen board need not refill as a level's must), and each special case has the specials its name promises on the field's middle cells.
/// </summary>
public sealed class StripCaseTests
{
    private static readonly Dictionary<string, E_Blocktype> Kinds = new()
    {
        ["line_across"] = E_Blocktype.HORIZONTAL,
        ["line_down"] = E_Blocktype.VERTICAL,
        ["bomb"] = E_Blocktype.BOMB,
        ["plane"] = E_Blocktype.BOOMERANG,
        ["colourbomb"] = E_Blocktype.WILD,
    };

    [Fact]
    public void EveryCaseIsARecordOfSoundFormat()
    {
        foreach (var strip in StripCases.All)
        {
            Assert.True(LevelValidator.CheckFormat(1, StripCases.Level(strip)) is null, strip.name);
        }
    }

    [Fact]
    public void EverySpecialAndEveryPairHasItsCaseWithThoseKindsInTheMiddle()
    {
        var pairs = new HashSet<(E_Blocktype, E_Blocktype)>();
        foreach (var strip in StripCases.All)
        {
            var names = strip.name.Split('+');
            if (!Kinds.ContainsKey(names[0]))
            {
                continue;
            }
            Assert.Equal(Kinds[names[0]], KindAt(strip, StripCases.FIELD_COL));
            if (names.Length == 2)
            {
                Assert.Equal(Kinds[names[1]], KindAt(strip, StripCases.FIELD_COL + 1));
                pairs.Add((Kinds[names[0]], Kinds[names[1]]));
            }
            else
            {
                Assert.Equal(E_Blocktype.NORMAL, KindAt(strip, StripCases.FIELD_COL + 1));
            }
        }
        // Five kinds make fifteen pairs, counting a kind swapped onto its own kind; each has one case.
        foreach (var a in Kinds.Values)
        {
            foreach (var b in Kinds.Values)
            {
                Assert.True(pairs.Contains((a, b)) || pairs.Contains((b, a)), a + "+" + b);
            }
        }
        Assert.Equal(15, pairs.Count);
    }

    private static E_Blocktype KindAt(StripCase strip, int col)
    {
        const int side = GameEngineConfig.MAX_BOARD_COLUMN;
        var (left, top) = StripCases.Origin(strip.rows);
        var row = top - StripCases.FIELD_ROW;
        var tokens = StripCases.BoardData(strip.rows).Split(Board.SYSTEM_ITEM_SEPARATOR);
        var cell = new BoardCellData();
        cell.ParseData(tokens[(left + col) * side + (side - 1 - row)]);
        return cell.blocktype;
    }
}
