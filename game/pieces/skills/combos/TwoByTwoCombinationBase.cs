namespace Pralinovia;

/// <summary>
/// Shared run of the plane pairings: the board is frozen from ignition to the end. Steps: 1 join (neither block
/// held), 2 burst (the pair is removed at its start), 3 pops and launch, 4 one second's wait. Each pairing
/// chooses its sound, where the burst shows and what the pops and launch do.
/// </summary>
public abstract class TwoByTwoCombinationBase : CombinationSkillBase
{
    public const float BURST_SECONDS = 0.4f;
    public const float END_WAIT = 1f;

    private bool _bFrozeBoard;

    protected TwoByTwoCombinationBase(Board board) : base(board) { }

    protected abstract E_SoundType IgniteSound { get; }

    /// <summary>Where the burst shows; by default where the slave block stands.</summary>
    protected virtual (float x, float y) BurstPosition(BlockBase slave, BoardCell? origin) => (slave.x, slave.y);

    /// <summary>The pops and launch at the origin cell, once the burst is over.</summary>
    protected abstract void PlayCombineAction(BoardCell origin);

    public override void Ignite()
    {
        GameState.Instance.IsBoardFreeze = true;
        _bFrozeBoard = true;
        StartJoin(1, hold: false);
        SkillUtil.PlaySound(IgniteSound);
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
                    PlayStep2();
                }
                break;
            case 2:
                if (_bStepDone)
                {
                    _bStepDone = false;
                    _intStep = 3;
                    PlayCombineAction();
                    _bStepDone = true;
                    break;
                }
                _fTimer -= dt;
                if (_fTimer <= 0f)
                {
                    _bStepDone = true;
                }
                break;
            case 3:
                _bStepDone = false;
                _intStep = 4;
                _fTimer = END_WAIT;
                break;
            case 4:
                _fTimer -= dt;
                if (_fTimer <= 0f)
                {
                    Unfreeze();
                    isDone = true;
                }
                break;
        }
    }

    private void PlayStep2()
    {
        _bStepDone = false;
        _intStep = 2;
        var (x, y) = BurstPosition(_bbSlave!, _bcOrigin);
        _bbSlave!.SetTerminate(true);
        _bbMaster!.SetTerminate(true);
        _fTimer = BURST_SECONDS;
        _burst.Play(x, y, null);
    }

    private void PlayCombineAction()
    {
        if (_bcOrigin is not null)
        {
            PlayCombineAction(_bcOrigin);
        }
    }

    protected void HitNeighbours(List<BoardCell> cells)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (cell.IsPoppable())
            {
                cell.block!.SetPopByCombine();
            }
            SkillUtil.Glow(cell);
            if (IsCarpet)
            {
                SkillUtil.LayCarpet(cell);
            }
        }
    }

    private void Unfreeze()
    {
        if (_bFrozeBoard)
        {
            _bFrozeBoard = false;
            GameState.Instance.IsBoardFreeze = false;
        }
    }

    public override void Destroy()
    {
        base.Destroy();
        Unfreeze();
    }
}
