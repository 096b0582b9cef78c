namespace Pralinovia;

/// <summary>
/// A plane swapped with a line or a bomb: the four cells next to the meeting cell pop and one plane takes off
/// that carries the other special's effect to its target.
/// The board is frozen from ignition to the end. Steps: 1 join (neither block held), 2 burst (the pair is removed
/// at its start), 3 pops and launch, 4 one second's wait.
/// </summary>
public class SkillTwoByTwoOtherCombination : GameSkillBase
{
    public const float BURST_SECONDS = 0.4f;
    public const float END_WAIT = 1f;

    private BlockBase? _bbMaster;
    private BlockBase? _bbSlave;
    private E_Blocktype _combinedtype;
    private BoardCell? _bcOrigin;
    private int _intStep;
    private bool _bStepDone;
    private readonly CombineBurst _burst = new();
    private float _fTimer;
    private bool _bFrozeBoard;

    public bool IsCarpet;

    public SkillTwoByTwoOtherCombination(Board board) : base(board) { }

    public int step => _intStep;

    public BoardCell? originCell => _bcOrigin;

    public void SetSkill(BlockBase master, BlockBase slave)
    {
        _bbMaster = master;
        _bbSlave = slave;
        _combinedtype = master.type == E_Blocktype.BOOMERANG ? slave.type : master.type;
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
        SkillUtil.PlaySound(E_SoundType.BLOCK_COMBINATION_MATCH);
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
        float x = _bcOrigin?.displayX ?? _bbSlave!.x, y = _bcOrigin?.displayY ?? _bbSlave!.y;
        _bbSlave!.SetTerminate(true);
        _bbMaster!.SetTerminate(true);
        _fTimer = BURST_SECONDS;
        _burst.Play(x, y, null);
    }

    public E_Blocktype combinedType => _combinedtype;

    private void PlayCombineAction()
    {
        if (_bcOrigin is null)
        {
            return;
        }
        HitNeighbours(_bcOrigin.listNearBoardCell);
        GameSkillManager.Instance.AddTwoByTwoCombinationProjectileSkill(_board, _bcOrigin, _combinedtype, IsCarpet);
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
