namespace Pralinovia;

/// <summary>
/// Two bombs swapped together: after they fuse on the slave's cell, eight bomb blasts go off around it in quick
/// succession, two cells away in the four directions and then on the four diagonal neighbours, and a bonus bomb
/// is left on the cell for the engine to set off. Steps: 0 join, 1 burst, 2 to 6 blasts.
/// </summary>
public class SkillDoubleThreeByThreeCombination : GameSkillBase, ICombinationSkill
{
    public const float BURST_SECONDS = 0.4f;
    public const float BLAST_INTERVAL = 0.06f;
    public const int FIRST_BLAST_STEP = 2;
    public const int LAST_BLAST_STEP = 6;

    /// <summary>The blast offsets (column, row) of steps 2 to 6.</summary>
    public static readonly (int dc, int dr)[][] Blasts =
    [
        [(0, 2)],
        [(0, -2)],
        [(-2, 0)],
        [(2, 0)],
        [(-1, -1), (-1, 1), (1, -1), (1, 1)],
    ];

    private BlockBase? _bbMaster;
    private BlockBase? _bbSlave;
    private BoardCell? _bcOrigin;
    private int _intStep;
    private bool _bStepDone;
    private PoolItemContainer? _poolItem;
    private GameObject? _effect;
    private float _fTimer;

    public bool IsCarpet;

    public SkillDoubleThreeByThreeCombination(Board board) : base(board) { }

    public int step => _intStep;

    public void SetSkill(BlockBase master, BlockBase slave) =>
        CombinationSteps.SetSkill(master, slave, out _bbMaster, out _bbSlave, out _bcOrigin, out IsCarpet);

    public override void Ignite()
    {
        CombinationSteps.StartJoin(this, ref _intStep, 0, _bbMaster, _bbSlave, PlayStep1Done);
        SkillUtil.PlaySound(E_SoundType.BLOCK_COMBINATION_DOUBLE_3X3);
    }

    private void PlayStep1Done() => _bStepDone = true;

    private void OnEffectDone() => CombineBurst.End(ref _poolItem, ref _effect);

    public override void UpdateMe(float dt)
    {
        if (!isIgnited || isDone)
        {
            return;
        }
        if (_intStep == 0)
        {
            if (_bStepDone)
            {
                _bStepDone = false;
                _intStep = 1;
                _fTimer = BURST_SECONDS;
                // The blasts keep their own pace; the end of the burst is not waited for.
                CombinationSteps.HidePairAndBurst(_bbMaster, _bbSlave, _bcOrigin, ref _poolItem, ref _effect,
                    OnEffectDone);
            }
            return;
        }
        if (_intStep == 1)
        {
            _fTimer -= dt;
            if (_fTimer <= 0f)
            {
                StartBlastStep(FIRST_BLAST_STEP);
            }
            return;
        }
        if (_bStepDone)
        {
            if (_intStep >= LAST_BLAST_STEP)
            {
                CombinationSteps.FinishWithBonusBomb(this, _bbMaster, _bbSlave, _bcOrigin, E_Blocktype.BONUSBOMB);
                return;
            }
            StartBlastStep(_intStep + 1);
        }
        _fTimer -= dt;
        if (_fTimer <= 0f)
        {
            _bStepDone = true;
        }
    }

    private void StartBlastStep(int step)
    {
        _bStepDone = false;
        _intStep = step;
        CombinationSteps.HidePair(_bbMaster, _bbSlave);
        _fTimer = BLAST_INTERVAL;
        if (_bcOrigin is null)
        {
            return;
        }
        foreach (var (dc, dr) in Blasts[step - FIRST_BLAST_STEP])
        {
            if (_board.getBoardCellByPos(_bcOrigin.Col + dc, _bcOrigin.Row + dr) is { } cell)
            {
                GameSkillManager.Instance.AddBombSkill(_board, cell, false, IsCarpet);
            }
        }
    }

    public override void Destroy()
    {
        Tween.KillAll(this);
        CombineBurst.Release(ref _poolItem, ref _effect);
    }
}
