namespace Pralinovia;

/// <summary>
/// Another way for two bombs to go off, which the combine check does not choose: after the join one popped-bomb
/// blast on the slave's cell, and 0.06 s later the pair leaves a big bonus bomb there.
/// </summary>
public class SkillDoubleThreeByThreeCombination2 : GameSkillBase, ICombinationSkill
{
    public const float BLAST_WAIT = 0.06f;

    private BlockBase? _bbMaster;
    private BlockBase? _bbSlave;
    private BoardCell? _bcOrigin;
    private int _intStep;
    private bool _bStepDone;
    private float _fTimer;

    public bool IsCarpet;

    public SkillDoubleThreeByThreeCombination2(Board board) : base(board) { }

    public int step => _intStep;

    public void SetSkill(BlockBase master, BlockBase slave) =>
        CombinationSteps.SetSkill(master, slave, out _bbMaster, out _bbSlave, out _bcOrigin, out IsCarpet);

    // No sound of its own, and no burst.
    public override void Ignite() =>
        CombinationSteps.StartJoin(this, ref _intStep, 1, _bbMaster, _bbSlave, PlayStep1Done);

    private void PlayStep1Done() => _bStepDone = true;

    public override void UpdateMe(float dt)
    {
        if (!isIgnited || isDone)
        {
            return;
        }
        if (_intStep == 1)
        {
            if (_bStepDone)
            {
                _bStepDone = false;
                _intStep = 2;
                CombinationSteps.HidePair(_bbMaster, _bbSlave);
                _fTimer = BLAST_WAIT;
                if (_bcOrigin is not null)
                {
                    GameSkillManager.Instance.AddBombSkill2(_board, _bcOrigin, IsCarpet);
                }
            }
            return;
        }
        _fTimer -= dt;
        if (_fTimer <= 0f)
        {
            CombinationSteps.FinishWithBonusBomb(this, _bbMaster, _bbSlave, _bcOrigin, E_Blocktype.BIGBONUSBOMB);
        }
    }

    public override void Destroy() => Tween.KillAll(this);
}
