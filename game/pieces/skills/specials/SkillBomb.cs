namespace Pralinovia;

/// <summary>
/// The single blast of the bomb + bomb combination: the 8 cells around the origin, held for 0.4 s, and a push
/// outwards of the blocks on the ring beyond them. The origin itself only glows and takes carpet.
/// </summary>
public class SkillBomb : GameSkillBase
{
    public const float HOLD_SECONDS = 0.4f;

    private int _intOriginCol;
    private int _intOriginRow;
    private BoardCell? origin;
    private readonly BlastArea _area = new();
    private readonly Action<BlockBase> _pop;
    private float _fTimer;

    public bool IsCarpet;

    public SkillBomb(Board board) : base(board)
    {
        _pop = block => block.SetPopByBomb(this);
    }

    public IReadOnlyList<BoardCell> targetCells => _area.cells;

    public void SetSkill(BoardCell origin, bool iscarpet)
    {
        this.origin = origin;
        _intOriginCol = origin.Col;
        _intOriginRow = origin.Row;
        IsCarpet = iscarpet;
    }

    public override void Ignite()
    {
        SkillUtil.Glow(origin);
        if (IsCarpet)
        {
            SkillUtil.LayCarpet(origin);
        }
        foreach (var (dc, dr) in BombOffsets.Bomb)
        {
            _area.Hit(_board.getBoardCellByPos(_intOriginCol + dc, _intOriginRow + dr), IsCarpet, _pop);
        }
        KnockBack();
        _fTimer = HOLD_SECONDS;
        isIgnited = true;
    }

    public void KnockBack() => BombOffsets.KnockBackRing(_board, _intOriginCol, _intOriginRow);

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

    private void Finish()
    {
        isDone = true;
        _area.Release(_board);
    }

    public override void Destroy() => _area.Forget();
}
