namespace Pralinovia;

/// <summary>
/// The blast of a popped bomb: the 8 neighbours at once, then 0.13 s later the 12 ring cells of the 5 by 5 square
/// that are not its corners, then 0.3 s of holding. A candy in the first wave shields the ring cells behind it,
/// and a wooden box keeps carpet off them.
/// </summary>
public class SkillBomb2 : BombSkillBase
{
    public const float SECOND_WAVE_SECONDS = 0.13f;
    public const float HOLD_SECONDS = 0.3f;

    private readonly List<BoardCell> _listSecondTarget = new(12);
    private readonly List<BoardCell> _listSecondCarpetable = new(12);
    private bool _bSecondPhaseDone;

    public SkillBomb2(Board board) : base(board) { }

    public bool isSecondPhaseDone => _bSecondPhaseDone;

    protected override void PopBlock(BlockBase block) => block.SetPopByBomb2(this);

    public void SetSkill(BoardCell origin, bool iscarpet) =>
        SetOrigin(origin, iscarpet || origin.IsCarpetSourceable() || (origin.block?.IsPopBySomthingCarpeted ?? false));

    public override void Ignite()
    {
        GlowOrigin(IsCarpet);
        var first = BombOffsets.Bomb2;
        for (int i = 0; i < first.Length; i++)
        {
            var cell = _board.getBoardCellByPos(_intOriginCol + first[i].dc, _intOriginRow + first[i].dr);
            if (cell is null)
            {
                continue;
            }
            _area.Hit(cell, IsCarpet, _pop);
            var block = cell.block;
            bool shields = block is { type: E_Blocktype.CANDY };
            bool carpetable = IsCarpet && block is not { type: E_Blocktype.WOODBOX };
            foreach (var (dc, dr) in BombOffsets.Bomb2Behind[i])
            {
                var behind = _board.getBoardCellByPos(_intOriginCol + dc, _intOriginRow + dr);
                if (behind is null)
                {
                    continue;
                }
                if (!shields)
                {
                    _listSecondTarget.Add(behind);
                }
                if (carpetable)
                {
                    _listSecondCarpetable.Add(behind);
                }
            }
        }
        _fTimer = SECOND_WAVE_SECONDS;
        isIgnited = true;
    }

    public override void UpdateMe(float dt)
    {
        if (!isIgnited || isDone)
        {
            return;
        }
        _fTimer -= dt;
        if (_fTimer > 0f)
        {
            return;
        }
        if (!_bSecondPhaseDone)
        {
            FireSecondWave();
        }
        else
        {
            Finish();
        }
    }

    private void FireSecondWave()
    {
        foreach (var cell in _listSecondTarget)
        {
            _area.Hit(cell, IsCarpet && _listSecondCarpetable.Contains(cell), _pop);
        }
        _bSecondPhaseDone = true;
        _fTimer = HOLD_SECONDS;
    }

    public override void Destroy()
    {
        base.Destroy();
        _listSecondTarget.Clear();
        _listSecondCarpetable.Clear();
    }
}
