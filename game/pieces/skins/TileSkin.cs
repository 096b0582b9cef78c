namespace Pralinovia;

/// <summary>
/// The skin of the plain floor ("TILE"): the two squares of the checkerboard, and the highlight a second copy of
/// the tile plays when its cell lights up (the floor square itself hidden, a warm flash in its place).
/// </summary>
public static class TileSkin
{
    public const string TEMPLATE = "TILE";

    private const float STATIC_LENGTH = 1f;
    private const float GLOW_LENGTH = 0.45f;

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var rig = SkinRig.Begin(TEMPLATE, Color.white.WithAlpha(0f));
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture("tile_normal_1", SkinRig.TILE_SIZE));
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.GLOW, SkinRig.Picture("tile_glow", SkinRig.TILE_SIZE));
        rig.Animation(SkinMotions.Clip(NormalTile.CLIP_EVEN, STATIC_LENGTH, false)
            .With(SkinMotions.Show(SkinRig.Sprite("tile_normal_1"))).Build());
        rig.Animation(SkinMotions.Clip(NormalTile.CLIP_ODD, STATIC_LENGTH, false)
            .With(SkinMotions.Show(SkinRig.Sprite("tile_normal_2"))).Build());
        rig.Animation(SkinMotions.Clip(TileBase.GLOW_CLIP, GLOW_LENGTH, false)
            .Fade(SkinRig.BODY, 0f, 0f, GLOW_LENGTH, 0f)
            .Fade(SkinRig.GLOW, 0f, 0f, GLOW_LENGTH * 0.3f, 0.9f, GLOW_LENGTH, 0f)
            .Scale(SkinRig.FX, 0f, 0.85f, GLOW_LENGTH * 0.3f, 1f, GLOW_LENGTH, 1.05f).Build());
        return SkinRig.Make(TEMPLATE, rig.Build(), string.Empty, false);
    }
}
