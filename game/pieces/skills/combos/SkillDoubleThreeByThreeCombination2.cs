namespace Pralinovia;

public class SkillDoubleThreeByThreeCombination2 : GameSkillBase
{
    public bool IsCarpet;

    public SkillDoubleThreeByThreeCombination2(Board board) : base(board) { }

    public void SetSkill(BlockBase master, BlockBase slave) { }

    public override void Ignite() => isIgnited = true;

    public override void UpdateMe(float dt) { }

    public override void Destroy() { }
}
