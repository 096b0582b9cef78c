namespace Pralinovia;

/// <summary>
/// The skin of the pipe ("PIPE"), drawn for pieces falling downwards and turned by the tile for the other
/// directions. Each clip shows one piece of a run: alone, its upper end, its lower end, or a middle piece; a soft
/// sheen runs down it.
/// </summary>
public static class PipeSkin
{
    public const string TEMPLATE = "PIPE";

    private const float SHEEN_LENGTH = 2f;

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var rig = SkinRig.Begin(TEMPLATE, SkinRig.Cream);
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture("tile_pipe_1", SkinRig.TILE_SIZE));
        Add(rig, PipeTile.CLIP_SINGLE, "tile_pipe_1");
        // A pipe with one only below it is the top end of its run, drawn as "tile_pipe_down" (the run heads down
        // from it); one with a pipe only above it is the bottom end, "tile_pipe_up".
        Add(rig, PipeTile.CLIP_UP, "tile_pipe_down");
        Add(rig, PipeTile.CLIP_DOWN, "tile_pipe_up");
        Add(rig, PipeTile.CLIP_JOINT, "tile_pipe_joint");
        return SkinRig.Make(TEMPLATE, rig.Build(), PipeTile.CLIP_SINGLE, true);
    }

    private static void Add(SkeletonBuilder rig, string clip, string sprite)
        => rig.Animation(SkinMotions.Clip(clip, SHEEN_LENGTH, true)
            .With(SkinMotions.Show(SkinRig.Sprite(sprite)))
            .Fade(SkinRig.GLOW, 0f, 0f, SHEEN_LENGTH * 0.5f, 0.18f, SHEEN_LENGTH, 0f)
            .MoveY(SkinRig.FX, 0f, 30f, SHEEN_LENGTH, -30f).Build());
}
