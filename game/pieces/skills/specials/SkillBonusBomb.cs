namespace Pralinovia;

/// <summary>
/// The blast of a bonus bomb: its 4 orthogonal neighbours, held for 0.4 s. Its own cell only glows; carpet goes
/// on the neighbours only, when the bonus bomb stands on a carpet source. Its ring push is never called.
/// </summary>
public class SkillBonusBomb : GameSkillBase
{
    public const float HOLD_SECONDS = 0.4f;

    private readonly (int dc, int dr)[] _listCodinates = BombOffsets.BonusBomb;
    private readonly (int dc, int dr)[] _listKnockbacks = BombOffsets.Ring;
    private int _intOriginCol;
    private int _intOriginRow;
    private BoardCell? origin;
    private readonly List<BoardCell> _listTargetCells = new(4);
    private float _fTimer;

    public bool IsCarpet;

    private readonly Action<BlockBase> _pop = static block => block.SetPopByETC();

    public SkillBonusBomb(Board board) : base(board) { }

    public IReadOnlyList<BoardCell> targetCells => _listTargetCells;

    public void SetSkill(BoardCell origin)
    {
        BombBlast.SetOrigin(origin, out this.origin, out _intOriginCol, out _intOriginRow);
        IsCarpet = origin.IsCarpetSourceable();
    }

    public override void Ignite()
    {
        BombBlast.GlowOrigin(origin, false);
        BombBlast.HitAround(_board, _listTargetCells, _intOriginCol, _intOriginRow, _listCodinates, IsCarpet, _pop);
        _fTimer = HOLD_SECONDS;
        isIgnited = true;
    }

    public void KnockBack() => BombBlast.KnockBack(_board, _intOriginCol, _intOriginRow, _listKnockbacks);

    public override void UpdateMe(float dt)
    {
        if (BombBlast.RunDown(this, dt, ref _fTimer))
        {
            BombBlast.Finish(this, _board, _listTargetCells);
        }
    }

    public override void Destroy() => _listTargetCells.Clear();
}
