/*
 * Supplies the state and the specific actions, while PlaneCombinationSteps runs the sequence.
 * Ignite, UpdateMe and Destroy pass it this object's fields by reference, so the step, timer and
 * flags live here but are changed there. The helper works with this class through
 * IPlaneCombination, whose members give the burst's place, play it and carry out the combined hit.
 */
namespace Pralinovia;

/// <summary>
/// Two planes swapped together: the eight cells around the meeting cell pop and three ordinary planes take off.
/// </summary>
public class SkillTwoByTwoCombination : GameSkillBase, ICombinationSkill, IPlaneCombination
{
    public const int PLANES = 3;

    private BlockBase? _bbMaster;
    private BlockBase? _bbSlave;
    private BoardCell? _bcOrigin;
    private int _intStep;
    private bool _bStepDone;
    private PoolItemContainer? _poolItem;
    private GameObject? _effect;
    private float _fTimer;

    public bool IsCarpet;

    /// <summary>
    /// Shared by Ignite, UpdateMe and Destroy, so the helper still has this flag if the skill is
    /// destroyed before its sequence ends.
    /// </summary>
    private bool _bFrozeBoard;

    public SkillTwoByTwoCombination(Board board) : base(board) { }

    public int step => _intStep;

    public void SetSkill(BlockBase master, BlockBase slave) =>
        CombinationSteps.SetSkill(master, slave, out _bbMaster, out _bbSlave, out _bcOrigin, out IsCarpet);

    public override void Ignite() => PlaneCombinationSteps.Ignite(this, ref _bFrozeBoard, ref _intStep, _bbMaster,
        _bbSlave, PlayStep1Done, E_SoundType.BLOCK_COMBINATION_DOUBLE_2X2);

    /// <summary>
    /// The join reports through a field because a callback cannot capture a ref parameter; UpdateMe
    /// passes the flag on.
    /// </summary>
    private void PlayStep1Done() => _bStepDone = true;

    void IPlaneCombination.PlayBurst(float x, float y) =>
        CombineBurst.Play(x, y, ref _poolItem, ref _effect, OnEffectDone);

    /// <summary>
    /// The result of End is dropped, so this class keeps no record that the burst has finished.
    /// </summary>
    private void OnEffectDone() => CombineBurst.End(ref _poolItem, ref _effect);

    public override void UpdateMe(float dt) => PlaneCombinationSteps.Update(this, dt, ref _intStep, ref _bStepDone,
        ref _fTimer, ref _bFrozeBoard, _bbMaster, _bbSlave, _bcOrigin);

    // The burst shows where the slave block stands.
    (float x, float y) IPlaneCombination.BurstPosition() => (_bbSlave!.x, _bbSlave.y);

    /// <summary>
    /// Direct and diagonal neighbours come from two separate lists, and both are hit before the
    /// planes are added.
    /// </summary>
    void IPlaneCombination.PlayCombineAction(BoardCell origin)
    {
        PlaneCombinationSteps.HitNeighbours(origin.listNearBoardCell, IsCarpet);
        PlaneCombinationSteps.HitNeighbours(origin.listDiagnalBoardCell, IsCarpet);
        GameEffectManager.Instance.AddPlaneTakeOffEffect(origin.displayX, origin.displayY, true);
        for (int i = 0; i < PLANES; i++)
        {
            GameSkillManager.Instance.AddNormalPlaneSkill(_board, origin, IsCarpet, true);
        }
    }

    public override void Destroy() => PlaneCombinationSteps.Destroy(this, ref _poolItem, ref _effect, ref _bFrozeBoard);
}
