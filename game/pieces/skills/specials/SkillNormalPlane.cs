namespace Pralinovia;

/// <summary>
/// The take-off of a popped plane: its four neighbours pop, carpet goes down where it may, and one homing plane
/// is launched. All of it happens on ignition; the skill is then done.
/// </summary>
public class SkillNormalPlane : GameSkillBase
{
    private BoardCell? _origin;
    private bool _bNoEffect;

    public bool IsCarpet;

    public SkillNormalPlane(Board board) : base(board) { }

    public void SetSkill(BoardCell origin, bool iscarpet, bool noeffect)
    {
        _origin = origin;
        IsCarpet = origin.IsCarpetSourceable() || iscarpet || (origin.block?.IsPopBySomthingCarpeted ?? false);
        _bNoEffect = noeffect;
    }

    public override void Ignite()
    {
        isIgnited = true;
        var origin = _origin!;
        if (!_bNoEffect)
        {
            GameEffectManager.Instance.AddPlaneTakeOffEffect(origin.displayX, origin.displayY, false);
        }
        if (IsCarpet)
        {
            SkillUtil.LayCarpet(origin);
        }
        var near = origin.listNearBoardCell;
        for (int i = 0; i < near.Count; i++)
        {
            var cell = near[i];
            SkillUtil.Glow(cell);
            if (IsCarpet)
            {
                SkillUtil.LayCarpet(cell);
            }
            if (cell.IsPoppable())
            {
                cell.block!.SetPopBySkill();
            }
        }
        GameSkillManager.Instance.AddTwoByTwoProjectileSkill(_board, origin, false, IsCarpet);
        isDone = true;
    }

    public override void UpdateMe(float dt) { }

    public override void Destroy() { }
}
