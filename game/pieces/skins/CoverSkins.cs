namespace Pralinovia;

/// <summary>
/// The block covers: pretzel ("PRETZEL"), biscuit ("BISCIUT") and ice ("ICE"). Each shows its health by its
/// picture: pretzel sticks, biscuit layers, the thickness and cracks of the ice. Ice also squashes with the
/// piece it holds when that lands.
/// </summary>
public static class CoverSkins
{
    public const string PRETZEL = "PRETZEL";
    public const string BISCUIT = "BISCIUT";
    public const string ICE = "ICE";
    public const float ICE_SIZE = 96f;

    /// <summary>The healths each cover has a picture for.</summary>
    public const int PRETZEL_DRAWN_HEALTH = 3;
    public const int BISCUIT_DRAWN_HEALTH = 2;
    public const int ICE_DRAWN_HEALTH = 3;

    [Template(PRETZEL)]
    private static GameObject BuildPretzel() => Build(PRETZEL, "cover_pretzel", PRETZEL_DRAWN_HEALTH, SkinRig.PIECE_SIZE, false);

    [Template(BISCUIT)]
    private static GameObject BuildBiscuit() => Build(BISCUIT, "cover_biscuit", BISCUIT_DRAWN_HEALTH, SkinRig.PIECE_SIZE, false);

    [Template(ICE)]
    private static GameObject BuildIce() => Build(ICE, "cover_ice", ICE_DRAWN_HEALTH, ICE_SIZE, true);

    private static GameObject Build(string template, string picture, int drawn, float size, bool bounces)
    {
        var rig = SkinRig.Begin(template, SkinRig.Cream);
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture(picture + "_1", size));
        HealthSkin.AddClips(rig, template, h => HealthSkin.Picture(picture, h, drawn), h => HealthSkin.Picture(picture, h, drawn));
        if (bounces)
        {
            for (var h = 1; h <= HealthSkin.MAX_HEALTH; h++)
            {
                rig.Animation(SkinMotions.Clip(template + "BOUNCE_" + h, SkinMotions.BOUNCE_LENGTH, false)
                    .With(SkinMotions.Show(HealthSkin.Picture(picture, h, drawn))).With(SkinMotions.Squash).Build());
            }
        }
        return SkinRig.Make(template, rig.Build(), template + "IDLE_1", true);
    }
}
