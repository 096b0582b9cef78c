namespace Pralinovia;

public class SkillBomb : GameSkillBase
{
    public bool IsCarpet;

    public SkillBomb(Board board) : base(board) { }

    public void SetSkill(BoardCell origin, bool iscarpet) { }

    public override void Ignite() => isIgnited = true;

    public override void UpdateMe(float dt) { }

    public override void Destroy() { }
}
