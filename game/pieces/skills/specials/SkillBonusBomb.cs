namespace Pralinovia;

/// <summary>
/// The blast of a bonus bomb: its 4 orthogonal neighbours, held for 0.4 s. Its own cell only glows; carpet goes
/// on the neighbours only, when the bonus bomb stands on a carpet source.
/// </summary>
public class SkillBonusBomb : GameSkillBase
{
    public const float HOLD_SECONDS = 0.4f;

    private int _intOriginCol;
    private int _intOriginRow;
    private BoardCell? origin;
    private readonly BlastArea _area = new();
    private readonly Action<BlockBase> _pop;
    private float _fTimer;

    public bool IsCarpet;

    public SkillBonusBomb(Board board) : base(board)
    {
        _pop = static block => block.SetPopByETC();
    }

    public IReadOnlyList<BoardCell> targetCells => _area.cells;

    public void SetSkill(BoardCell origin)
    {
        this.origin = origin;
        _intOriginCol = origin.Col;
        _intOriginRow = origin.Row;
        IsCarpet = origin.IsCarpetSourceable();
    }

    public override void Ignite()
    {
        SkillUtil.Glow(origin);
        foreach (var (dc, dr) in BombOffsets.BonusBomb)
        {
            _area.Hit(_board.getBoardCellByPos(_intOriginCol + dc, _intOriginRow + dr), IsCarpet, _pop);
        }
        _fTimer = HOLD_SECONDS;
        isIgnited = true;
    }

    public override void UpdateMe(float dt)
    {
        if (!isIgnited || isDone)
        {
            return;
        }
        _fTimer -= dt;
        if (_fTimer <= 0f)
        {
            isDone = true;
            _area.Release(_board);
        }
    }

    /// <summary>The push of the ring that the combination bomb uses; this blast does not call it.</summary>
    public void KnockBack() => BombOffsets.KnockBackRing(_board, _intOriginCol, _intOriginRow);

    public override void Destroy() => _area.Forget();
}
