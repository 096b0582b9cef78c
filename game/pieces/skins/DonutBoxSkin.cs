namespace Pralinovia;

/// <summary>
/// The donut box ("DONUTBOX"): a pastry box over a 2 by 2 square that shows the donuts still in it. A hit's clip
/// already shows the box one donut lighter, so the donut leaves with the hit.
/// </summary>
public static class DonutBoxSkin
{
    public const string TEMPLATE = "DONUTBOX";
    public const int DRAWN_DONUTS = 7;

    /// <summary>Two cells less the gap the pieces keep.</summary>
    public const float BOX_SIZE = GameEngineConfig.BOARDCELL_WIDTH + SkinRig.PIECE_SIZE;

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var rig = SkinRig.Begin(TEMPLATE, SkinRig.Gold);
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture("obstacle_donutbox_7", BOX_SIZE));
        HealthSkin.AddClips(rig, TEMPLATE, Donuts, h => Donuts(h - 1));
        return SkinRig.Make(TEMPLATE, rig.Build(), TEMPLATE + "IDLE_" + DRAWN_DONUTS, true);
    }

    private static Sprite? Donuts(int count) => SkinRig.Sprite("obstacle_donutbox_" + Math.Clamp(count, 0, DRAWN_DONUTS));
}
