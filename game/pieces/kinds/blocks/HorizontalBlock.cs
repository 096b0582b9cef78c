namespace Pralinovia;

/// <summary>The horizontal line special: set off, it clears its row. Made during play, it shows its make clip and sound; placed by the level, it does not.</summary>
public class HorizontalBlock : SpecialBlockBase
{
    public HorizontalBlock() : base(E_Blocktype.HORIZONTAL, Properties.HORIZONTAL_BLOCK) { }

    public override void SetSkin()
    {
        base.SetSkin();
        if (GameState.Instance.IsLevelStarted)
        {
            PlayMakeSound();
            PlayMakeAnimation();
        }
    }
}
