namespace Pralinovia;

/// <summary>
/// Shared run of the plane pairings: the board is frozen from ignition to the end. Steps: 1 join (neither block
/// held), 2 burst (the pair is removed at its start), 3 pops and launch, 4 one second's wait. Each pairing
/// chooses its sound, where the burst shows and what the pops and launch do.
/// </summary>
public abstract class TwoByTwoCombinationBase : GameSkillBase
{
    public const float BURST_SECONDS = 0.4f;
    public const float END_WAIT = 1f;

    private BlockBase? _bbMaster;
    private BlockBase? _bbSlave;
    private BoardCell? _bcOrigin;
    private int _intStep;
    private bool _bStepDone;
    private readonly CombineBurst _burst = new();
    private float _fTimer;
    private bool _bFrozeBoard;

    public bool IsCarpet;

    protected TwoByTwoCombinationBase(Board board) : base(board) { }

    public int step => _intStep;

    public BoardCell? originCell => _bcOrigin;

    public void SetSkill(BlockBase master, BlockBase slave)
    {
        _bbMaster = master;
        _bbSlave = slave;
        _bcOrigin = slave.boardcell;
        IsCarpet = SkillUtil.CombinationCarpet(master, slave);
        OnSetSkill(master, slave);
    }

    /// <summary>Lets a pairing note what it needs from the two blocks.</summary>
    protected virtual void OnSetSkill(BlockBase master, BlockBase slave) { }

    protected abstract E_SoundType IgniteSound { get; }

    /// <summary>Where the burst shows; by default where the slave block stands.</summary>
    protected virtual (float x, float y) BurstPosition(BlockBase slave, BoardCell? origin) => (slave.x, slave.y);

    /// <summary>The pops and launch at the origin cell, once the burst is over.</summary>
    protected abstract void PlayCombineAction(BoardCell origin);

    public override void Ignite()
    {
        GameState.Instance.IsBoardFreeze = true;
        _bFrozeBoard = true;
        isIgnited = true;
        _intStep = 1;
        SkillUtil.Join(_bbMaster!, _bbSlave!, this, PlayStep1Done, hold: false);
        SkillUtil.PlaySound(IgniteSound);
    }

    private void PlayStep1Done() => _bStepDone = true;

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
        Tween.KillAll(this);
        _burst.Release();
        Unfreeze();
    }
}
