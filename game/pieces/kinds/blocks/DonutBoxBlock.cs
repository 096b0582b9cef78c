namespace Pralinovia;

/// <summary>
/// The donut box: one block that fills a 2 by 2 square and gives up a donut to every hit, each hit reported to
/// the goals on its own with the donuts left, until the last one empties all four cells. The square is claimed
/// once, after the level's board is built, from the box's own cell (the top-left one) rightwards and downwards.
/// </summary>
public class DonutBoxBlock : HealthBlockBase
{
    private const int SQUARE_CELLS = 4;

    private readonly List<BoardCell> _listBoardCell = new(SQUARE_CELLS);
    private bool _bInited;

    public DonutBoxBlock() : base(E_Blocktype.DONUTBOX, Properties.DONUTBOX_BLOCK)
    {
        health = DonutBoxBlockProperty.DONUTBOX_DEFAULT_LEVEL;
    }

    /// <summary>The cells of the square, the box's own first; empty until the claim and after the last donut.</summary>
    public IReadOnlyList<BoardCell> claimedCells => _listBoardCell;

    public override void SetAdditionalData()
    {
        var own = boardcell;
        if (_bInited || own is null)
        {
            return;
        }
        _bInited = true;
        var board = own.board;
        int c = own.Col, r = own.Row;
        _listBoardCell.Add(own);
        Claim(board.getBoardCellByPos(c, r - 1));
        Claim(board.getBoardCellByPos(c + 1, r));
        Claim(board.getBoardCellByPos(c + 1, r - 1));
        x = own.displayX + GameEngineConfig.BOARDCELL_WIDTH * 0.5f;
        y = own.displayY - GameEngineConfig.BOARDCELL_HEIGHT * 0.5f;
    }

    private void Claim(BoardCell? cell)
    {
        if (cell is null)
        {
            EngineLog.Error("[DonutBoxBlock] the square of a donut box runs off the board");
            return;
        }
        // The level's own piece under the square goes uncounted; the box stands in all four cells.
        cell.block?.SetTerminate(false);
        if (cell.block is null)
        {
            cell.AttachBlock(this);
        }
        _listBoardCell.Add(cell);
    }

    /// <summary>Every hit takes a donut and reports it at once; only the last one waits out the pop time.</summary>
    public override void SetPop(bool affectnear, bool byskill)
    {
        if (health <= 0)
        {
            return;
        }
        PlayPopAnimation();
        if (health == 1)
        {
            PlayPopSound();
            SetPoppingState();
            return;
        }
        health -= 1;
        if (_listBoardCell.Count > 0)
        {
            BoardOf(_listBoardCell[0])?.OnPop(_listBoardCell[0], this);
        }
    }

    /// <summary>The last donut's pop time is over: all four cells are freed and refilled.</summary>
    public override void SetPoppingStateComplete()
    {
        if (health > 0)
        {
            base.SetPoppingStateComplete();
            return;
        }
        foreach (var cell in _listBoardCell)
        {
            if (cell.block == this)
            {
                cell.DetachBlock();
                cell.board.onEmpty(cell);
            }
        }
        _listBoardCell.Clear();
        boardcell = null;
        SetReadyToDispose();
    }

    /// <summary>Blasts push nothing this big.</summary>
    public override bool IsKnockBackable() => false;
}
