namespace Pralinovia;

public class SkillBomb2 : GameSkillBase
{
    public bool IsCarpet;

    public SkillBomb2(Board board) : base(board) { }

    public void SetSkill(BoardCell origin, bool iscarpet) { }

    public override void Ignite() => isIgnited = true;

    public override void UpdateMe(float dt) { }

    public override void Destroy() { }
}
