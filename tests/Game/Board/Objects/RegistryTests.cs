/*
 * Checks GameBoardManager, which makes the board's blocks, tiles and covers, keeps them in lists,
 * steps them and destroys them. A made object borrows a skin from the pool; destroying it gives
 * the skin back, and that must happen exactly once. Both the removal of a block and the return to
 * rest wait for a step, so the tests change a block, look, call Tick and look again.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board.Objects;

[Collection(AppCollection.Name)]
public sealed class RegistryTests
{
    /// <summary>
    /// C# lets any integer be cast to an enum, so the registry must cope with numbers it has no
    /// class for, and it answers them with null.
    /// </summary>
    [Theory]
    [InlineData(E_Blocktype.NONE)]
    [InlineData(E_Blocktype.TOYBALL)]
    [InlineData((E_Blocktype)42)]
    public void A_number_without_a_kind_makes_nothing_and_changes_nothing(E_Blocktype type)
    {
        using var level = PieceBoard.Start("R Y");
        var registry = GameBoardManager.Instance;
        var count = registry.Blocks.Count;
        // Read before the calls, because a refused number must not disturb the bring-down counts
        // either.
        var (onBoard, remain) = (level.State.bringdownCountOnBoard, level.State.bringdownRemain);
        Assert.Null(registry.AllocBlock(type, null));
        Assert.Null(registry.AllocTile(7, null));
        Assert.Null(registry.AllocTileLayeredBase(0, null));
        Assert.Equal(count, registry.Blocks.Count);
        Assert.Equal((onBoard, remain), (level.State.bringdownCountOnBoard, level.State.bringdownRemain));
    }

    [Theory]
    [InlineData(E_Blocktype.MAKALON, typeof(MakalonBlock))]
    [InlineData(E_Blocktype.PIE, typeof(PieBlock))]
    [InlineData(E_Blocktype.WOODBOX, typeof(WoodBoxBlock))]
    [InlineData(E_Blocktype.CANDY, typeof(CandyBlock))]
    [InlineData(E_Blocktype.CHOCOFLOOR, typeof(ChocoFloorBlock))]
    [InlineData(E_Blocktype.TRUCK, typeof(TruckBlock))]
    [InlineData(E_Blocktype.DONUTBOX, typeof(DonutBoxBlock))]
    [InlineData(E_Blocktype.GAMCHO, typeof(GamchoBlock))]
    public void Every_obstacle_a_level_can_name_is_made_with_its_skin_and_no_warning(E_Blocktype type, Type kind)
    {
        using var level = PieceBoard.Start("R Y");
        var warnings = 0;
        void OnLog(LogLevel severity, string message)
        {
            if (severity >= LogLevel.Warning)
            {
                warnings++;
            }
        }
        // Hooked up after the board is built, so the count covers just the two allocations below.
        EngineLog.MessageLogged += OnLog;
        try
        {
            var block = GameBoardManager.Instance.AllocBlock(type, null)!;
            Assert.IsType(kind, block);
            Assert.NotNull(block.Skin);
            var cover = GameBoardManager.Instance.AllocBlockLayeredBase(E_BlockLayeredType.ICE, null)!;
            Assert.IsType<IceBlockLayered>(cover);
            Assert.Equal(0, warnings);
        }
        finally
        {
            // Runs even when an assert throws; otherwise the handler would stay on the shared log
            // and go on listening during later tests.
            EngineLog.MessageLogged -= OnLog;
        }
    }

    [Fact]
    public void A_made_object_is_registered_with_its_parameters_and_its_skin_in_its_layer()
    {
        using var level = PieceBoard.Start("R Y");
        var registry = GameBoardManager.Instance;
        // Each entry is a letter and a number: L3 becomes health 3, C4 color 4, D2 direction 2 and
        // S1 distance 1.
        var param = new GameBoardObjectParameter(["L3", "C4", "D2", "S1"]);
        var block = registry.AllocBlock((int)E_Blocktype.NORMAL, param)!;
        Assert.IsType<NormalBlock>(block);
        Assert.Equal((3, 4, 2, 1), (block.health, block.color, block.direction, block.distance));
        Assert.Same(block, registry.Blocks[^1]);
        Assert.Same(GameBoardDisplayManager.Instance.GetLayer(GameBoardDisplayManager.LAYER_BLOCK)!.transform,
            block.Skin!.transform.parent);
        // Making a block does not place it; linking it to a cell is a separate step for the
        // caller.
        Assert.Null(block.boardcell);

        var caramel = registry.AllocTileLayeredBase((int)E_TileLayeredType.CARAMEL, new GameBoardObjectParameter(["L2"]))!;
        Assert.Equal(2, caramel.health);
        Assert.Same(GameBoardDisplayManager.Instance.GetLayer(GameBoardDisplayManager.LAYER_TILE)!.transform,
            caramel.Skin!.transform.parent);
    }

    [Fact]
    public void A_finished_block_is_destroyed_once_at_the_end_of_the_step_that_found_it_ready()
    {
        using var level = PieceBoard.Start("R Y");
        var registry = GameBoardManager.Instance;
        var block = level.BlockAt(0, 0);
        // Taken while the block still has its skin, which is null after the step that destroys it.
        var container = block.poolItem!;
        block.SetTerminate(false);
        Assert.Contains(block, registry.Blocks);
        level.Tick();
        Assert.DoesNotContain(block, registry.Blocks);
        Assert.Null(block.Skin);
        Assert.True(container.isFree);
        // If another step released the skin again, it would show as a second entry in the free
        // list.
        level.Tick();
        Assert.Single(container.group.freeItems, c => c == container);
    }

    [Fact]
    public void The_board_counts_as_at_rest_only_after_a_step_that_found_it_so()
    {
        using var level = PieceBoard.Start("R Y");
        var registry = GameBoardManager.Instance;
        level.Tick();
        Assert.True(registry.IsStable());

        var block = level.BlockAt(1, 0);
        block.SetInvincible(0.5f);
        Assert.False(registry.IsStable());
        // Leaving rest shows at once, but this step finds the board busy, so the return to STABLE
        // counts only after the next one.
        level.Tick();
        block.SetStableState();
        Assert.False(registry.IsStable());
        level.Tick();
        Assert.True(registry.IsStable());
    }

    [Fact]
    public void Clearing_the_level_gives_every_skin_back_to_the_pool_exactly_once()
    {
        using var level = PieceBoard.Start("""
            R! Y+ x
            G  B! O
            """);
        var registry = GameBoardManager.Instance;
        var skins = new List<PoolItemContainer>();
        foreach (var obj in registry.Tiles.Cast<AbstractGameBoardObject>().Concat(registry.TileLayereds)
                     .Concat(registry.Blocks).Concat(registry.BlockLayereds))
        {
            skins.Add(obj.poolItem!);
        }
        // Fourteen skins are expected: six cells, three marked layers (R!, Y+ and B!) and five
        // blocks.
        Assert.Equal(6 + 3 + 5, skins.Count);

        registry.Clear();
        Assert.Empty(registry.Tiles);
        Assert.Empty(registry.Blocks);
        foreach (var skin in skins)
        {
            Assert.True(skin.isFree);
            Assert.Single(skin.group.freeItems, c => c == skin);
        }
        // Looks at whole groups, so a copy queued twice is found even if it was not in the list
        // gathered above.
        foreach (var group in IngameObjectPoolManager.Instance.groups.Values)
        {
            Assert.Equal(group.freeItems.Count, group.freeItems.Distinct().Count());
        }
    }
}
