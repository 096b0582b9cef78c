namespace Pralinovia;

public class SkillShowGravity : GameSkillBase
{
    public SkillShowGravity(Board board) : base(board) { }

    public override void Ignite() => isIgnited = true;

    public override void UpdateMe(float dt) { }

    public override void Destroy() { }
}
