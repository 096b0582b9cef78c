namespace Pralinovia;

/// <summary>
/// Decides whether a board without real moves needs a re-deal, and re-deals it: the uncovered plain pieces
/// are lifted and dealt back so that the board holds no match and offers at least one move. A planted
/// three-in-a-row template is tried first, then the hard shuffle; when both fail every piece goes back.
/// The partial files hold the template deal with its no-match fill, and the hard shuffle.
/// </summary>
public static partial class ShuffleUtil
{
    private const int TEMPLATE_SIZE = 4;
    private const int GAP = 0;
    private const int PAIR_A = 1;
    private const int PAIR_B = 2;
    private const int MOVER = 3;
    private const float MOVE_SPEED_FACTOR = 0.25f;
    private const float DEAL_START_ALPHA = 0.99f;
    private const float DEAL_START_SCALE = 1f;

    /// <summary>
    /// Sixteen templates of four offsets from a pivot: gap, pair, pair, mover. Swapping the mover into the gap
    /// completes a run of three with the pair.
    /// </summary>
    public static readonly (int x, int y)[] THREE_MATCH_PATTERNS =
    [
        (1, 0), (0, 0), (2, 0), (1, -1),
        (0, 0), (1, 0), (2, 0), (0, -1),
        (2, 0), (0, 0), (1, 0), (2, -1),
        (1, 0), (0, 0), (2, 0), (1, 1),
        (0, 0), (1, 0), (2, 0), (0, 1),
        (2, 0), (0, 0), (1, 0), (2, 1),
        (0, 0), (0, 1), (0, 2), (1, 0),
        (0, 1), (0, 0), (0, 2), (1, 1),
        (0, 2), (0, 0), (0, 1), (1, 2),
        (0, 0), (0, 1), (0, 2), (-1, 0),
        (0, 1), (0, 0), (0, 2), (-1, 1),
        (0, 2), (0, 0), (0, 1), (-1, 2),
        (1, 0), (2, 0), (3, 0), (0, 0),
        (2, 0), (0, 0), (1, 0), (3, 0),
        (0, 1), (0, 2), (0, 3), (0, 0),
        (0, 2), (0, 0), (0, 1), (0, 3),
    ];

    public static int TemplateCount => THREE_MATCH_PATTERNS.Length / TEMPLATE_SIZE;

    /// <summary>True when neither a special combination nor a plain swap would match.</summary>
    public static bool CheckSuffleNessesary(Board board)
    {
        var specials = new List<BoardCell>();
        var normals = new List<BoardCell>();
        for (int col = 0; col < board.colCount; col++)
        {
            for (int row = 0; row < board.rowCount; row++)
            {
                var cell = board.getBoardCellByPos(col, row)!;
                if (!cell.isUsing || !cell.IsTileOccupiable() || !cell.IsUserSwappable())
                {
                    continue;
                }
                (cell.block is SpecialBlockBase ? specials : normals).Add(cell);
            }
        }
        if (CheckCombination(specials))
        {
            return false;
        }
        return !CheckNormalSwap(board, normals);
    }

    /// <summary>Two neighbouring specials, or a colour bomb beside a plain piece. A lone line does not count.</summary>
    public static bool CheckCombination(List<BoardCell> specialblocks)
    {
        foreach (var cell in specialblocks)
        {
            foreach (var near in cell.listNearBoardCell)
            {
                if (near.block is not { } partner || !partner.IsSwappableState())
                {
                    continue;
                }
                if (partner is SpecialBlockBase)
                {
                    return true;
                }
                if (cell.block is { type: E_Blocktype.WILD } && partner.type == E_Blocktype.NORMAL)
                {
                    return true;
                }
            }
        }
        return false;
    }

