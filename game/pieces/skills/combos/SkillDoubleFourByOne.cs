namespace Pralinovia;

/// <summary>
/// Two line specials swapped together: after they fuse on the slave's cell, a vertical and a horizontal line pair
/// start from it together and a bonus bomb is left there for the engine; the master, held and hidden on its own
/// cell, leaves 0.2 s later. Steps: 1 join, 2 burst, 3 lines.
/// </summary>
public class SkillDoubleFourByOne : GameSkillBase, ICombinationSkill
{
    public const float BURST_SECONDS = 0.4f;
    public const float MASTER_WAIT = 0.2f;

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

    public SkillDoubleFourByOne(Board board) : base(board) { }

    public int step => _intStep;

    public void SetSkill(BlockBase master, BlockBase slave) =>
        CombinationSteps.SetSkill(master, slave, out _bbMaster, out _bbSlave, out _bcOrigin, out IsCarpet);

    public override void Ignite()
    {
        CombinationSteps.StartJoin(this, ref _intStep, 1, _bbMaster, _bbSlave, PlayStep1Done);
        SkillUtil.PlaySound(E_SoundType.BLOCK_COMBINATION_DOUBLE_4X1);
    }

    private void PlayStep1Done() => _bStepDone = true;

    private void OnEffectDone()
    {
        if (CombineBurst.End(ref _poolItem, ref _effect))
        {
            _bEffectDone = true;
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
                    _bStepDone = false;
                    _intStep = 2;
                    _fTimer = BURST_SECONDS;
                    CombinationSteps.HidePairAndBurst(_bbMaster, _bbSlave, _bcOrigin, ref _poolItem, ref _effect,
                        ref _bEffectDone,
                        OnEffectDone);
                }
                break;
            case 2:
                _fTimer -= dt;
                if (_fTimer <= 0f)
                {
                    PlayStep3();
                }
                break;
            case 3:
                // The master, held on its own cell, leaves once the lines are under way.
                if (CombinationSteps.RunDown(dt, ref _fTimer, ref _bStepDone))
                {
                    _bbMaster!.SetTerminate(true);
                }
                CombinationSteps.DoneWhenBoth(this, _bStepDone, _bEffectDone);
                break;
        }
    }

    private void PlayStep3()
    {
        _bStepDone = false;
        _intStep = 3;
        _fTimer = MASTER_WAIT;
        var origin = _bcOrigin;
        if (origin is null)
        {
            return;
        }
        var skills = GameSkillManager.Instance;
        skills.AddVerticalRemoveSkill(_board, origin, false, IsCarpet, 0f, 0f, false, false, false);
        skills.AddHorizontalRemoveSkill(_board, origin, false, IsCarpet, 0f, 0f, false, false, false);
        _bbSlave!.SetTerminate(true);
        SkillUtil.PlaceBonusBomb(origin);
    }

    public override void Destroy()
    {
        Tween.KillAll(this);
        CombineBurst.Release(ref _poolItem, ref _effect);
    }
}
