namespace Pralinovia;

/// <summary>
/// The single blast of the bomb + bomb combination: the 8 cells around the origin, held for 0.4 s, and a push
/// outwards of the blocks on the ring beyond them. The origin itself only glows and takes carpet.
/// </summary>
public class SkillBomb : BombSkillBase
{
    public const float HOLD_SECONDS = 0.4f;

    public SkillBomb(Board board) : base(board) { }

    protected override void PopBlock(BlockBase block) => block.SetPopByBomb(this);

    public void SetSkill(BoardCell origin, bool iscarpet) => SetOrigin(origin, iscarpet);

    public override void Ignite()
    {
        GlowOrigin(IsCarpet);
        HitAround(BombOffsets.Bomb);
        KnockBack();
        _fTimer = HOLD_SECONDS;
        isIgnited = true;
    }
}
