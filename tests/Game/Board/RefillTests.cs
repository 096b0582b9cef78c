/*
 * Tests which piece a cell receives when it is refilled, and how that piece arrives. A tile
 * generator hands out the presets written after ^ in board_data and then follows the drop table; a
 * generator declared in the system text draws from its own entries through GenerateBlock. The
 * first kind is driven by emptying a cell with Refill, the second by calling GenerateBlock
 * directly, so those pieces never join a cell. Both sit in row 2, the top row of the shared board.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board;

[Collection(AppCollection.Name)]
public sealed class RefillTests
{
    /// <summary>
    /// Has no three alike in a row or column, so nothing pops before a test acts. The first line is
    /// row 2.
    /// </summary>
    private const string Still = """
        R G B Y
        G B R G
        B R G B
        """;

    /// <summary>Empties a cell by hand and refills it, as the board does with an emptied generator cell.</summary>
    private static BlockBase Refill(BoardCell cell)
    {
        cell.block = null;
        cell.setNewBlock();
        return cell.block!;
    }

    [Fact]
    public void Presets_come_first_in_their_order_then_the_drop_table()
    {
        // The fourth colour alone has weight, so a piece from the drop table must have colour 4
        // and can't be mistaken for a preset.
        var record = TestLevel.Record(Still, drop: "0,0,0,10,0,0");
        // Presets are listed by column, with entries parted by dashes. Column 0 gives a piece of
        // colour 1 and then a bomb; the O between them uses up no refill, as the second refill is
        // already the bomb.
        record.board_data += "^0:BA.C1-O-BE,3:BA.C2";
        using var level = TestLevel.Start(record);
        var cell = level.CellAt(0, 2);
        Assert.True(cell.isGenerator);
        // Generator cells come in two kinds: this one is marked as a generator but has no declared
        // generator object.
        Assert.Null(cell.generator);

        var first = Refill(cell);
        Assert.Equal((E_Blocktype.NORMAL, 1), (first.type, first.color));
        Assert.Equal(E_Blocktype.BOMB, Refill(cell).type);
        var plain = Refill(cell);
        Assert.Equal((E_Blocktype.NORMAL, 4), (plain.type, plain.color));
        // Column 3 keeps its own queue, so the three refills of column 0 have not touched its
        // preset.
        Assert.Equal(2, Refill(level.CellAt(3, 2)).color);
    }

    [Fact]
    public void A_new_piece_starts_one_cell_upstream_small_and_clear_with_most_of_the_last_speed()
    {
        using var level = TestLevel.Start(Still);
        var cell = level.CellAt(1, 2);
        cell.recordPreviousBlockSpeed(1000f);
        var block = Refill(cell);
        Assert.Same(cell, block.boardcell);
        // The piece already belongs to the cell it falls into, though it is drawn 100 units above
        // it.
        Assert.Equal((cell.displayX, cell.displayY + 100), (block.x, block.y));
        Assert.Equal((0f, 0f), (block.Alpha, block.Scale));
        // A new piece takes 95 percent of the speed recorded on the cell, 1000 to 950, so a
        // falling column keeps its flow.
        Assert.Equal(950f, block.MovingSpeed, 0.01f);
        Assert.Equal(E_BlockMovingState.DROPPING, block.MovingState);

        level.RunUntilStable();
        Assert.Equal((cell.displayX, cell.displayY, 1f), (block.x, block.y, block.Scale));
    }

    [Fact]
    public void A_preset_for_a_column_without_a_tile_generator_is_dropped()
    {
        var record = TestLevel.Record(Still, generators: false);
        record.board_data += "^1:BE";
        using var level = TestLevel.Start(record);
        // Without a tile generator in the column there is no cell to hold the preset, so it must
        // not end up on another one.
        Assert.All(level.Board._listBoardCells, c => Assert.Null(c._presetData));
    }

    [Fact]
    public void A_declared_generator_delivers_each_entry_only_as_often_as_it_may()
    {
        // An entry reads as token, number of pieces, weight: 50 pieces of colour 3 and a single
        // bomb, drawn with equal weight.
        using var level = TestLevel.Start(Still, system: "G=0.6:BA.C3,50,50:BE,1,50", generators: false);
        var generator = level.CellAt(0, 2).generator!;
        Assert.True(level.CellAt(0, 2).isGenerator);
        int bombs = 0, plain = 0, none = 0;
        for (int i = 0; i < 60; i++)
        {
            var block = generator.GenerateBlock();
            if (block is null)
            {
                none++;
                continue;
            }
            if (block.type == E_Blocktype.BOMB)
            {
                bombs++;
            }
            else
            {
                Assert.Equal((E_Blocktype.NORMAL, 3), (block.type, block.color));
                plain++;
            }
            // The piece was never attached to a cell, so the test has to get rid of it itself.
            block.Destroy();
        }
        // Half the draws ask for the bomb entry; after its one bomb they give nothing (the cell then gets a plain piece).
        Assert.Equal(1, bombs);
        // The remaining count falls by one for each piece delivered. With one bomb and at most 50
        // plain pieces in 60 draws, at least 9 draws must have come up empty.
        Assert.Equal(50 - generator._listProb[0].remaincount, plain);
        Assert.True(none > 0);
    }

    [Fact]
    public void A_cover_entry_delivers_a_plain_piece_in_ice_whatever_its_letter()
    {
        using var level = TestLevel.Start(Still, system: "G=0.6:LA,2,100", generators: false);
        var generator = level.CellAt(0, 2).generator!;
        // The letter still decides the picture on the generator, here the pretzel one, although
        // the pieces delivered below wear ice.
        Assert.StartsWith(Properties.PRETZEL_BLOCKLAYERED.iconnamebase, generator._listProb[0].GetIconPrefabString());
        for (int i = 0; i < 2; i++)
        {
            var block = generator.GenerateBlock()!;
            Assert.Equal(E_Blocktype.NORMAL, block.type);
            Assert.Equal(E_BlockLayeredType.ICE, block.layered?.type);
            block.Destroy();
        }
        // The entry allowed two pieces and both are out, so a further draw gives null.
        Assert.Null(generator.GenerateBlock());
    }

    /// <summary>
    /// Icons are centred on the generator: two stand at -18 and 18, three at -25, 0 and 25. A
    /// fourth entry ends the spreading and all are placed at 0.
    /// </summary>
    [Theory]
    [InlineData("G=0.6:BA,1,100", new[] { 0f })]
    [InlineData("G=0.6:BA,1,50:BE,1,50", new[] { -18f, 18f })]
    [InlineData("G=0.6:BA,1,30:BE,1,30:BD,1,40", new[] { -25f, 0f, 25f })]
    [InlineData("G=0.6:BA,1,25:BE,1,25:BD,1,25:BC,1,25", new[] { 0f, 0f, 0f, 0f })]
    public void The_oven_shows_one_icon_per_entry(string system, float[] xs)
    {
        using var level = TestLevel.Start(Still, system: system, generators: false);
        var generator = level.CellAt(0, 2).generator!;
        Assert.Equal(xs, generator._listIcons.Select(i => i.transform.localPosition.X));
        Assert.NotNull(generator._goGenerator);
    }

    [Fact]
    public void Bring_down_pieces_come_only_while_the_level_wants_them_and_none_waits_on_the_board()
    {
        // The BF entry has weight 0, so the first piece below can't be the result of a weighted
        // draw: a wanted bring-down piece is delivered ahead of it.
        using var level = TestLevel.Start(Still, goals: "BF:2", drop: "10,10,10,10,10,10,1,50",
            system: "G=0.6:BA,9,100:BF,9,0", generators: false);
        var generator = level.CellAt(0, 2).generator!;
        var state = level.State;
        Assert.True(generator._bBringdownGenerator);
        Assert.True(state.isBringDownLevel);

        var first = generator.GenerateBlock()!;
        Assert.Equal(E_Blocktype.MAKALON, first.type);
        // The count rises as soon as the piece is generated, before it has a cell. That is what
        // holds back a second one on the next call.
        Assert.Equal(1, state.bringdownCountOnBoard);
        Assert.NotEqual(E_Blocktype.MAKALON, generator.GenerateBlock()!.type);
        Assert.False(generator.FilterBlock(E_Blocktype.MAKALON));

        // The counters are set by hand so that each condition is tested alone. The board is now
        // empty of bring-down pieces, and having collected one this turn is enough to refuse
        // another.
        state.bringdownCountOnBoard = 0;
        state.bringdownCollectedAtThisTurn = true;
        Assert.False(generator.FilterBlock(E_Blocktype.MAKALON));
        Assert.NotEqual(E_Blocktype.MAKALON, generator.GenerateBlock()!.type);
        state.bringdownCollectedAtThisTurn = false;
        // With the turn flag cleared, having none left to bring down refuses the piece on its own.
        // The bomb below still passes, so the filter holds back bring-down pieces and not all
        // kinds.
        state.bringdownRemain = 0;
        Assert.False(generator.FilterBlock(E_Blocktype.MAKALON));
        Assert.True(generator.FilterBlock(E_Blocktype.BOMB));
    }
}
