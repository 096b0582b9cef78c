namespace Pralinovia;

/// <summary>The candy shield ("CANDY"): a sweet in twisted wrappers, one wrapper for each hit it can take.</summary>
public static class CandyShieldSkin
{
    public const string TEMPLATE = "CANDY";
    public const int DRAWN_HEALTH = 3;

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var rig = SkinRig.Begin(TEMPLATE, SkinRig.Cream);
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture("obstacle_candy_1", SkinRig.PIECE_SIZE));
        HealthSkin.AddClips(rig, TEMPLATE, h => HealthSkin.Picture("obstacle_candy", h, DRAWN_HEALTH),
            h => HealthSkin.Picture("obstacle_candy", h, DRAWN_HEALTH));
        return SkinRig.Make(TEMPLATE, rig.Build(), TEMPLATE + "IDLE_1", true);
    }
}
