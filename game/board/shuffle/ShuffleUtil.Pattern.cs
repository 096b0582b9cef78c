/*
 * Deals lifted pieces back around one planted move. TryPopulatePatternNoPreMatchAllowed puts three
 * pieces of one group into a template's pair and mover cells, then
 * PopulateRemainBlocksNoMatchAllowed fills the other cells by backtracking. The search only
 * attaches and detaches; AssignBoardCell runs once a whole deal has succeeded. Shuffle has to
 * empty the cells beforehand.
 */
namespace Pralinovia;

// The template deal: plant one ready three-in-a-row move, then fill the rest without matches.
public static partial class ShuffleUtil
{
    /// <summary>Working calls one no-match fill may make; past it every further call fails at once.</summary>
    public const int MAX_FILL_CALLS = 999;
    private const int RUN_PIECES = 3;

    /// <summary>
    /// Calls spent by the current fill. The fill does not reset it, so a caller must zero it before
    /// starting at index 0.
    /// </summary>
    public static int recurrsioncount;

    public static bool TryPopulatePatternNoPreMatchAllowed(Board board, BlockCountInfo groups, List<BlockBase> blocks,
        List<BoardCell> boardcells, List<List<BoardCell>> patterns)
    {
        Utility.ShuffleList(patterns);
        bool done = false;
        foreach (var pattern in patterns)
        {
            var pairA = pattern[PAIR_A];
            var pairB = pattern[PAIR_B];
            var mover = pattern[MOVER];
            // A template may hold an empty cell that is not in the shuffle list, hence this test.
            // The gap is not reserved: if listed, it is filled like any other cell.
            if (!boardcells.Contains(pairA) || !boardcells.Contains(pairB) || !boardcells.Contains(mover))
            {
                continue;
            }
            boardcells.Remove(pairA);
            boardcells.Remove(pairB);
            boardcells.Remove(mover);
            // Copies only the outer list. The groups inside are shared, so the three pieces taken
            // below are also out of the fill's reach.
            var order = new List<List<BlockBase>>(groups.listofsamecolorblocklist);
            Utility.ShuffleList(order);
            foreach (var group in order)
            {
                if (group.Count < RUN_PIECES)
                {
                    continue;
                }
                var a = group[0];
                var b = group[1];
                var c = group[2];
                group.RemoveRange(0, RUN_PIECES);
                blocks.Remove(a);
                blocks.Remove(b);
                blocks.Remove(c);
                pairA.AttachBlock(a);
                pairB.AttachBlock(b);
                mover.AttachBlock(c);
                bool matched = HasMatch(board, pairA) || HasMatch(board, pairB) || HasMatch(board, mover);
                if (!matched)
                {
                    recurrsioncount = 0;
                    bool filled = PopulateRemainBlocksNoMatchAllowed(board, new List<BoardCell>(boardcells), groups, 0);
                    blocks.Add(a);
                    blocks.Add(b);
                    blocks.Add(c);
                    if (filled)
                    {
                        done = true;
                        break;
                    }
                }
                pairA.DetachBlock();
                pairB.DetachBlock();
                mover.DetachBlock();
                // Re-adding at the end makes the next template start with other pieces: [p, q, r,
                // s] becomes [s, p, q, r].
                group.Add(a);
                group.Add(b);
                group.Add(c);
                // The unmatched path has already put the three back in blocks; doing it again
                // would list them twice.
                if (matched)
                {
                    blocks.Add(a);
                    blocks.Add(b);
                    blocks.Add(c);
                }
            }
            boardcells.Add(pairA);
            boardcells.Add(pairB);
            boardcells.Add(mover);
            if (done)
            {
                break;
            }
        }
        if (done)
        {
            foreach (var cell in boardcells)
            {
                cell.block?.AssignBoardCell(cell);
            }
        }
        return done;
    }

    /// <summary>
    /// Depth first: each cell takes the last piece of a group (groups in a fresh random order) that makes no
    /// match against what is already placed and the fixed pieces.
    /// </summary>
    public static bool PopulateRemainBlocksNoMatchAllowed(Board board, List<BoardCell> boardcells, BlockCountInfo groups, int index)
    {
        recurrsioncount++;
        if (recurrsioncount > MAX_FILL_CALLS)
        {
            return false;
        }
        // Running out of pieces also counts as success: with 10 cells and 4 pieces, index 4
        // returns true and cells 4 to 9 stay empty.
        if (index >= boardcells.Count || groups.TotalRemainBlockCount() == 0)
        {
            return true;
        }
        var order = new List<List<BlockBase>>(groups.listofsamecolorblocklist);
        Utility.ShuffleList(order);
        var cell = boardcells[index];
        foreach (var group in order)
        {
            if (group.Count == 0)
            {
                continue;
            }
            var piece = group[^1];
            group.RemoveAt(group.Count - 1);
            cell.AttachBlock(piece);
            if (!HasMatch(board, cell) && PopulateRemainBlocksNoMatchAllowed(board, boardcells, groups, index + 1))
            {
                // The piece stays in its cell yet rejoins its group, so the groups leave a
                // successful fill with the contents they had on entry.
                group.Add(piece);
                return true;
            }
            cell.DetachBlock();
            group.Add(piece);
        }
        return false;
    }
}
