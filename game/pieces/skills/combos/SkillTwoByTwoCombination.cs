namespace Pralinovia;

/// <summary>
/// Two planes swapped together: the eight cells around the meeting cell pop and three ordinary planes take off.
/// The board is frozen from ignition to the end. Steps: 1 join (neither block held), 2 burst (the pair is removed
/// at its start), 3 pops and launch, 4 one second's wait.
/// </summary>
public class SkillTwoByTwoCombination : GameSkillBase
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

    public SkillTwoByTwoCombination(Board board) : base(board) { }

    public int step => _intStep;

    public BoardCell? originCell => _bcOrigin;

    public void SetSkill(BlockBase master, BlockBase slave)
    {
        _bbMaster = master;
        _bbSlave = slave;
        _bcOrigin = slave.boardcell;
        IsCarpet = SkillUtil.CombinationCarpet(master, slave);
    }

    public override void Ignite()
    {
        GameState.Instance.IsBoardFreeze = true;
        _bFrozeBoard = true;
        isIgnited = true;
        _intStep = 1;
        SkillUtil.Join(_bbMaster!, _bbSlave!, this, PlayStep1Done, hold: false);
        SkillUtil.PlaySound(E_SoundType.BLOCK_COMBINATION_DOUBLE_2X2);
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
        float x = _bbSlave!.x, y = _bbSlave.y;
        _bbSlave!.SetTerminate(true);
        _bbMaster!.SetTerminate(true);
        _fTimer = BURST_SECONDS;
        _burst.Play(x, y, null);
    }

    public const int PLANES = 3;

    private void PlayCombineAction()
    {
        if (_bcOrigin is null)
        {
            return;
        }
        HitNeighbours(_bcOrigin.listNearBoardCell);
        HitNeighbours(_bcOrigin.listDiagnalBoardCell);
        GameEffectManager.Instance.AddPlaneTakeOffEffect(_bcOrigin.displayX, _bcOrigin.displayY, true);
        for (int i = 0; i < PLANES; i++)
        {
            GameSkillManager.Instance.AddNormalPlaneSkill(_board, _bcOrigin, IsCarpet, true);
        }
    }

    private void HitNeighbours(List<BoardCell> cells)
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
