namespace Pralinovia;

/// <summary>A hard-shuffle candidate: a cell where a swap could complete a match of one colour.</summary>
public class PossibleMatchInfo
{
    public BoardCell pivot;
    public int color;
    // The shufflable cells that must hold the colour.
    public List<BoardCell> fixedmatches = new();
    // The pivot's neighbours from which a piece of the colour could be swapped in.
    public List<BoardCell> targets = new();

    public PossibleMatchInfo(BoardCell pivot, int color)
    {
        this.pivot = pivot;
        this.color = color;
    }
}
