namespace Pralinovia;

/// <summary>
/// What the three bomb blasts share: the origin cell and its grid position, the carpet flag, the cells hit and
/// held, the timer, the push of the outer ring and the end that hands the held cells to the refill. Each blast
/// chooses its waves, its pop cause and its carpet rule.
/// </summary>
public abstract class BombSkillBase : GameSkillBase
{
    protected int _intOriginCol;
    protected int _intOriginRow;
    protected BoardCell? origin;
    protected readonly BlastArea _area = new();
    protected readonly Action<BlockBase> _pop;
    protected float _fTimer;

    public bool IsCarpet;

    protected BombSkillBase(Board board) : base(board)
    {
        _pop = PopBlock;
    }

    public IReadOnlyList<BoardCell> targetCells => _area.cells;

    /// <summary>How this blast pops a block it hits.</summary>
    protected abstract void PopBlock(BlockBase block);

    protected void SetOrigin(BoardCell cell, bool iscarpet)
    {
        origin = cell;
        _intOriginCol = cell.Col;
        _intOriginRow = cell.Row;
        IsCarpet = iscarpet;
    }

    /// <summary>The origin only glows, and takes carpet when asked; its own block is never hit.</summary>
    protected void GlowOrigin(bool carpet)
    {
        SkillUtil.Glow(origin);
        if (carpet)
        {
            SkillUtil.LayCarpet(origin);
        }
    }

    /// <summary>Hits the cells at the offsets from the origin in order; those off the grid are skipped.</summary>
    protected void HitAround((int dc, int dr)[] offsets)
    {
        foreach (var (dc, dr) in offsets)
        {
            _area.Hit(_board.getBoardCellByPos(_intOriginCol + dc, _intOriginRow + dr), IsCarpet, _pop);
        }
    }

    /// <summary>Pushes the blocks on the 5 by 5 ring outwards from the origin.</summary>
    public void KnockBack() => BombOffsets.KnockBackRing(_board, _intOriginCol, _intOriginRow);

    /// <summary>One held wave: when the timer runs out the blast ends.</summary>
    public override void UpdateMe(float dt)
    {
        if (!isIgnited || isDone)
        {
            return;
        }
        _fTimer -= dt;
        if (_fTimer <= 0f)
        {
            Finish();
        }
    }

    /// <summary>The blast is over: every held cell is let go, and those no one holds go to the refill.</summary>
    protected void Finish()
    {
        isDone = true;
        _area.Release(_board);
    }

    public override void Destroy() => _area.Forget();
}
