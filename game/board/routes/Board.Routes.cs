namespace Pralinovia;

// The drop-route graph, built once from the cells' drop directions.
public partial class Board
{
    public void initDroppingGrid()
    {
        foreach (var cell in _listBoardCells)
        {
            constructDroppingGrid(cell);
        }
    }

    /// <summary>Depth first: each new candidate is built before the next candidate of this cell.</summary>
    public void constructDroppingGrid(BoardCell cell)
    {
        if (cell.dropgridflag)
        {
            return;
        }
        cell.dropgridflag = true;
        if (!cell.isUsing)
        {
            return;
        }
        foreach (var candidate in getDropToBoardCellList(cell))
        {
            cell.AppendDropToRoute(candidate);
            candidate.AppendDropFromRoute(cell);
            if (!candidate.dropgridflag)
            {
                constructDroppingGrid(candidate);
            }
        }
    }

    /// <summary>The used cells a cell may drop into: the two diagonals first, the straight one last.</summary>
    public List<BoardCell> getDropToBoardCellList(BoardCell cell)
    {
        var list = new List<BoardCell>(3);
        int c = cell.Col, r = cell.Row;
        switch (cell.dropDirection)
        {
            case BoardDefine.GRAVITY_SOUTH:
                AddUsed(list, c - 1, r - 1);
                AddUsed(list, c + 1, r - 1);
                AddUsed(list, c, r - 1);
                break;
            case BoardDefine.GRAVITY_NORTH:
                AddUsed(list, c - 1, r + 1);
                AddUsed(list, c + 1, r + 1);
                AddUsed(list, c, r + 1);
                break;
            case BoardDefine.GRAVITY_EAST:
                AddUsed(list, c + 1, r + 1);
                AddUsed(list, c + 1, r - 1);
                AddUsed(list, c + 1, r);
                break;
            case BoardDefine.GRAVITY_WEST:
                AddUsed(list, c - 1, r + 1);
                AddUsed(list, c - 1, r - 1);
                AddUsed(list, c - 1, r);
                break;
            default:
                EngineLog.Info("알수없는 방향");
                break;
        }
        return list;
    }

    /// <summary>Marks how far each cell lies straight down from a generator; the gravity preview reads it.</summary>
    public void InitDropGridDepth()
    {
        var generators = new List<BoardCell>();
        foreach (var cell in _listBoardCells)
        {
            if (cell.isGenerator)
            {
                generators.Add(cell);
            }
        }
        foreach (var cell in generators)
        {
            ConstructDropGridDepth(cell, 0);
        }
    }

    public void ConstructDropGridDepth(BoardCell start, int depth)
    {
        // A straight chain visits each cell at most once; the bound keeps a looped chain from running on.
        int limit = depth + _listBoardCells.Count;
        for (BoardCell? cell = start; cell is not null && depth < limit; depth++)
        {
            cell.dropToRouteVertices.SetTopPriorityDepthFromGenerator(depth);
            cell = cell.dropToRouteVertices.topPrioirtyRouteVertex;
        }
    }

    /// <summary>Clears the visit marks of the downstream empty count on every cell.</summary>
    public void ClearCheckingFlags()
    {
        foreach (var cell in _listBoardCells)
        {
            cell.checkingflag = false;
        }
    }
}
