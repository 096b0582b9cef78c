namespace Pralinovia;

/// <summary>The vertical line special: set off, it clears its column. Made during play, it shows its make clip and sound; placed by the level, it does not.</summary>
public class VerticalBlock : SpecialBlockBase
{
    public VerticalBlock() : base(E_Blocktype.VERTICAL, Properties.VERTICAL_BLOCK) { }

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
