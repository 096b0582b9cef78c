namespace Pralinovia;

public class SkillWildCombinationProjectile : GameSkillBase
{
    public bool IsCarpet;

    public SkillWildCombinationProjectile(Board board) : base(board) { }

    public void SetSkill(float x, float y, BlockBase target, E_Blocktype specialtype, bool iscarpet) { }

    public override void Ignite() => isIgnited = true;

    public override void UpdateMe(float dt) { }

    public override void Destroy() { }
}
