namespace Pralinovia;

/// <summary>The wooden box ("WOODBOX"): a banded crate that cracks and loses a board as it is hit.</summary>
public static class WoodBoxSkin
{
    public const string TEMPLATE = "WOODBOX";
    public const int DRAWN_HEALTH = 3;

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var rig = SkinRig.Begin(TEMPLATE, SkinRig.Gold);
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture("obstacle_woodbox_1", SkinRig.PIECE_SIZE));
        HealthSkin.AddClips(rig, TEMPLATE, h => HealthSkin.Picture("obstacle_woodbox", h, DRAWN_HEALTH),
            h => HealthSkin.Picture("obstacle_woodbox", h, DRAWN_HEALTH));
        return SkinRig.Make(TEMPLATE, rig.Build(), TEMPLATE + "IDLE_1", true);
    }
}
