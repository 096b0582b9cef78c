namespace Pralinovia;

public class SkillLineRemove : GameSkillBase
{
    public bool IsCarpet;

    public SkillLineRemove(Board board) : base(board) { }

    public void SetSkill(BoardCell origin, E_SkillLDirection dir, bool iscarpet, float delay, bool ignoreorigin, bool ignoreshield, float speed, bool isscissor) { }

    public override void Ignite() => isIgnited = true;

    public override void UpdateMe(float dt) { }

    public override void Destroy() { }
}
