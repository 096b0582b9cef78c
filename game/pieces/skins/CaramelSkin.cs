namespace Pralinovia;

/// <summary>
/// The skin of the caramel floor cover ("CARAMEL"): it looks its health, thinner with each hit, and cracks with a
/// spray of sugar shards when hit.
/// </summary>
public static class CaramelSkin
{
    public const string TEMPLATE = "CARAMEL";

    /// <summary>Drawn healths; more health than this shows the thickest picture.</summary>
    public const int DRAWN_HEALTH = 3;

    /// <summary>Idle clips exist up to this health.</summary>
    public const int MAX_HEALTH = 9;

    private const float IDLE_LENGTH = 1f;
    private const float POP_LENGTH = 0.2f;

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var rig = SkinRig.Begin(TEMPLATE, SkinRig.Gold);
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture("tile_caramel_1", SkinRig.TILE_SIZE));
        for (var h = 1; h <= MAX_HEALTH; h++)
        {
            var picture = SkinRig.Sprite("tile_caramel_" + Math.Min(h, DRAWN_HEALTH));
            rig.Animation(SkinMotions.Clip("CARAMELIDLE_" + h, IDLE_LENGTH, false).With(SkinMotions.Show(picture)).Build());
        }
        rig.Animation(SkinMotions.Clip("CARAMELPOP", POP_LENGTH, false)
            .Scale(SkinRig.PIECE, 0f, 1f, POP_LENGTH * 0.3f, 1.06f, POP_LENGTH, 1f)
            .Fade(SkinRig.GLOW, 0f, 0f, POP_LENGTH * 0.3f, 0.7f, POP_LENGTH, 0f)
            .With(SkinMotions.Sparks(0f, POP_LENGTH, 50f)).Build());
        return SkinRig.Make(TEMPLATE, rig.Build(), "CARAMELIDLE_1", false);
    }
}
