namespace Pralinovia;

public class SkillApplyBooster : GameSkillBase
{
    public SkillApplyBooster(Board board) : base(board) { }

    public override void Ignite() => isIgnited = true;

    public override void UpdateMe(float dt) { }

    public override void Destroy() { }
}
