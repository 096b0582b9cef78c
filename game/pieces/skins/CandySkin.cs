namespace Pralinovia;

/// <summary>
/// The skin of the plain candies ("NORMAL_SKELETON"): one rig whose sub-skins hold the six candy pictures, and the
/// clips every candy plays. The sub-skin names are those the candy sets by its colour.
/// </summary>
public static class CandySkin
{
    public const string TEMPLATE = "NORMAL_SKELETON";

    private static readonly string[] s_subSkins = ["block_R", "block_Y", "block_G", "block_V", "block_O", "block_B"];

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var rig = SkinRig.Begin(TEMPLATE, SkinRig.Cream);
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture("candy_1", SkinRig.PIECE_SIZE));
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.GLOW, SkinRig.Picture("hint_glow", SkinRig.GLOW_SIZE));
        for (var i = 0; i < s_subSkins.Length; i++)
        {
            rig.Attach(s_subSkins[i], SkinRig.BODY, SkinRig.Picture("candy_" + (i + 1), SkinRig.PIECE_SIZE));
        }
        rig.Attach(Properties.NORMAL_SUBSKIN_FALLBACK, SkinRig.BODY, SkinRig.Picture("candy_1", SkinRig.PIECE_SIZE));
        foreach (var clip in Clips())
        {
            rig.Animation(clip);
        }
        return SkinRig.Make(TEMPLATE, rig.Build(), "IDLE", true);
    }

    /// <summary>The clips of a plain piece: idle, pop, make, bounce, hint, countdown and merge.</summary>
    public static IEnumerable<AnimationClip> Clips()
    {
        yield return SkinMotions.Clip("IDLE", SkinMotions.IDLE_LENGTH, true).With(SkinMotions.Breathe()).Build();
        yield return SkinMotions.Clip("POP", SkinMotions.POP_LENGTH, false).With(SkinMotions.Pop()).Build();
        yield return SkinMotions.Clip("MAKE", SkinMotions.MAKE_LENGTH, false).With(SkinMotions.PopIn).Build();
        yield return SkinMotions.Clip("BOUNCE", SkinMotions.BOUNCE_LENGTH, false).With(SkinMotions.Squash).Build();
        yield return SkinMotions.Clip("HINT", SkinMotions.HINT_LENGTH, true).With(SkinMotions.Wiggle).Build();
        yield return SkinMotions.Clip("WILD", SkinMotions.COUNTDOWN_LENGTH, true).With(SkinMotions.Beat).Build();
        yield return SkinMotions.Clip(BlockBase.MERGE_CLIP, SkinMotions.MERGE_LENGTH, false).With(SkinMotions.Merge).Build();
    }
}
