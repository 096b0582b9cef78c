namespace Pralinovia;

public class SkillDoubleFourByOne : GameSkillBase
{
    public bool IsCarpet;

    public SkillDoubleFourByOne(Board board) : base(board) { }

    public void SetSkill(BlockBase master, BlockBase slave) { }

    public override void Ignite() => isIgnited = true;

    public override void UpdateMe(float dt) { }

    public override void Destroy() { }
}
