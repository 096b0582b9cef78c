namespace Pralinovia;

/// <summary>
/// What the pairings of two specials on a meeting cell share: the two blocks and the slave's cell, the step
/// counter with its done flag and timer, the carpet rule, the join that starts them and the fusing burst. Each
/// pairing drives its own steps from these.
/// </summary>
public abstract class CombinationSkillBase : GameSkillBase
{
    protected BlockBase? _bbMaster;
    protected BlockBase? _bbSlave;
    protected BoardCell? _bcOrigin;
    protected int _intStep;
    protected bool _bStepDone;
    protected readonly CombineBurst _burst = new();
    protected bool _bEffectDone;
    protected float _fTimer;
    private readonly Action _onJoined;
    private readonly Action _onBurstDone;

    public bool IsCarpet;

    protected CombinationSkillBase(Board board) : base(board)
    {
        _onJoined = PlayStep1Done;
        _onBurstDone = OnEffectDone;
    }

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

    /// <summary>Ignites the skill on its first step and slides the master onto the slave; the slide's end sets the step done.</summary>
    protected void StartJoin(int firstStep, bool hold = true)
    {
        isIgnited = true;
        _intStep = firstStep;
        SkillUtil.Join(_bbMaster!, _bbSlave!, this, _onJoined, hold);
    }

    private void PlayStep1Done() => _bStepDone = true;

    private void OnEffectDone() => _bEffectDone = true;

    protected void HidePair()
    {
        _bbMaster!.visible = false;
        _bbSlave!.visible = false;
    }

    /// <summary>
    /// Hides the fused pair and plays the burst on the meeting cell; <see cref="_bEffectDone"/> is set when the
    /// burst ends, or at once when there is no meeting cell.
    /// </summary>
    protected void HidePairAndBurst()
    {
        HidePair();
        _bEffectDone = false;
        if (_bcOrigin is not null)
        {
            _burst.Play(_bcOrigin.displayX, _bcOrigin.displayY, _onBurstDone);
        }
        else
        {
            _bEffectDone = true;
        }
    }

    /// <summary>
    /// The closing step: when its timer runs out the pairing's <see cref="EndLastStep"/> runs once, and the skill
    /// is done as soon as that and the burst are both over.
    /// </summary>
    protected void UpdateLastStep(float dt)
    {
        if (!_bStepDone)
        {
            _fTimer -= dt;
            if (_fTimer <= 0f)
            {
                EndLastStep();
                _bStepDone = true;
            }
        }
        if (_bStepDone && _bEffectDone)
        {
            isDone = true;
        }
    }

    /// <summary>What a pairing with a timed closing step does when that timer runs out.</summary>
    protected virtual void EndLastStep() { }

    /// <summary>Removes both blocks, ends the skill and leaves a bonus bomb of the kind on the meeting cell.</summary>
    protected void FinishWithBonusBomb(E_Blocktype bomb)
    {
        _bbMaster!.SetTerminate(true);
        _bbSlave!.SetTerminate(true);
        isDone = true;
        if (_bcOrigin is not null)
        {
            SkillUtil.PlaceBonusBomb(_bcOrigin, bomb);
        }
    }

    public override void Destroy()
    {
        Tween.KillAll(this);
        _burst.Release();
    }
}
