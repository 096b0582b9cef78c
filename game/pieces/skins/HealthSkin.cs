namespace Pralinovia;

/// <summary>
/// What the skins of the obstacles that show their health share: an idle and a pop clip for every health a level
/// can give (one digit), each keying the picture of that health. A hit that leaves health knocks the piece and
/// throws crumbs; the last one swells and fades it away.
/// </summary>
public static class HealthSkin
{
    /// <summary>The level gives health as one digit.</summary>
    public const int MAX_HEALTH = 9;

    public const float KNOCK_LENGTH = 0.26f;

    private const float IDLE_BREATH = 0.012f;

    /// <summary>Adds "<paramref name="prefix"/>IDLE_h" and "<paramref name="prefix"/>POP_h" for h from 1 up.</summary>
    public static void AddClips(SkeletonBuilder rig, string prefix, Func<int, Sprite?> idlePicture, Func<int, Sprite?> popPicture)
    {
        for (var h = 1; h <= MAX_HEALTH; h++)
        {
            rig.Animation(SkinMotions.Clip(prefix + "IDLE_" + h, SkinMotions.IDLE_LENGTH, true)
                .With(SkinMotions.Show(idlePicture(h))).With(SkinMotions.Breathe(IDLE_BREATH)).Build());
            var pop = h == 1
                ? SkinMotions.Clip(prefix + "POP_" + h, SkinMotions.POP_LENGTH, false).With(SkinMotions.Pop())
                : SkinMotions.Clip(prefix + "POP_" + h, KNOCK_LENGTH, false).With(Knock);
            rig.Animation(pop.With(SkinMotions.Show(popPicture(h))).Build());
        }
    }

    /// <summary>The picture of a health, drawn for healths 1 to <paramref name="drawn"/>; more shows the top one.</summary>
    public static Sprite? Picture(string name, int health, int drawn) => SkinRig.Sprite(name + "_" + Math.Clamp(health, 1, drawn));

    /// <summary>A hit that leaves the piece standing: it flinches, flashes and sheds crumbs.</summary>
    public static Action<ClipBuilder> Knock => b =>
    {
        var l = b.length;
        b.Scale(SkinRig.PIECE, 0f, 1f, l * 0.25f, 0.86f, l * 0.6f, 1.05f, l, 1f)
         .Rotate(SkinRig.PIECE, 0f, 0f, l * 0.2f, -6f, l * 0.45f, 5f, l, 0f)
         .Fade(SkinRig.GLOW, 0f, 0f, l * 0.25f, 0.6f, l, 0f)
         .With(SkinMotions.Sparks(0f, l));
    };
}
