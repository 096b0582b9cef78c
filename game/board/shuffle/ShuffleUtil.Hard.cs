namespace Pralinovia;

// The hard shuffle: search for cells where a match could be completed by one swap, then deal around one.
public static partial class ShuffleUtil
{
    /// <summary>
    /// Colour trials one direction of the candidate search may make. The walk is exhaustive over colour
    /// assignments and would never end on a full board; past this bound it stops and the deal goes on with
    /// the candidates found so far.
    /// </summary>
    public const int MAX_HARD_SEARCH_VISITS = 4000;

    private static int s_hardSearchVisits;

    /// <summary>For each cell, the cells of the first template that fits there (what they hold does not matter), then the cell.</summary>
    public static List<BoardCell> GetHardShufflePatternableBoardcell(Board board, List<BoardCell> available)
    {
        var result = new List<BoardCell>();
        foreach (var cell in available)
        {
            for (int t = 0; t < TemplateCount; t++)
            {
                var slot = TemplateCells(board, cell, t);
                if (slot is null)
                {
                    continue;
                }
                foreach (var c in slot)
                {
                    if (available.Contains(c) && !result.Contains(c))
                    {
                        result.Add(c);
                    }
                }
                break;
            }
            if (!result.Contains(cell))
            {
                result.Add(cell);
            }
        }
        return result;
    }

    /// <summary>
    /// Depth-first over colour assignments from the index, forward or backward, with a bound of its own;
    /// leaves the cells empty and the groups as they were.
    /// </summary>
    public static List<PossibleMatchInfo> SearchHardShufflePatterns(Board board, BlockCountInfo groups,
        List<BoardCell> boardcells, int index, List<PossibleMatchInfo> results, bool isreverse)
    {
        s_hardSearchVisits = 0;
        return SearchFrom(board, groups, boardcells, index, results, isreverse);
    }

    private static List<PossibleMatchInfo> SearchFrom(Board board, BlockCountInfo groups,
        List<BoardCell> boardcells, int index, List<PossibleMatchInfo> results, bool isreverse)
    {
        if (isreverse ? index < 0 : index >= boardcells.Count)
        {
            return results;
        }
        var order = new List<List<BlockBase>>(groups.listofsamecolorblocklist);
        Utility.ShuffleList(order);
        var pivot = boardcells[index];
        foreach (var group in order)
        {
            if (group.Count == 0)
            {
                continue;
            }
            if (++s_hardSearchVisits > MAX_HARD_SEARCH_VISITS)
            {
                break;
            }
            var piece = group[^1];
            group.RemoveAt(group.Count - 1);
            pivot.AttachBlock(piece);
            var m = BoardUtil.FindMatch(board, pivot);
            if (MatchUtil.CheckMatch(m))
            {
                AddCandidate(board, results, pivot, piece.color, boardcells, m!);
            }
            SearchFrom(board, groups, boardcells, isreverse ? index - 1 : index + 1, results, isreverse);
            pivot.DetachBlock();
            group.Add(piece);
        }
        return results;
    }

    /// <summary>The pivot's neighbours that are not in the match and can be dealt to.</summary>
    public static List<BoardCell> GetMakePatternTargetList(Board board, BoardCell pivot, List<BoardCell> boardcells, MatchInfo info)
    {
        var result = new List<BoardCell>();
        foreach (var near in pivot.listNearBoardCell)
        {
            if (!info.isMatchBaordCell(near) && boardcells.Contains(near))
            {
                result.Add(near);
            }
        }
        return result;
    }

    /// <summary>Deals the fixed cells and one target of a candidate, then fills the rest without matches.</summary>
    public static bool TryPopulateHardShuffleNoPreMatchAllowed(Board board, BlockCountInfo groups, List<BlockBase> blocks,
        List<BoardCell> available, List<PossibleMatchInfo> hardshuffles)
    {
        Utility.ShuffleList(hardshuffles);
        foreach (var candidate in hardshuffles)
        {
            if (candidate.targets.Count == 0)
            {
                continue;
            }
            var order = new List<List<BlockBase>>(groups.listofsamecolorblocklist);
            Utility.ShuffleList(order);
            List<BlockBase>? group = null;
            foreach (var g in order)
            {
                if (g.Count > 0 && g[0].color == candidate.color)
                {
                    group = g;
                    break;
                }
            }
            if (group is null || group.Count < candidate.fixedmatches.Count + 1)
            {
                continue;
            }
            var placedFixed = new List<BoardCell>();
            bool failed = false;
            foreach (var cell in candidate.fixedmatches)
            {
                var piece = group[^1];
                group.RemoveAt(group.Count - 1);
                cell.AttachBlock(piece);
                available.Remove(cell);
                placedFixed.Add(cell);
                if (HasMatch(board, cell))
                {
                    failed = true;
                    break;
                }
            }
            if (!failed)
            {
                foreach (var target in candidate.targets)
                {
                    var piece = group[^1];
                    group.RemoveAt(group.Count - 1);
                    target.AttachBlock(piece);
                    available.Remove(target);
                    if (!HasMatch(board, target))
                    {
                        recurrsioncount = 0;
                        if (PopulateRemainBlocksNoMatchAllowed(board, new List<BoardCell>(available), groups, 0))
                        {
                            available.Add(target);
                            available.AddRange(placedFixed);
                            foreach (var cell in available)
                            {
                                cell.block?.AssignBoardCell(cell);
                            }
                            return true;
                        }
                    }
                    target.DetachBlock();
                    available.Add(target);
                    group.Add(piece);
                }
            }
            foreach (var cell in placedFixed)
            {
                if (cell.block is { } piece)
                {
                    cell.DetachBlock();
                    group.Add(piece);
                }
                available.Add(cell);
            }
        }
        return false;
    }

    private static void AddCandidate(Board board, List<PossibleMatchInfo> results, BoardCell pivot, int color,
        List<BoardCell> boardcells, MatchInfo m)
    {
        var candidate = new PossibleMatchInfo(pivot, color);
        foreach (var cell in m.getMatchingBoardCells)
        {
            if (boardcells.Contains(cell))
            {
                candidate.fixedmatches.Add(cell);
            }
        }
        candidate.targets = GetMakePatternTargetList(board, pivot, boardcells, m);
        foreach (var existing in results)
        {
            if (existing.pivot == pivot && existing.color == color
                && existing.fixedmatches.Count == candidate.fixedmatches.Count
                && existing.targets.Count == candidate.targets.Count)
            {
                return;
            }
        }
        results.Add(candidate);
    }
}
