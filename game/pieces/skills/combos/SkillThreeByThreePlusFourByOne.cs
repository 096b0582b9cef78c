namespace Pralinovia;

/// <summary>
/// A bomb swapped with a line: the plain pieces around the meeting cell are drawn in and shrink away, three
/// horizontal line pairs sweep the meeting row and its neighbours, then three vertical pairs the meeting column
/// and its neighbours. The eight cells around stay reserved until 0.45 s after the vertical lines. Steps: 1 join
/// and gathering, 2 burst, 3 horizontal lines, 4 vertical lines and release.
/// </summary>
public class SkillThreeByThreePlusFourByOne : GameSkillBase, ICombinationSkill
{
    public const float BURST_SECONDS = 0.35f;
    public const float HORIZONTAL_SECONDS = 0.3f;
    public const float VERTICAL_SECONDS = 0.45f;
    public const float GATHER_SECONDS = 0.1f;
    public const float SHRINK_DELAY = 0.2f;
    public const float SHRINK_SECONDS = 0.6f;

    /// <summary>The neighbours (column, row) in the order they are gathered.</summary>
    public static readonly (int dc, int dr)[] Neighbours =
        [(-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 1), (1, -1), (1, 0), (1, 1)];

    private BlockBase? _bbMaster;
    private BlockBase? _bbSlave;
    private BoardCell? _bcOrigin;
    private int _intStep;
    private bool _bStepDone;
    private PoolItemContainer? _poolItem;
    private GameObject? _effect;
    private bool _bEffectDone;
    private float _fTimer;

    public bool IsCarpet;

    private readonly List<BlockBase> _listSuspended = [];
    private readonly List<BoardCell> _listOwned = [];
    private readonly List<Tween> _listGatherTweens = [];

    public SkillThreeByThreePlusFourByOne(Board board) : base(board) { }

    public int step => _intStep;

    public IReadOnlyList<BlockBase> gathered => _listSuspended;

    public IReadOnlyList<BoardCell> owned => _listOwned;

    public void SetSkill(BlockBase master, BlockBase slave) =>
        CombinationSteps.SetSkill(master, slave, out _bbMaster, out _bbSlave, out _bcOrigin, out IsCarpet);

    public override void Ignite()
    {
        CombinationSteps.StartJoin(this, ref _intStep, 1, _bbMaster, _bbSlave, PlayStep1Done);
        GatherAndSetInvincibleNearByBlock();
        SkillUtil.PlaySound(E_SoundType.BLOCK_COMBINATION_3X3_4X1);
    }

    private void PlayStep1Done() => _bStepDone = true;

    private void OnEffectDone()
    {
        if (CombineBurst.End(ref _poolItem, ref _effect))
        {
            _bEffectDone = true;
        }
    }

    private void GatherAndSetInvincibleNearByBlock()
    {
        if (_bcOrigin is null)
        {
            return;
        }
        var slave = _bbSlave!;
        foreach (var (dc, dr) in Neighbours)
        {
            var cell = _board.getBoardCellByPos(_bcOrigin.Col + dc, _bcOrigin.Row + dr);
            if (cell is null)
            {
                continue;
            }
            cell.SetOwned();
            _listOwned.Add(cell);
            var block = cell.block;
            if (block is null || !block.IsDroppable() || block is SpecialBlockBase
                || block.type == E_Blocktype.MAKALON || block == _bbMaster)
            {
                continue;
            }
            _listGatherTweens.Add(SkillUtil.TweenScale(block, 0f, SHRINK_SECONDS, this).Delayed(SHRINK_DELAY));
            _listGatherTweens.Add(SkillUtil.TweenX(block, slave.x, GATHER_SECONDS, this).Eased(Ease.InBack));
            _listGatherTweens.Add(SkillUtil.TweenY(block, slave.y, GATHER_SECONDS, this).Eased(Ease.InBack));
            block.SetInvinsibleByExternal();
            _listSuspended.Add(block);
        }
    }