    public static bool CheckNormalSwap(Board board, List<BoardCell> normallist)
    {
        foreach (var cell in normallist)
        {
            foreach (var near in cell.listNearBoardCell)
            {
                if (!near.isUsing || !near.IsTileOccupiable())
                {
                    continue;
                }
                if (near.block is { } other && (other is SpecialBlockBase || !other.IsSwappableState()))
                {
                    continue;
                }
                BoardUtil.PreSwapBlock(cell, near);
                bool matched = MatchUtil.CheckMatch(BoardUtil.FindMatch(board, cell))
                    || MatchUtil.CheckMatch(BoardUtil.FindMatch(board, near));
                BoardUtil.PreSwapBlock(cell, near);
                if (matched)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Re-deals the board; false with every piece back in its old cell and no motion started.</summary>
    public static bool Shuffle(Board? board)
    {
        if (board is null)
        {
            return false;
        }
        var cells = GetShuffleableBoardCells(board);
        if (cells.Count == 0)
        {
            return false;
        }
        var available = GetShuffleableBoardCellsWithBlock(board);
        var pieces = new List<BlockBase>();
        foreach (var cell in cells)
        {
            if (cell.block is { } block)
            {
                block.DetachFromBoardCell();
                cell.DetachBlock();
                pieces.Add(block);
            }
        }
        if (pieces.Count == 0)
        {
            return false;
        }
        var keptPieces = new List<BlockBase>(pieces);
        var keptCells = new List<BoardCell>(cells);
        var groups = GetBlockCountInfo(pieces);

        if (groups.IsPossibleToMakeThreeMatchPattern())
        {
            var patterns = CheckThreeMatchPattern(board, pieces, cells);
            if (patterns.Count > 0)
            {
                if (TryPopulatePatternNoPreMatchAllowed(board, groups, pieces, available, patterns))
                {
                    ShuffleDoneNormal(pieces);
                    return true;
                }
                var candidates = GetHardShufflePatternableBoardcell(board, available);
                var results = new List<PossibleMatchInfo>();
                SearchHardShufflePatterns(board, groups, new List<BoardCell>(candidates), 0, results, false);
                SearchHardShufflePatterns(board, groups, new List<BoardCell>(candidates), candidates.Count - 1, results, true);
                if (TryPopulateHardShuffleNoPreMatchAllowed(board, groups, pieces, available, results))
                {
                    ShuffleDoneNormal(pieces);
                    return true;
                }
            }
        }

        // Restore: whatever a failed attempt left in a cell goes, then every piece returns home.
        foreach (var cell in keptCells)
        {
            if (cell.block is not null)
            {
                cell.DetachBlock();
            }
        }
        for (int i = 0; i < keptPieces.Count; i++)
        {
            if (keptPieces[i].boardcell is not null)
            {
                keptPieces[i].DetachFromBoardCell();
            }
            keptCells[i].AttachBlock(keptPieces[i]);
            keptPieces[i].AssignBoardCell(keptCells[i]);
        }
        return false;
    }

    public static List<BoardCell> GetShuffleableBoardCells(Board board)
    {
        var list = new List<BoardCell>();
        for (int col = 0; col < board.colCount; col++)
        {
            for (int row = 0; row < board.rowCount; row++)
            {
                var cell = board.getBoardCellByPos(col, row)!;
                if (cell.isUsing && cell.IsBlockShufflable())
                {
                    list.Add(cell);
                }
            }
        }
        return list;
    }

    public static List<BoardCell> GetShuffleableBoardCellsWithBlock(Board board) => GetShuffleableBoardCells(board);

    public static BlockCountInfo GetBlockCountInfo(List<BlockBase> blocks)
    {
        var info = new BlockCountInfo();
        info.Count(blocks);
        return info;
    }

    /// <summary>Every fit of every template at every pivot of the list, each as its four cells in template order.</summary>
    public static List<List<BoardCell>> CheckThreeMatchPattern(Board board, List<BlockBase> blocks, List<BoardCell> cells)
    {
        var result = new List<List<BoardCell>>();
        foreach (var pivot in cells)
        {
            result.AddRange(GetThreeMatchingPatternSlot(board, pivot, cells));
        }
        return result;
    }

    /// <summary>Templates whose four cells exist, are in play and hold nothing that stays fixed.</summary>
    public static List<List<BoardCell>> GetThreeMatchingPatternSlot(Board board, BoardCell pivot, List<BoardCell> cells)
    {
        var result = new List<List<BoardCell>>();
        for (int t = 0; t < TemplateCount; t++)
        {
            var slot = TemplateCells(board, pivot, t);
            if (slot is null)
            {
                continue;
            }
            bool free = true;
            foreach (var cell in slot)
            {
                if (cell.block is not null && !cells.Contains(cell))
                {
                    free = false;
                    break;
                }
            }
            if (free)
            {
                result.Add(slot);
            }
        }
        return result;
    }

    /// <summary>Each piece fades back in and glides to its new cell at a speed that grows with the distance.</summary>
    public static void ShuffleDoneNormal(List<BlockBase> blocks)
    {
        foreach (var block in blocks)
        {
            ShuffleBlock(block);
        }
    }

    public static void ShuffleBlock(BlockBase block)
    {
        var cell = block.boardcell;
        if (cell is null)
        {
            return;
        }
        float dx = cell.displayX - block.x;
        float dy = cell.displayY - block.y;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        block.PlayAlphaScale(DEAL_START_ALPHA, DEAL_START_SCALE, true);
        block.SetMoveToMyBoardCellPosition(
            GameEngineConfig.BELT_VELOCITY * (d / GameEngineConfig.BOARDCELL_HEIGHT * MOVE_SPEED_FACTOR), 0f);
    }

    /// <summary>The template's four cells (gap, pair, pair, mover), or null when one is off the grid or not in play.</summary>
    private static List<BoardCell>? TemplateCells(Board board, BoardCell pivot, int template)
    {
        var slot = new List<BoardCell>(TEMPLATE_SIZE);
        for (int k = 0; k < TEMPLATE_SIZE; k++)
        {
            var (x, y) = THREE_MATCH_PATTERNS[template * TEMPLATE_SIZE + k];
            var cell = board.getBoardCellByPos(pivot.Col + x, pivot.Row + y);
            if (cell is null || !cell.isUsing)
            {
                return null;
            }
            slot.Add(cell);
        }
        return slot;
    }

    private static bool HasMatch(Board board, BoardCell cell) => MatchUtil.CheckMatch(BoardUtil.FindMatch(board, cell));
}
