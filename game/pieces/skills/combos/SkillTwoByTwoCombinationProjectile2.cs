namespace Pralinovia;

public class SkillTwoByTwoCombinationProjectile2 : GameSkillBase
{
    public bool IsCarpet;

    public SkillTwoByTwoCombinationProjectile2(Board board) : base(board) { }

    public void SetSkill(BoardCell origin, E_Blocktype combinedtype, bool iscarpet) { }

    public override void Ignite() => isIgnited = true;

    public override void UpdateMe(float dt) { }

    public override void Destroy() { }
}
