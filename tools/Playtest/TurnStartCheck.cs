namespace Pralinovia.Playtest;

/// <summary>
/// What must hold when a user turn starts: every block and its cell agree and the block rests on the cell's
/// point; no reservation or homing mark is left; no pooled object is both free and in use; no goal shows less than
/// it still needs.
/// </summary>
public static class TurnStartCheck
{
    private const float POSITION_TOLERANCE = 0.01f;

    public static List<string> Run(Board board)
    {
        var problems = new List<string>();
        foreach (var cell in board._listBoardCells)
        {
            string at = "cell " + cell.Col + "x" + cell.Row;
            if (cell.isTemporaryOwned)
            {
                problems.Add(at + " is still reserved (" + cell._intTemporaryOwnedCount + ")");
            }
            if (cell.isTargetingByHomming)
            {
                problems.Add(at + " still carries a homing mark");
            }
            if (cell.block is not { } block)
            {
                continue;
            }
            if (block is DonutBoxBlock box && box.boardcell is { } own)
            {
                // A donut box lies in the four cells of its square and stands at the square's middle.
                if (!box.claimedCells.Contains(cell))
                {
                    problems.Add(at + " holds a donut box whose square does not take it in");
                }
                if (MathF.Abs(box.x - (own.displayX + GameEngineConfig.BOARDCELL_WIDTH * 0.5f)) > POSITION_TOLERANCE ||
                    MathF.Abs(box.y - (own.displayY - GameEngineConfig.BOARDCELL_HEIGHT * 0.5f)) > POSITION_TOLERANCE)
                {
                    problems.Add(at + ": its donut box stands at (" + box.x + ", " + box.y + ")");
                }
            }
            else if (block.boardcell != cell)
            {
                problems.Add(at + " holds a " + block.type + " that names another cell");
            }
            else if (MathF.Abs(block.x - cell.displayX) > POSITION_TOLERANCE || MathF.Abs(block.y - cell.displayY) > POSITION_TOLERANCE)
            {
                problems.Add(at + ": its " + block.type + " stands at (" + block.x + ", " + block.y + ")");
            }
            if (block.countTargeted != 0)
            {
                problems.Add(at + ": its " + block.type + " is still targeted (" + block.countTargeted + ")");
            }
        }
        var registry = GameBoardManager.Instance;
        foreach (var block in registry.Blocks)
        {
            if (block.boardcell is { } cell && cell.block != block)
            {
                problems.Add("a " + block.type + " names cell " + cell.Col + "x" + cell.Row + ", which holds something else");
            }
        }
        CheckPools(registry, problems);
        CheckGoals(problems);
        return problems;
    }

    // A goal's shown count falls when a piece's flight lands, its real count at the pop; flights may still be in the
    // air when the player moves, but a goal never shows less than it really still needs.
    private static void CheckGoals(List<string> problems)
    {
        if (!GameState.HasInstance)
        {
            return;
        }
        foreach (var goal in GameState.Instance.collectTargets)
        {
            if (goal.currentcount < goal.currentRealCount)
            {
                problems.Add("goal " + goal.GetCartegory() + goal.GetCharType() + " shows " + goal.currentcount
                    + " but needs " + goal.currentRealCount);
            }
        }
    }

    private static void CheckPools(GameBoardManager registry, List<string> problems)
    {
        var inUse = new HashSet<PoolItemContainer>();
        AddInUse(inUse, registry.Blocks);
        AddInUse(inUse, registry.BlockLayereds);
        AddInUse(inUse, registry.Tiles);
        AddInUse(inUse, registry.TileLayereds);
        var seen = new HashSet<PoolItemContainer>();
        foreach (var (name, group) in IngameObjectPoolManager.Instance.groups)
        {
            foreach (var item in group.freeItems)
            {
                if (!seen.Add(item))
                {
                    problems.Add("pool " + name + " lists one object as free twice");
                }
                if (!item.isFree || inUse.Contains(item))
                {
                    problems.Add("pool " + name + " has an object both free and in use");
                }
            }
        }
    }

    private static void AddInUse<T>(HashSet<PoolItemContainer> inUse, IReadOnlyList<T> objects) where T : AbstractGameBoardObject
    {
        foreach (var o in objects)
        {
            if (o.poolItem is { } item)
            {
                inUse.Add(item);
            }
        }
    }
}
