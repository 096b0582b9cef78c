namespace Pralinovia;

// The figures skills show on the board themselves: a colour bomb's beam head and its target marks and the smoke
// behind a flying plane (these only show, hide and move, so each loops by itself), the burst where two specials
// meet, and the gravity preview's arrows.
public static partial class EffectTemplates
{
    public const string BEAM_HEAD = "WILDTARGETLASER";
    public const string TARGET_FRONT = "WILDTARGETFRONT";
    public const string TARGET_BACK = "WILDTARGETBACK";
    public const string PLANE_SMOKE = "PLANETRAILCLOUD";

    private const float PULSE_LENGTH = 0.5f;
    private const float TURN_LENGTH = 1.2f;

    private static readonly Color BeamPink = new(1f, 0.72f, 0.92f);
    private static readonly Color BeamGold = new(1f, 0.9f, 0.6f);

    [Template(BEAM_HEAD)]
    private static GameObject BeamHead()
    {
        var root = EffectKit.Root(BEAM_HEAD);
        EffectKit.Picture(root, "glow", EffectKit.GLOW, 90f, BeamPink, 0.9f);
        EffectKit.Picture(root, "core", EffectKit.SPARK, 46f, Color.white, 1f);
        var trail = EffectKit.Burst(root, "trail", new ParticleLook(["fx_sprinkle", EffectKit.SPARK], 0, 0,
            new FloatRange(10f, 40f), new FloatRange(0.25f, 0.45f), new FloatRange(10f, 16f),
            new ColorRange(EffectKit.CandyColors[0], EffectKit.CandyColors[5]), gravity: 0f, drag: 2f, spin: 360f, radius: 8f));
        // A steady stream left behind where the head has been.
        trail.looping = true;
        trail.rateOverTime = 40f;
        trail.bursts = [];
        trail.maxParticles = 24;
        trail.simulationSpace = ParticleSimulationSpace.World;
        var b = EffectKit.Clip("LOOP", PULSE_LENGTH).Loop();
        b.Scale("glow", 0f, 1f, PULSE_LENGTH * 0.5f, 1.2f, PULSE_LENGTH, 1f)
         .Tangent(KeyTangent.Linear).Rotate("core", 0f, 0f, PULSE_LENGTH, 180f);
        EffectKit.SelfPlaying(root, b.Build());
        return root;
    }

    [Template(TARGET_FRONT)]
    private static GameObject TargetFront()
    {
        var root = EffectKit.Root(TARGET_FRONT);
        EffectKit.Picture(root, "ring", EffectKit.RING, 104f, BeamPink, 0.9f);
        EffectKit.Picture(root, "star", EffectKit.SPARK, 34f, Color.white, 1f);
        var b = EffectKit.Clip("LOOP", TURN_LENGTH).Loop();
        b.Scale("ring", 0f, 1f, TURN_LENGTH * 0.5f, 0.88f, TURN_LENGTH, 1f)
         .Move("star", 0f, -34f, 34f, TURN_LENGTH * 0.25f, 34f, 34f, TURN_LENGTH * 0.5f, 34f, -34f,
             TURN_LENGTH * 0.75f, -34f, -34f, TURN_LENGTH, -34f, 34f)
         .Fade("star", 0f, 1f, TURN_LENGTH * 0.5f, 0.5f, TURN_LENGTH, 1f);
        EffectKit.SelfPlaying(root, b.Build());
        return root;
    }

    [Template(TARGET_BACK)]
    private static GameObject TargetBack()
    {
        var root = EffectKit.Root(TARGET_BACK);
        EffectKit.Picture(root, "glow", EffectKit.GLOW, 130f, BeamGold, 0.8f);
        var b = EffectKit.Clip("LOOP", PULSE_LENGTH * 2f).Loop();
        b.Scale("glow", 0f, 0.9f, PULSE_LENGTH, 1.1f, PULSE_LENGTH * 2f, 0.9f)
         .Fade("glow", 0f, 0.6f, PULSE_LENGTH, 0.9f, PULSE_LENGTH * 2f, 0.6f);
        EffectKit.SelfPlaying(root, b.Build());
        return root;
    }

