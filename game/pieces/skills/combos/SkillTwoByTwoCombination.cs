namespace Pralinovia;

public class SkillTwoByTwoCombination : GameSkillBase
{
    public bool IsCarpet;

    public SkillTwoByTwoCombination(Board board) : base(board) { }

    public void SetSkill(BlockBase master, BlockBase slave) { }

    public override void Ignite() => isIgnited = true;

    public override void UpdateMe(float dt) { }

    public override void Destroy() { }
}
