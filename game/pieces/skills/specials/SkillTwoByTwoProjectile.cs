namespace Pralinovia;

public class SkillTwoByTwoProjectile : GameSkillBase
{
    public bool IsCarpet;

    public SkillTwoByTwoProjectile(Board board) : base(board) { }

    public void SetSkill(BoardCell origin, bool afterblow, bool iscarpet) { }

    public override void Ignite() => isIgnited = true;

    public override void UpdateMe(float dt) { }

    public override void Destroy() { }
}
