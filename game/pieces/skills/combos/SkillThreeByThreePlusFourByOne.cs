namespace Pralinovia;

public class SkillThreeByThreePlusFourByOne : GameSkillBase
{
    public bool IsCarpet;

    public SkillThreeByThreePlusFourByOne(Board board) : base(board) { }

    public void SetSkill(BlockBase master, BlockBase slave) { }

    public override void Ignite() => isIgnited = true;

    public override void UpdateMe(float dt) { }

    public override void Destroy() { }
}
