namespace Pralinovia;

/// <summary>
/// Two line specials swapped together: after they fuse on the slave's cell, a vertical and a horizontal line pair
/// start from it together and a bonus bomb is left there for the engine; the master, held and hidden on its own
/// cell, leaves 0.2 s later. Steps: 1 join, 2 burst, 3 lines.
/// </summary>
public class SkillDoubleFourByOne : CombinationSkillBase
{
    public const float BURST_SECONDS = 0.4f;
    public const float MASTER_WAIT = 0.2f;

    public SkillDoubleFourByOne(Board board) : base(board) { }

    public override void Ignite()
    {
        StartJoin(1);
        SkillUtil.PlaySound(E_SoundType.BLOCK_COMBINATION_DOUBLE_4X1);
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
                    HidePairAndBurst();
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
                UpdateLastStep(dt);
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

    // The master, held on its own cell, leaves once the lines are under way.
    protected override void EndLastStep() => _bbMaster!.SetTerminate(true);
}
