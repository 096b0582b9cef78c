/*
 * Runs one plane from launch to landing. SetSkill must come before Ignite, which builds the flight
 * from the stored origin and animation key. UpdateMe then advances that flight until it reports
 * landing, and CheckComplete hits the target and sets isDone. Destroy releases the flight.
 */
namespace Pralinovia;

/// <summary>
/// A plain homing plane: it flies to the best target the board offers and pops the block it finds there on
/// landing. Without a target it is done at once.
/// </summary>
public class SkillTwoByTwoProjectile : GameSkillBase
{
    public const string CARPET_KEY = "4";

    private BoardCell? _bcOrigin;
    private bool _bAfterblow;
    private string _intAnimationKey = string.Empty;
    private PlaneFlight? _flight;

    public bool IsCarpet;

    public SkillTwoByTwoProjectile(Board board) : base(board) { }

    public PlaneFlight? flight => _flight;

    public BoardCell? target => _flight?.target;

    public string animationKey => _intAnimationKey;

    public void SetSkill(BoardCell origin, bool afterblow, bool iscarpet)
    {
        _bcOrigin = origin;
        _bAfterblow = afterblow;
        IsCarpet = iscarpet;
        _intAnimationKey = iscarpet ? CARPET_KEY : string.Empty;
    }

    public override void Ignite()
    {
        isIgnited = true;
        _flight = new PlaneFlight(_board, GameEngineConfig.PLANE_MOVE_VELOCITY, _intAnimationKey);
        _flight.InitEffect(_bcOrigin!);
        // A false result means there is nothing to fly to, so the skill ends without hitting any
        // cell.
        if (!_flight.Launch(_bcOrigin!, IsCarpet))
        {
            isDone = true;
        }
    }

    public override void UpdateMe(float dt)
    {
        if (isDone || _flight is null)
        {
            return;
        }
        if (_flight.UpdateMe(dt))
        {
            CheckComplete();
        }
    }

    /// <summary>Drops the target for a new one; the game does not use it.</summary>
    public void ChangeTarget() => _flight?.ChangeTarget(IsCarpet);

    private void CheckComplete()
    {
        // The cell is kept in a local because ClearTarget runs before the final effect reads its
        // position.
        var cell = _flight!.target!;
        cell.isTargetingByHomming = false;
        SkillUtil.Glow(cell);
        Hit(cell);
        GameEffectManager.Instance.ShakeBoard(false, GameEffectManager.BLAST_SHAKE_STRENGTH);
        // With the afterblow, the cells listed as near are hit too: four neighbours make five Hit
        // calls in all.
        if (_bAfterblow)
        {
            var near = cell.listNearBoardCell;
            for (int i = 0; i < near.Count; i++)
            {
                Hit(near[i]);
            }
        }
        _flight.ClearTarget();
        isDone = true;
        GameEffectManager.Instance.AddPlaneFinalPopEffect(cell.displayX, cell.displayY);
    }

    private void Hit(BoardCell cell)
    {
        if (cell.IsPoppable())
        {
            cell.block!.SetPopByMarble();
        }
        // Carpet does not depend on the pop: a cell with nothing poppable is still covered.
        if (IsCarpet)
        {
            SkillUtil.LayCarpet(cell);
        }
    }

    public override void Destroy()
    {
        _flight?.Release();
        // With no flight, UpdateMe returns early and a second Destroy does nothing.
        _flight = null;
    }
}
