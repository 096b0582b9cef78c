namespace Pralinovia;

/// <summary>
/// The truck ("TRUCK"): an ice-cream van seen from the side when it drives sideways (mirrored for the left), from
/// the front when it drives down and from behind when it drives up, and the ring ("TRUCKREADY") that lies under a
/// charged truck. The clip words of the two sideways headings are the other way round from
/// the way the van drives: the "LEFT" clips show it driving right.
/// </summary>
public static class TruckSkin
{
    public const string TEMPLATE = "TRUCK";
    public const string READY_TEMPLATE = TruckBlock.READY_TEMPLATE;

    private const float BOB_LENGTH = 1.6f;
    private const float MOVE_LENGTH = 0.3f;
    private const float STEP_LENGTH = 0.3f;
    private const float OUT_LENGTH = 0.4f;
    private const float READY_SIZE = 100f;

    private const string SIDE_PICTURE = "obstacle_truck";

    /// <summary>Clip word, the van's picture, and whether it is mirrored (driving left).</summary>
    private static readonly (string word, string picture, bool mirror)[] s_headings =
    [
        ("DOWN", "obstacle_truck_down", false),
        ("LEFT", SIDE_PICTURE, false),
        ("UP", "obstacle_truck_up", false),
        ("RIGHT", SIDE_PICTURE, true),
        ("", SIDE_PICTURE, false),
    ];

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var rig = SkinRig.Begin(TEMPLATE, SkinRig.Gold);
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture(SIDE_PICTURE, SkinRig.PIECE_SIZE));
        foreach (var (word, picture, mirror) in s_headings)
        {
            var name = word.Length == 0 ? "" : TEMPLATE + word;
            var sx = mirror ? -1f : 1f;
            var van = SkinRig.Sprite(picture);
            AnimationClip Clip(string clip, float length, bool loop, Action<ClipBuilder> motion) =>
                SkinMotions.Clip(name + clip, length, loop)
                    .With(SkinMotions.Show(van))
                    .ScaleX(SkinRig.PIECE, 0f, sx, length, sx)
                    .With(motion).Build();
            rig.Animation(Clip(TruckBlock.CLIP_IDLE, BOB_LENGTH, true, b => b
                .ScaleY(SkinRig.PIECE, 0f, 1f, BOB_LENGTH * 0.5f, 1.03f, BOB_LENGTH, 1f)));
            rig.Animation(Clip(TruckBlock.CLIP_MOVE, MOVE_LENGTH, true, b => b
                .ScaleY(SkinRig.PIECE, 0f, 1f, MOVE_LENGTH * 0.5f, 0.94f, MOVE_LENGTH, 1f)
                .Fade(SkinRig.GLOW, 0f, 0.3f, MOVE_LENGTH * 0.5f, 0.5f, MOVE_LENGTH, 0.3f)));
            rig.Animation(Clip(TruckBlock.CLIP_COLLECT_1, STEP_LENGTH, false, b => b
                .ScaleY(SkinRig.PIECE, 0f, 1f, STEP_LENGTH * 0.4f, 1.2f, STEP_LENGTH, 1f)
                .Fade(SkinRig.GLOW, 0f, 0f, STEP_LENGTH * 0.4f, 0.9f, STEP_LENGTH, 0.4f)
                .With(SkinMotions.Sparks(0f, STEP_LENGTH))));
            rig.Animation(Clip(TruckBlock.CLIP_COLLECT_2, STEP_LENGTH, false, b => b
                .ScaleY(SkinRig.PIECE, 0f, 1f, STEP_LENGTH * 0.5f, 1.08f, STEP_LENGTH, 1f)
                .Fade(SkinRig.GLOW, 0f, 0.4f, STEP_LENGTH * 0.5f, 0.7f, STEP_LENGTH, 0.4f)));
            rig.Animation(Clip(TruckBlock.CLIP_OUT, OUT_LENGTH, true, b => b
                .ScaleY(SkinRig.PIECE, 0f, 1f, OUT_LENGTH * 0.5f, 0.92f, OUT_LENGTH, 1f)));
        }
        // A collected van flies to its counter seen from the side.
        rig.Animation(SkinMotions.GoalFlight(IceCreamCollectThrowEffect.CLIP, SkinRig.Sprite(SIDE_PICTURE)));
        return SkinRig.Make(TEMPLATE, rig.Build(), TEMPLATE + "DOWN" + TruckBlock.CLIP_IDLE, true);
    }

    [Template(READY_TEMPLATE)]
    private static GameObject BuildReady()
    {
        var go = new GameObject(READY_TEMPLATE) { layer = Layers.Board };
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = SkinRig.Sprite("truck_ready");
        renderer.size = new Vector2(READY_SIZE, READY_SIZE);
        return go;
    }
}
