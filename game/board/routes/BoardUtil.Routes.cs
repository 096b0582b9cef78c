namespace Pralinovia;

// The drop-target search. A falling block asks with the drop-to record of the cell it occupies; an emptied cell
// asks with its drop-from record for the feeder that should fall into it.
public static partial class BoardUtil
{
    public const int MAX_EMPTY_DEPTH = 15;

    // The search runs for every falling block many times a step; its candidate list is reused (main thread only).
    private static readonly List<BoardCell> s_candidates = new(3);

    /// <summary>The next cell for a falling block, or none to stay: straight on when it can, otherwise the most
    /// promising empty diagonal cell.</summary>
    public static BoardCell? FindDropToBoardCell(BoardCellRouteVertices to)
    {
        var straight = FindDropToTopPriority(to);
        if (straight is not null)
        {
            if (straight.IsEmpty())
            {
                return straight.isTemporaryOwned ? null : straight;
            }
            if (straight.block!.IsPoppingState())
            {
                // The block below is about to leave; wait for its cell rather than slide away.
                return null;
            }
        }

        var candidates = s_candidates;
        candidates.Clear();
        foreach (var cell in to.secondaryPriorityRouteVertices)
        {
            if (cell.IsEmpty() && cell.IsTileOccupiable() && IsDropToPossibleAdjustingLookahead(cell, 0))
            {
                candidates.Add(cell);
            }
        }
        if (candidates.Count == 0)
        {
            return null;
        }
        if (candidates.Count > 1)
        {
            KeepGreatest(candidates, static c => EstimateDropToEmptyDepth(c, 0));
            if (candidates.Count > 1)
            {
                KeepGreatest(candidates, static c =>
                {
                    // Each count starts from clean marks, so an earlier count hides nothing from this one.
                    c._board.ClearCheckingFlags();
                    return EstimateEmptyBoardCellCount(c, c, 0);
                });
            }
            if (candidates.Count == 0)
            {
                return null;
            }
        }
        var chosen = candidates[0];
        candidates.Clear();
        return chosen.isTemporaryOwned ? null : chosen;
    }

    /// <summary>Keeps the candidates with the greatest positive score, in their order; none when all score 0.</summary>
    private static void KeepGreatest(List<BoardCell> candidates, Func<BoardCell, int> score)
    {
        int best = 0;
        int kept = 0;
        for (int i = 0; i < candidates.Count; i++)
        {
            int s = score(candidates[i]);
            if (s <= 0 || s < best)
            {
                continue;
            }
            if (s > best)
            {
                best = s;
                kept = 0;
            }
            candidates[kept++] = candidates[i];
        }
        candidates.RemoveRange(kept, candidates.Count - kept);
    }

    /// <summary>The first straight target that can hold a piece, looking past pipe cells.</summary>
    public static BoardCell? FindDropToTopPriority(BoardCellRouteVertices to)
    {
        var cell = to.topPrioirtyRouteVertex;
        for (int steps = 0; cell is not null && !cell.IsTileOccupiable(); steps++)
        {
            if (steps >= GameEngineConfig.MAX_BOARD_COLUMN * GameEngineConfig.MAX_BOARD_ROW)
            {
                return null;
            }
            cell = cell.dropToRouteVertices.topPrioirtyRouteVertex;
        }
        return cell;
    }

    /// <summary>The first straight feeder that can hold a piece, looking past pipe cells.</summary>
    public static BoardCell? FindDropFromTopPriority(BoardCellRouteVertices from)
    {
        var cell = from.topPrioirtyRouteVertex;
        for (int steps = 0; cell is not null && !cell.IsTileOccupiable(); steps++)
        {
            if (steps >= GameEngineConfig.MAX_BOARD_COLUMN * GameEngineConfig.MAX_BOARD_ROW)
            {
                return null;
            }
            cell = cell.dropFromRouteVertices.topPrioirtyRouteVertex;
        }
        return cell;
    }

    /// <summary>A diagonal slide into the cell is allowed only when nothing that could fall straight into it
    /// (a droppable block or a generator) stands within reach up its feed chain.</summary>
    public static bool IsDropToPossibleAdjustingLookahead(BoardCell cell, int depth)
    {
        BoardCell? current = cell;
        for (int examined = depth; examined < GameEngineConfig.DROP_LOOKAHEAD_DEPTH; examined++)
        {
            if (current is null || !current.isUsing)
            {
                return true;
            }
            if (current.block is not null)
            {
                return !current.block.IsDroppable();
            }
            if (current.isGenerator)
            {
                return false;
            }
            current = current.dropFromRouteVertices.topPrioirtyRouteVertex;
        }
        return true;
    }

    /// <summary>How many empty cells follow straight down from the cell, itself included, at most 15.</summary>
    public static int EstimateDropToEmptyDepth(BoardCell cell, int depth)
    {
        BoardCell? current = cell;
        while (current is not null && depth < MAX_EMPTY_DEPTH && current.block is null)
        {
            depth++;
            current = current.dropToRouteVertices.topPrioirtyRouteVertex;
        }
        return depth;
    }

    /// <summary>Empty cells reachable downstream of <paramref name="current"/>, each counted once (visit marks).</summary>
    public static int EstimateEmptyBoardCellCount(BoardCell? current, BoardCell origin, float depth)
    {
        if (current is null || !current.isUsing || current.checkingflag || (current == origin && depth != 0))
        {
            return 0;
        }
        current.checkingflag = true;
        var to = current.dropToRouteVertices;
        int count = EstimateEmptyBoardCellCount(to.topPrioirtyRouteVertex, origin, depth + 1);
        foreach (var next in to.secondaryPriorityRouteVertices)
        {
            count += EstimateEmptyBoardCellCount(next, origin, depth + 1);
        }
        return current.IsEmpty() ? count + 1 : count;
    }
}
