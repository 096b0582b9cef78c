namespace Pralinovia;

/// <summary>The bomb: its blast goes off when its pop time has run out. Made during play, it shows its make clip and sound; placed by the level, it does not.</summary>
public class BombBlock : SpecialBlockBase
{
    public BombBlock() : base(E_Blocktype.BOMB, Properties.BOMB_BLOCK) { }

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
