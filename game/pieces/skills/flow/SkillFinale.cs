namespace Pralinovia;

public class SkillFinale : GameSkillBase
{
    public SkillFinale(Board board) : base(board) { }

    public override void Ignite() => isIgnited = true;

    public override void UpdateMe(float dt) { }

    public override void Destroy() { }
}