    [Template(PLANE_SMOKE)]
    private static GameObject PlaneSmoke()
    {
        var root = EffectKit.Root(PLANE_SMOKE);
        var smoke = EffectKit.Burst(root, "smoke", new ParticleLook([EffectKit.PUFF], 0, 0, new FloatRange(5f, 20f),
            new FloatRange(0.35f, 0.6f), new FloatRange(18f, 30f), new ColorRange(Color.white, EffectKit.Warm),
            gravity: 0f, drag: 2f, spin: 60f, radius: 4f));
        // Puffs stay where they were let go, so they trail behind the plane.
        smoke.looping = true;
        smoke.rateOverTime = 30f;
        smoke.bursts = [];
        smoke.maxParticles = 24;
        smoke.simulationSpace = ParticleSimulationSpace.World;
        smoke.sizeOverLifetime = [new Keyframe(0f, 0.6f), new Keyframe(1f, 1.4f)];
        return root;
    }

    public const string COMBINE = "SPECIALBLOCKCOMBINE";
    public const string COMBINE_CLIP = "PLAY";
    public const string GRAVITY = "GRAVITY";
    private const string GRAVITY_BONE = "pointer";
    private const string GRAVITY_SLOT = "arrow";
    private const float COMBINE_LENGTH = 0.45f;
    private const float GRAVITY_LENGTH = 0.7f;
    private const float GRAVITY_ARROW_SIZE = 60f;
    private const float GRAVITY_TRAVEL = 30f;

    /// <summary>Two specials meet: a flash, a ring and a spray of sparks where they touch.</summary>
    [Template(COMBINE)]
    private static GameObject CombineBurst()
    {
        var root = EffectKit.Root(COMBINE);
        EffectKit.Picture(root, "flash", EffectKit.FLASH, 128f, EffectKit.Warm);
        EffectKit.Picture(root, "ring", EffectKit.RING, 120f, EffectKit.Gold);
        var clip = EffectKit.Clip(COMBINE_CLIP, COMBINE_LENGTH)
            .With(EffectKit.Flash("flash", 0.4f, 1.8f))
            .With(EffectKit.Shockwave("ring", 0.3f, 1.9f))
            .Active("sparks", (0f, true))
            .Build();
        EffectKit.Clips(root, clip);
        EffectKit.Burst(root, "sparks", Sparks(10)).gameObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// The arrows of the gravity preview, one clip per way pieces fall. The sideways clips keep their old
    /// names: the "left" clip points east and the "right" one west.
    /// </summary>
    [Template(GRAVITY)]
    private static GameObject GravityArrow()
    {
        var rig = new SkeletonBuilder(GRAVITY)
            .Bone("root")
            .Bone(GRAVITY_BONE, "root")
            .Slot(GRAVITY_SLOT, GRAVITY_BONE, Color.white.WithAlpha(0f))
            .Attach(SkeletonData.DefaultSkinName, GRAVITY_SLOT,
                new SkinAttachment(EffectKit.Sprite("bringdown_arrow"), size: new Vector2(GRAVITY_ARROW_SIZE, GRAVITY_ARROW_SIZE)));
        // The picture points down; each clip turns it and slides it the way pieces will fall.
        foreach (var (clip, angle, dx, dy) in new[]
                 {
                     ("GRAVITY_DOWN", 0f, 0f, -1f), ("GRAVITY_UP", 180f, 0f, 1f),
                     ("GRAVITY_LEFT", 90f, 1f, 0f), ("GRAVITY_RIGHT", -90f, -1f, 0f),
                 })
        {
            var l = GRAVITY_LENGTH;
            rig.Animation(EffectKit.Clip(clip, l)
                .Rotate(GRAVITY_BONE, 0f, angle)
                .MoveX(GRAVITY_BONE, 0f, -dx * GRAVITY_TRAVEL, l, dx * GRAVITY_TRAVEL)
                .MoveY(GRAVITY_BONE, 0f, -dy * GRAVITY_TRAVEL, l, dy * GRAVITY_TRAVEL)
                .Fade(GRAVITY_SLOT, 0f, 0f, l * 0.25f, 1f, l * 0.7f, 1f, l, 0f)
                .Build());
        }
        var root = EffectKit.Root(GRAVITY);
        root.AddComponent<SkeletonAnimation>().skeletonData = rig.Build();
        return root;
    }
}
