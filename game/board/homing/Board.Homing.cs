namespace Pralinovia;

// Target choice for homing projectiles: the cell whose pop does the most for the level's goals.
public partial class Board
{
    private static readonly HomingTargetComp s_homingComp = new();

    public sealed class HomingTargetComp : IComparer<BoardCell>
    {
        public int Compare(BoardCell? a, BoardCell? b) =>
            ((int)(a?.hommingPriority ?? E_HommingPriority.NONE)).CompareTo((int)(b?.hommingPriority ?? E_HommingPriority.NONE));
    }

    /// <summary>The target for one projectile; random among the best. <paramref name="isJamed"/> is the
    /// projectile's carpet flag. The caller marks the returned cell as targeted.</summary>
    public BoardCell? GetHommingTarget(bool isJamed)
    {
        var candidates = new List<BoardCell>();
        foreach (var cell in _listBoardCells)
        {
            if (!cell.isUsing || cell.isTargetingByHomming || cell.block is not { } block)
            {
                continue;
            }
            if (block.type != E_Blocktype.MAKALON && !block.IsPoppableState())
            {
                continue;
            }
            cell.RefreshHommingPrioirty(isJamed);
            if (cell.hommingPriority != E_HommingPriority.NONE)
            {
                candidates.Add(cell);
            }
        }
        if (candidates.Count == 0)
        {
            return null;
        }
        Utility.ShuffleList(candidates);
        // A stable sort keeps the shuffled order within one priority.
        var sorted = candidates.OrderBy(static c => c, s_homingComp).ToList();
        return GetCheckSecondaryCondition(sorted);
    }

    /// <summary>Walks the sorted candidates group by group, best priority first.</summary>
    public BoardCell? GetCheckSecondaryCondition(List<BoardCell> sorted)
    {
        int start = 0;
        var group = new List<BoardCell>();
        while (start < sorted.Count)
        {
            var priority = sorted[start].hommingPriority;
            group.Clear();
            int end = start;
            while (end < sorted.Count && sorted[end].hommingPriority == priority)
            {
                group.Add(sorted[end]);
                end++;
            }
            if (CheckInSecondaryList(group, priority) is { } target)
            {
                return target;
            }
            start = end;
        }
        return null;
    }

    /// <summary>The first cell of the group; for bring-down pieces a covered one (the hit breaks the cover) or
    /// the piece straight below one, whose pop lets it fall on.</summary>
    public BoardCell? CheckInSecondaryList(List<BoardCell> group, E_HommingPriority priority)
    {
        if (group.Count == 0)
        {
            return null;
        }
        if (priority != E_HommingPriority.BRINGDOWNOBJECT)
        {
            return group[0];
        }
        foreach (var cell in group)
        {
            if (cell.block is { } block && block.IsLayered() && !cell.isTargetingByHomming)
            {
                return cell;
            }
            var (dx, dy) = cell.v2DropDirectionVector;
            var below = getBoardCellByPos(cell.Col + dx, cell.Row + dy);
            if (below is not null && !below.isTargetingByHomming && below.block is { } next
                && next.IsPoppableState() && next.type != E_Blocktype.MAKALON)
            {
                return below;
            }
        }
        return null;
    }
}
