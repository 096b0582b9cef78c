/*
 * Plays booster items on small text boards and checks what they hit, what they cost and which
 * state the engine is left in. A test starts a level, sets the stock, then chooses an item through
 * the level state and touches a cell; UseOn does the last two together. Rows count from the
 * bottom, so the last line of a board is row 0. Pieces are compared as instances, because columns
 * drop and refill after a hit and a colour alone would not tell old from new.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Pieces.Items;

/// <summary>The hammer and the cross bomb on small boards, through the real turn engine.</summary>
[Collection(AppCollection.Name)]
public sealed class GameItemTests
{
    private const GameItemBase.E_ItemsType HAMMER = GameItemBase.E_ItemsType.ITEM_IDX_SINGLE_HAMMER;
    private const GameItemBase.E_ItemsType CROSS = GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB;

    // No three in a row, none after the bottom-left piece is taken out and its column drops, and a move left
    // either way, so the board is never reshuffled under the test.
    private const string MIXED = """
        G B Y O V
        B Y O V G
        Y O V G B
        O V G B Y
        R R G R B
        """;

    /// <summary>A level on a text board, with a fresh player record whose stock the test then sets.</summary>
    private static TestLevel Start(string board, bool generators = true)
    {
        var level = TestLevel.Start(board, generators: generators);
        // Must come before GiveStock, since the fresh record replaces whatever stock was set
        // earlier.
        GameDataManager.Instance.Init();
        return level;
    }

    private static int Stock(GameItemBase.E_ItemsType item) => GameDataManager.Instance.GetBoosterItemCount((int)item);

    /// <summary>
    /// Writes straight into the player record, indexed by the item's enum value, the same index
    /// Stock reads through.
    /// </summary>
    private static void GiveStock(GameItemBase.E_ItemsType item, int count) =>
        GameDataManager.Instance.userData.BasicData.boosterItemCount[(int)item].Value = count;

    /// <summary>Chooses the item as the HUD would and touches a cell; the turn plays out when the item takes it.</summary>
    private static bool UseOn(TestLevel level, GameItemBase.E_ItemsType item, (int c, int r) cell)
    {
        // An item left waiting by a refused touch is still the current one, so it is not chosen
        // again and the same item gets the next cell.
        if (level.State.CurrentItem != item)
        {
            level.State.CurrentItem = item;
        }
        level.Engine.HandleMobileTouchBegan(level.CellAt(cell.c, cell.r));
        // Read straight after the touch: a running item means the cell was accepted. No item at
        // all, as with empty stock, counts as refused.
        bool taken = level.Engine._currentItem is { IsRunning: true };
        if (taken)
        {
            level.RunUntilStable();
        }
        else
        {
            // After a refusal the engine may rest in the ITEM state, so a fixed time passes
            // instead of a wait for the turn to settle.
            level.Run(0.3);
        }
        return taken;
    }

    [Fact]
    public void The_hammer_smashes_one_piece_without_a_move_and_costs_one_from_stock_once_settled()
    {
        using var level = Start(MIXED);
        GiveStock(HAMMER, 2);
        var target = level.BlockAt(2, 0);
        var neighbour = level.BlockAt(1, 0);
        int moves = level.Moves;
        level.State.CurrentItem = HAMMER;
        level.Engine.HandleMobileTouchBegan(level.CellAt(2, 0));
        level.Run(0.2);
        // Still swinging: nothing popped and nothing charged yet.
        Assert.Same(target, level.CellAt(2, 0).block);
        Assert.Equal(2, Stock(HAMMER));
        level.RunUntilStable();
        // The piece that drops in from above is also a G, so only comparing instances shows that
        // the target is gone.
        Assert.NotSame(target, level.CellAt(2, 0).block);
        Assert.Same(neighbour, level.CellAt(1, 0).block);
        Assert.Equal(1, Stock(HAMMER));
        Assert.Equal(moves, level.Moves);
        Assert.Null(GameItemManager.Instance.CurrentItem);
        Assert.Equal(GameEngine.E_EngineState.USERTURN, level.Engine.EngineState);
    }

    /// <summary>
    /// Each row puts the refused cell at column 2 of the top line, which is row 1 on a board of two
    /// rows.
    /// </summary>
    [Theory]
    [InlineData("R G M\nG B Y", 2, 1)]
    [InlineData("R G x\nG B Y", 2, 1)]
    [InlineData("R G .\nG B Y", 2, 1)]
    public void A_cell_the_hammer_may_not_hit_leaves_it_waiting_and_charges_nothing(string board, int col, int row)
    {
        using var level = Start(board, generators: false);
        GiveStock(HAMMER, 1);
        Assert.False(UseOn(level, HAMMER, (col, row)));
        // The refused hammer stays in hand: the engine keeps waiting in ITEM and does not go back
        // to USERTURN.
        Assert.Equal(GameEngine.E_EngineState.ITEM, level.Engine.EngineState);
        Assert.False(level.Engine._currentItem!.IsRunning);
        Assert.Equal(1, Stock(HAMMER));
        // The hammer still takes the next good cell.
        Assert.True(UseOn(level, HAMMER, (0, 0)));
        Assert.Equal(0, Stock(HAMMER));
    }

    [Fact]
    public void A_second_touch_while_the_hammer_swings_is_ignored()
    {
        using var level = Start(MIXED);
        GiveStock(HAMMER, 3);
        var other = level.BlockAt(4, 4);
        level.State.CurrentItem = HAMMER;
        level.Engine.HandleMobileTouchBegan(level.CellAt(0, 0));
        // Only 0.1 s in, so the first swing is still under way when the second cell is touched.
        level.Run(0.1);
        level.Engine.HandleMobileTouchBegan(level.CellAt(4, 4));
        level.RunUntilStable();
        Assert.Same(other, level.CellAt(4, 4).block);
        // From 3 to 2: one use was charged, not two.
        Assert.Equal(2, Stock(HAMMER));
    }

    [Fact]
    public void On_a_bare_cell_the_hammer_hits_the_tiles_cover()
    {
        // The top-left cell has no piece but a covered tile. Generators are off so that no new
        // piece comes in to take the hit.
        using var level = Start("""
            _! G
            R  B
            """, generators: false);
        GiveStock(HAMMER, 1);
        var tile = level.CellAt(0, 1).tile!;
        Assert.NotNull(tile.layered);
        Assert.True(UseOn(level, HAMMER, (0, 1)));
        Assert.Null(tile.layered);
        Assert.Equal(0, Stock(HAMMER));
    }

    [Fact]
    public void The_cross_bomb_clears_the_row_and_the_column_of_its_cell_and_nothing_else()
    {
        using var level = Start(MIXED);
        GiveStock(CROSS, 1);
        // A snapshot by column and row, taken before the bomb, because afterwards the same cells
        // hold other pieces.
        var before = new BlockBase?[5, 5];
        for (int c = 0; c < 5; c++)
        {
            for (int r = 0; r < 5; r++)
            {
                before[c, r] = level.CellAt(c, r).block;
            }
        }
        int moves = level.Moves;
        Assert.True(UseOn(level, CROSS, (2, 2)));
        // Row 2 and column 2 were cleared; the columns beside the cross only lost their row-2 piece.
        for (int i = 0; i < 5; i++)
        {
            // With the bomb at (2, 2), index i walks along row 2 here and up column 2 on the next
            // line. The whole board is searched, so a piece that had merely moved would be found.
            Assert.DoesNotContain(before[i, 2], AllBlocks(level));
            Assert.DoesNotContain(before[2, i], AllBlocks(level));
        }
        Assert.Contains(before[0, 0]!, AllBlocks(level));
        Assert.Contains(before[4, 1]!, AllBlocks(level));
        Assert.Equal(0, Stock(CROSS));
        Assert.Equal(moves, level.Moves);
    }

    [Fact]
    public void The_cross_bomb_on_an_empty_cell_still_sends_its_four_lines()
    {
        using var level = Start("""
            R _ B
            G B Y
            B Y O
            """, generators: false);
        GiveStock(CROSS, 1);
        // Two cells under the touched one, so the downward line has to run past (1, 1) to reach
        // it. The corner at (0, 0) lies on neither line and must survive.
        var below = level.BlockAt(1, 0);
        var left = level.BlockAt(0, 2);
        var right = level.BlockAt(2, 2);
        var corner = level.BlockAt(0, 0);
        Assert.Null(level.CellAt(1, 2).block);
        Assert.True(UseOn(level, CROSS, (1, 2)));
        Assert.DoesNotContain(below, AllBlocks(level));
        Assert.DoesNotContain(left, AllBlocks(level));
        Assert.DoesNotContain(right, AllBlocks(level));
        Assert.Contains(corner, AllBlocks(level));
    }

    /// <summary>
    /// Both tokens start the bomb on a carpeted cell; the second adds a cover to the piece, and
    /// then no carpet spreads.
    /// </summary>
    [Theory]
    [InlineData("R+", true)]
    [InlineData("R~+", false)]
    public void The_cross_bomb_spreads_carpet_from_a_carpeted_cell_only_when_its_piece_has_no_cover(string token,
        bool spreads)
    {
        using var level = Start($"""
            R G B Y
            G {token} Y O
            B Y O V
            """);
        GiveStock(CROSS, 1);
        Assert.True(UseOn(level, CROSS, (1, 1)));
        // One cell along the row and one up the column, so spreading is checked in both
        // directions.
        Assert.Equal(spreads, level.CellAt(3, 1).tile!.IsCarpeted());
        Assert.Equal(spreads, level.CellAt(1, 2).tile!.IsCarpeted());
    }

    [Fact]
    public void Without_stock_no_item_is_made_so_a_touch_uses_nothing_and_the_stock_stays_at_zero()
    {
        using var level = Start(MIXED);
        // Set before the item is chosen, since it is the choice that makes the item or, at zero,
        // makes none.
        GiveStock(HAMMER, 0);
        var target = level.BlockAt(2, 0);
        Assert.False(UseOn(level, HAMMER, (2, 0)));
        Assert.Null(GameItemManager.Instance.CurrentItem);
        Assert.Same(target, level.CellAt(2, 0).block);
        Assert.Equal(0, Stock(HAMMER));
    }

    [Fact]
    public void A_cancelled_item_costs_nothing_and_switching_drops_the_first_item_unused()
    {
        using var level = Start(MIXED);
        GiveStock(HAMMER, 1);
        GiveStock(CROSS, 1);
        level.State.CurrentItem = HAMMER;
        // Kept by reference, so the dropped hammer can still be examined after the manager has
        // moved on to another item.
        var hammer = GameItemManager.Instance.CurrentItem!;
        level.State.CurrentItem = GameItemBase.E_ItemsType.NONE;
        level.State.CurrentItem = CROSS;
        Assert.IsType<CrossHammerGameItem>(GameItemManager.Instance.CurrentItem);
        // The dropped hammer must let go of its pooled figure and must not be left swinging.
        Assert.Null(hammer._poolItem);
        Assert.False(hammer.IsRunning);
        level.State.CurrentItem = GameItemBase.E_ItemsType.NONE;
        level.RunUntilStable();
        Assert.Equal(1, Stock(HAMMER));
        Assert.Equal(1, Stock(CROSS));
        Assert.Equal(GameEngine.E_EngineState.USERTURN, level.Engine.EngineState);
    }

    /// <summary>
    /// Scans the largest grid the engine allows, whatever the size of the test board; positions
    /// without a cell or without a piece are skipped. Pieces are found wherever they have fallen.
    /// </summary>
    private static List<BlockBase> AllBlocks(TestLevel level)
    {
        var list = new List<BlockBase>();
        for (int c = 0; c < GameEngineConfig.MAX_BOARD_COLUMN; c++)
        {
            for (int r = 0; r < GameEngineConfig.MAX_BOARD_ROW; r++)
            {
                if (level.Board.getBoardCellByPos(c, r)?.block is { } b)
                {
                    list.Add(b);
                }
            }
        }
        return list;
    }
}
