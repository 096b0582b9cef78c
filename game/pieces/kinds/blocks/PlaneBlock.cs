namespace Pralinovia;

/// <summary>
/// The plane, made by a 2 by 2 square: set off, it hits its neighbours and flies to a target. Made during play,
/// it shows its make clip and sound.
/// </summary>
public class PlaneBlock : SpecialBlockBase
{
    public PlaneBlock() : base(E_Blocktype.BOOMERANG, Properties.BOOMERANG_BLOCK) { }

    public override void SetSkin()
    {
        base.SetSkin();
        if (GameState.Instance.IsLevelStarted)
        {
            PlayMakeSound();
            PlayMakeAnimation();
        }
    }

    public override void OnAnimationCompleteForSkeleton(TrackEntry entry) => EndStateAnimation();
}
