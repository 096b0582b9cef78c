namespace Pralinovia;

public class SkillRainbow3 : GameSkillBase
{
    public bool IsCarpet;

    public SkillRainbow3(Board board) : base(board) { }

    public void SetSkill(BoardCell origin, WildBlock block, bool iscarpet) { }

    public override void Ignite() => isIgnited = true;

    public override void UpdateMe(float dt) { }

    public override void Destroy() { }
}
