namespace Pralinovia;

/// <summary>
/// The blast of a bonus bomb: its 4 orthogonal neighbours, held for 0.4 s. Its own cell only glows; carpet goes
/// on the neighbours only, when the bonus bomb stands on a carpet source. Its ring push is never called.
/// </summary>
public class SkillBonusBomb : BombSkillBase
{
    public const float HOLD_SECONDS = 0.4f;

    public SkillBonusBomb(Board board) : base(board) { }

    protected override void PopBlock(BlockBase block) => block.SetPopByETC();

    public void SetSkill(BoardCell origin) => SetOrigin(origin, origin.IsCarpetSourceable());

    public override void Ignite()
    {
        GlowOrigin(false);
        HitAround(BombOffsets.BonusBomb);
        _fTimer = HOLD_SECONDS;
        isIgnited = true;
    }
}