    /// <summary>A way of holding the neighbours by stopping their motion; the skill gathers them instead.</summary>
    public void SuspendNearbyBlocks()
    {
        if (_bcOrigin is null)
        {
            return;
        }
        foreach (var (dc, dr) in Neighbours)
        {
            SuspendBlockOnBoardCell(_board.getBoardCellByPos(_bcOrigin.Col + dc, _bcOrigin.Row + dr));
        }
    }

    public void SuspendBlockOnBoardCell(BoardCell? cell)
    {
        if (cell?.block is { } block)
        {
            block.SetSuspendMoving(true);
            _listSuspended.Add(block);
        }
    }

    public override void UpdateMe(float dt)
    {
        if (!isIgnited || isDone)
        {
            return;
        }
        switch (_intStep)
        {
            case 1:
                if (_bStepDone)
                {
                    NextStep(BURST_SECONDS);
                    CombinationSteps.HidePairAndBurst(_bbMaster, _bbSlave, _bcOrigin, ref _poolItem, ref _effect,
                        ref _bEffectDone,
                        OnEffectDone);
                }
                break;
            case 2:
                if (CountDown(dt))
                {
                    NextStep(HORIZONTAL_SECONDS);
                    FireLines(false);
                }
                break;
            case 3:
                if (CountDown(dt))
                {
                    NextStep(VERTICAL_SECONDS);
                    FireLines(true);
                    ReleaseNearbyBlock();
                }
                break;
            case 4:
                if (CombinationSteps.RunDown(dt, ref _fTimer, ref _bStepDone))
                {
                    PlayStep4Done();
                }
                CombinationSteps.DoneWhenBoth(this, _bStepDone, _bEffectDone);
                break;
        }
    }

    /// <summary>A timed step: true in the update after the one in which the timer ran out.</summary>
    private bool CountDown(float dt)
    {
        if (_bStepDone)
        {
            return true;
        }
        CombinationSteps.RunDown(dt, ref _fTimer, ref _bStepDone);
        return false;
    }

    private void NextStep(float timer)
    {
        _bStepDone = false;
        _intStep++;
        _fTimer = timer;
    }

    /// <summary>Three line pairs: through the meeting cell, then below and above it (or left and right of it).</summary>
    private void FireLines(bool vertical)
    {
        if (_bcOrigin is null)
        {
            return;
        }
        var skills = GameSkillManager.Instance;
        int col = _bcOrigin.Col, row = _bcOrigin.Row;
        for (int i = 0; i < 3; i++)
        {
            int offset = i == 0 ? 0 : (i == 1 ? -1 : 1);
            var cell = vertical ? _board.getBoardCellByPos(col + offset, row) : _board.getBoardCellByPos(col, row + offset);
            if (cell is null)
            {
                continue;
            }
            if (vertical)
            {
                skills.AddVerticalRemoveSkill(_board, cell, false, IsCarpet, 0f, 0f, false, false, false);
            }
            else
            {
                skills.AddHorizontalRemoveSkill(_board, cell, false, IsCarpet, 0f, 0f, false, false, false);
            }
        }
    }

    private void ReleaseNearbyBlock()
    {
        foreach (var tween in _listGatherTweens)
        {
            tween.Kill();
        }
        _listGatherTweens.Clear();
        foreach (var block in _listSuspended)
        {
            block.Scale = 1f;
            block.SetUninvinsibleByExternal();
            block.SetSoftTerminate();
        }
        _listSuspended.Clear();
    }

    // The reserved cells are given back and the pair leaves once the vertical lines have had their time.
    private void PlayStep4Done()
    {
        foreach (var cell in _listOwned)
        {
            cell.SetDeOwned();
            if (!cell.isTemporaryOwned)
            {
                _board.onEmpty(cell);
            }
        }
        _listOwned.Clear();
        _bbMaster!.SetTerminate(true);
        _bbSlave!.SetTerminate(true);
    }

    public override void Destroy()
    {
        Tween.KillAll(this);
        _listGatherTweens.Clear();
        CombineBurst.Release(ref _poolItem, ref _effect);
    }
}
