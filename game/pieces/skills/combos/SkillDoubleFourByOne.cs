namespace Pralinovia;

/// <summary>
/// Two line specials swapped together: after they fuse on the slave's cell, a vertical and a horizontal line pair
/// start from it together and a bonus bomb is left there for the engine; the master, held and hidden on its own
/// cell, leaves 0.2 s later. Steps: 1 join, 2 burst, 3 lines.
/// </summary>
public class SkillDoubleFourByOne : GameSkillBase
{
    public const float BURST_SECONDS = 0.4f;
    public const float MASTER_WAIT = 0.2f;

    private BlockBase? _bbMaster;
    private BlockBase? _bbSlave;
    private BoardCell? _bcOrigin;
    private int _intStep;
    private bool _bStepDone;
    private readonly CombineBurst _burst = new();
    private bool _bEffectDone;
    private float _fTimer;

    public bool IsCarpet;

    public SkillDoubleFourByOne(Board board) : base(board) { }

    public int step => _intStep;

    public void SetSkill(BlockBase master, BlockBase slave)
    {
        _bbMaster = master;
        _bbSlave = slave;
        _bcOrigin = slave.boardcell;
        IsCarpet = SkillUtil.CombinationCarpet(master, slave);
    }

    public override void Ignite()
    {
        isIgnited = true;
        _intStep = 1;
        SkillUtil.Join(_bbMaster!, _bbSlave!, this, OnJoined);
        SkillUtil.PlaySound(E_SoundType.BLOCK_COMBINATION_DOUBLE_4X1);
    }

    private void OnJoined() => _bStepDone = true;

    private void OnEffectDone() => _bEffectDone = true;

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
                    _bbMaster!.visible = false;
                    _bbSlave!.visible = false;
                    _bEffectDone = false;
                    _fTimer = BURST_SECONDS;
                    if (_bcOrigin is not null)
                    {
                        _burst.Play(_bcOrigin.displayX, _bcOrigin.displayY, OnEffectDone);
                    }
                    else
                    {
                        _bEffectDone = true;
                    }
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
                if (!_bStepDone)
                {
                    _fTimer -= dt;
                    if (_fTimer <= 0f)
                    {
                        _bbMaster!.SetTerminate(true);
                        _bStepDone = true;
                    }
                }
                if (_bStepDone && _bEffectDone)
                {
                    isDone = true;
                }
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
        _burst.Release();
    }
}
