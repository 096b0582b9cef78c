namespace Pralinovia;

/// <summary>
/// A plane swapped with a line or a bomb: the four cells next to the meeting cell pop and one plane takes off
/// that carries the other special's effect to its target.
/// </summary>
public class SkillTwoByTwoOtherCombination : GameSkillBase, ICombinationSkill, IPlaneCombination
{
    private BlockBase? _bbMaster;
    private BlockBase? _bbSlave;
    private E_Blocktype _combinedtype;
    private BoardCell? _bcOrigin;
    private int _intStep;
    private bool _bStepDone;
    private PoolItemContainer? _poolItem;
    private GameObject? _effect;
    private float _fTimer;

    public bool IsCarpet;

    private bool _bFrozeBoard;

    public SkillTwoByTwoOtherCombination(Board board) : base(board) { }

    public int step => _intStep;

    public E_Blocktype combinedType => _combinedtype;

    public void SetSkill(BlockBase master, BlockBase slave)
    {
        CombinationSteps.SetSkill(master, slave, out _bbMaster, out _bbSlave, out _bcOrigin, out IsCarpet);
        _combinedtype = master.type == E_Blocktype.BOOMERANG ? slave.type : master.type;
    }

    public override void Ignite() => PlaneCombinationSteps.Ignite(this, ref _bFrozeBoard, ref _intStep, _bbMaster,
        _bbSlave, PlayStep1Done, E_SoundType.BLOCK_COMBINATION_MATCH);

    private void PlayStep1Done() => _bStepDone = true;

    void IPlaneCombination.PlayBurst(float x, float y) =>
        CombineBurst.Play(x, y, ref _poolItem, ref _effect, OnEffectDone);

    private void OnEffectDone() => CombineBurst.End(ref _poolItem, ref _effect);

    public override void UpdateMe(float dt) => PlaneCombinationSteps.Update(this, dt, ref _intStep, ref _bStepDone,
        ref _fTimer, ref _bFrozeBoard, _bbMaster, _bbSlave, _bcOrigin);

    // The burst shows on the meeting cell itself, whichever block moved.
    (float x, float y) IPlaneCombination.BurstPosition() =>
        (_bcOrigin?.displayX ?? _bbSlave!.x, _bcOrigin?.displayY ?? _bbSlave!.y);

    void IPlaneCombination.PlayCombineAction(BoardCell origin)
    {
        PlaneCombinationSteps.HitNeighbours(origin.listNearBoardCell, IsCarpet);
        GameSkillManager.Instance.AddTwoByTwoCombinationProjectileSkill(_board, origin, _combinedtype, IsCarpet);
    }

    public override void Destroy() => PlaneCombinationSteps.Destroy(this, ref _poolItem, ref _effect, ref _bFrozeBoard);
}
