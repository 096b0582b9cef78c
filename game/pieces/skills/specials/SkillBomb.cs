namespace Pralinovia;

/// <summary>
/// The single blast of the bomb + bomb combination: the 8 cells around the origin, held for 0.4 s, and a push
/// outwards of the blocks on the ring beyond them. The origin itself only glows and takes carpet.
/// </summary>
public class SkillBomb : GameSkillBase
{
    public const float HOLD_SECONDS = 0.4f;

    private readonly (int dc, int dr)[] _listCodinates = BombOffsets.Bomb;
    private readonly (int dc, int dr)[] _listKnockbacks = BombOffsets.Ring;
    private int _intOriginCol;
    private int _intOriginRow;
    private BoardCell? origin;
    private readonly List<BoardCell> _listTargetCells = new(8);
    private float _fTimer;

    public bool IsCarpet;

    private readonly Action<BlockBase> _pop;

    public SkillBomb(Board board) : base(board)
    {
        _pop = PopBlock;
    }

    public IReadOnlyList<BoardCell> targetCells => _listTargetCells;

    private void PopBlock(BlockBase block) => block.SetPopByBomb(this);

    public void SetSkill(BoardCell origin, bool iscarpet)
    {
        BombBlast.SetOrigin(origin, out this.origin, out _intOriginCol, out _intOriginRow);
        IsCarpet = iscarpet;
    }

    public override void Ignite()
    {
        BombBlast.GlowOrigin(origin, IsCarpet);
        BombBlast.HitAround(_board, _listTargetCells, _intOriginCol, _intOriginRow, _listCodinates, IsCarpet, _pop);
        KnockBack();
        _fTimer = HOLD_SECONDS;
        isIgnited = true;
    }

    /// <summary>Pushes the blocks on the 5 by 5 ring outwards from the origin.</summary>
    public void KnockBack() => BombBlast.KnockBack(_board, _intOriginCol, _intOriginRow, _listKnockbacks);

    public override void UpdateMe(float dt)
    {
        if (BombBlast.RunDown(this, dt, ref _fTimer))
        {
            BombBlast.Finish(this, _board, _listTargetCells);
        }
    }

    // The level is being released: the list goes without touching the cells.
    public override void Destroy() => _listTargetCells.Clear();
}
