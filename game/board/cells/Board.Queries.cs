/*
 * Answers which cell lies at a grid position or a point, and which tiles, covers or blocks on the
 * board pass a test. Both cell lookups end in the same bounds check and index formula, while the
 * collecting queries walk the cell list and read what the cells hold at that moment. Nothing here
 * changes the board, and a returned list is a snapshot: a block that leaves its cell later stays
 * in a list already handed out.
 */
namespace Pralinovia;

// Lookups. Every scan visits rows from row 0 upward, each row from the left; each query returns a new list.
public partial class Board
{
    /// <summary>
    /// Off-grid positions give null, so callers can probe around an edge cell without checking
    /// first. A cell that is not in play is still returned; isUsing tells the two apart.
    /// </summary>
    public BoardCell? getBoardCellByPos(int col, int row)
    {
        if (col < 0 || row < 0 || col >= colCount || row >= rowCount)
        {
            return null;
        }
        // Relies on the constructor adding cells row by row: with 9 columns, column 2 of row 3 is
        // index 2 + 3 * 9 = 29.
        return _listBoardCells[col + row * colCount];
    }

    /// <summary>The cell under a board-local point; none off the grid.</summary>
    public BoardCell? getBoardCellByPixel(float x, float y)
    {
        const float W = GameEngineConfig.BOARDCELL_WIDTH;
        const float H = GameEngineConfig.BOARDCELL_HEIGHT;
        // The local origin is the grid's centre, so half the width is added first: with 9 columns,
        // x = 0 gives 4.5 and thus column 4. Floor keeps a point just left of the grid at -1,
        // which the lookup rejects; a bare cast would turn it into column 0.
        int col = (int)MathF.Floor((x + W * colCount / 2f) / W);
        int row = (int)MathF.Floor((y + H * rowCount / 2f) / H);
        return getBoardCellByPos(col, row);
    }

    public List<TileBase> GetTilesByType(E_Tiletype type)
    {
        var list = new List<TileBase>();
        foreach (var cell in _listBoardCells)
        {
            if (cell.tile is { } tile && tile.type == type)
            {
                list.Add(tile);
            }
        }
        return list;
    }

    public List<TileLayeredBase> GetTileLayeredByType(E_TileLayeredType type)
    {
        var list = new List<TileLayeredBase>();
        foreach (var cell in _listBoardCells)
        {
            if (cell.tile?.layered is { } cover && cover.type == type)
            {
                list.Add(cover);
            }
        }
        return list;
    }

    public List<BlockBase> GetBlocksByType(E_Blocktype type)
    {
        var list = new List<BlockBase>();
        foreach (var cell in _listBoardCells)
        {
            if (cell.block is { } block && block.type == type)
            {
                list.Add(block);
            }
        }
        return list;
    }

    public List<BlockBase> GetBlocksByColor(int color)
    {
        var list = new List<BlockBase>();
        foreach (var cell in _listBoardCells)
        {
            if (cell.block is { } block && block.color == color)
            {
                list.Add(block);
            }
        }
        return list;
    }

    public List<BlockBase> GetNormalBlocksMatchable()
    {
        var list = new List<BlockBase>();
        foreach (var cell in _listBoardCells)
        {
            // The block's own state decides here; its class is not tested.
            if (cell.block is { } block && block.IsMatchable())
            {
                list.Add(block);
            }
        }
        return list;
    }

    public List<BlockBase> GetNormalBlocksWithNoObstacle()
    {
        var list = new List<BlockBase>();
        foreach (var cell in _listBoardCells)
        {
            if (cell.block is NormalBlock block && !block.IsLayered())
            {
                list.Add(block);
            }
        }
        return list;
    }

    public List<BlockBase> GetSpecialBlocks()
    {
        var list = new List<BlockBase>();
        foreach (var cell in _listBoardCells)
        {
            if (cell.block is SpecialBlockBase block)
            {
                list.Add(block);
            }
        }
        return list;
    }

    /// <summary>The plain pieces of the colour that has the most of them; on a tie the colour met later wins.</summary>
    public List<BlockBase> GetNumerousColoredNormalBlocks()
    {
        // Parallel lists: groups[i] holds the blocks of colors[i], so both must grow together.
        var groups = new List<List<BlockBase>>();
        var colors = new List<int>();
        foreach (var cell in _listBoardCells)
        {
            if (cell.block is not NormalBlock block)
            {
                continue;
            }
            int index = colors.IndexOf(block.color);
            if (index < 0)
            {
                colors.Add(block.color);
                groups.Add(new List<BlockBase>());
                index = groups.Count - 1;
            }
            groups[index].Add(block);
        }
        List<BlockBase>? best = null;
        int bestCount = 0;
        foreach (var group in groups)
        {
            // With group sizes 5, 7 and 7 the third group is picked, because an equal count also
            // replaces the best.
            if (group.Count >= bestCount)
            {
                best = group;
                bestCount = group.Count;
            }
        }
        return best ?? new List<BlockBase>();
    }
}
