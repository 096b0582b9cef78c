namespace Pralinovia;

/// <summary>
/// One end of a cell's drop routes: in the drop-to record the straight target and the diagonal ones, in the
/// drop-from record the first straight feeder and the others. Built once per board.
/// </summary>
public class BoardCellRouteVertices
{
    public const int NO_DEPTH = -1;

    public bool isblockpopulatablelinearly;
    public int maxtopdepthfromgenerator = NO_DEPTH;
    public BoardCell? topPrioirtyRouteVertex;
    public List<BoardCell> secondaryPriorityRouteVertices = new(3);

    public void clear()
    {
        topPrioirtyRouteVertex = null;
        secondaryPriorityRouteVertices.Clear();
        maxtopdepthfromgenerator = NO_DEPTH;
        isblockpopulatablelinearly = false;
    }

    public void addVertex(BoardCell cell, bool isSecondary)
    {
        if (!isSecondary && topPrioirtyRouteVertex is null)
        {
            topPrioirtyRouteVertex = cell;
        }
        else if (!secondaryPriorityRouteVertices.Contains(cell))
        {
            secondaryPriorityRouteVertices.Add(cell);
        }
    }

    /// <summary>False when the target was reached some other way, such as through pipe cells.</summary>
    public bool IsNormalVertex(BoardCell target) =>
        topPrioirtyRouteVertex == target || secondaryPriorityRouteVertices.Contains(target);

    public void SetTopPriorityDepthFromGenerator(int depth)
    {
        isblockpopulatablelinearly = true;
        maxtopdepthfromgenerator = Math.Max(maxtopdepthfromgenerator, depth);
    }
}
