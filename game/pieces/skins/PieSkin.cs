namespace Pralinovia;

/// <summary>The pie ("PIE"): a berry pie that loses slices as it is hit.</summary>
public static class PieSkin
{
    public const string TEMPLATE = "PIE";
    public const int DRAWN_HEALTH = 3;

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var rig = SkinRig.Begin(TEMPLATE, SkinRig.Gold);
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture("obstacle_pie_1", SkinRig.PIECE_SIZE));
        HealthSkin.AddClips(rig, TEMPLATE, h => HealthSkin.Picture("obstacle_pie", h, DRAWN_HEALTH),
            h => HealthSkin.Picture("obstacle_pie", h, DRAWN_HEALTH));
        // A collected pie flies to its counter drawn as its goal icon, so it lands on its own picture.
        rig.Animation(SkinMotions.GoalFlight(SlimeBearCollectThrowEffect.CLIP, HealthSkin.Picture("obstacle_pie", 1, DRAWN_HEALTH)));
        return SkinRig.Make(TEMPLATE, rig.Build(), TEMPLATE + "IDLE_1", true);
    }
}
