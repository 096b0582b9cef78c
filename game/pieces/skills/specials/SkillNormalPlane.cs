namespace Pralinovia;

public class SkillNormalPlane : GameSkillBase
{
    public bool IsCarpet;

    public SkillNormalPlane(Board board) : base(board) { }

    public void SetSkill(BoardCell origin, bool iscarpet, bool noeffect) { }

    public override void Ignite() => isIgnited = true;

    public override void UpdateMe(float dt) { }

    public override void Destroy() { }
}
