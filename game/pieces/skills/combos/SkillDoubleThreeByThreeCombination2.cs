namespace Pralinovia;

/// <summary>
/// Another way for two bombs to go off, which the combine check does not choose: after the join one popped-bomb
/// blast on the slave's cell, and 0.06 s later the pair leaves a big bonus bomb there.
/// </summary>
public class SkillDoubleThreeByThreeCombination2 : CombinationSkillBase
{
    public const float BLAST_WAIT = 0.06f;

    public SkillDoubleThreeByThreeCombination2(Board board) : base(board) { }

    // No sound of its own, and no burst.
    public override void Ignite() => StartJoin(1);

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
                HidePair();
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
            FinishWithBonusBomb(E_Blocktype.BIGBONUSBOMB);
        }
    }
}
