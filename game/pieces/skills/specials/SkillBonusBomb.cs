namespace Pralinovia;

public class SkillBonusBomb : GameSkillBase
{
    public bool IsCarpet;

    public SkillBonusBomb(Board board) : base(board) { }

    public void SetSkill(BoardCell origin) { }

    public override void Ignite() => isIgnited = true;

    public override void UpdateMe(float dt) { }

    public override void Destroy() { }
}
