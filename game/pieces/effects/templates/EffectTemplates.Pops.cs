namespace Pralinovia;

/// <summary>
/// The effect templates: each names a pool key and builds the picture the effect shows. Pops that last a set
/// time play by themselves when switched on; blasts rest hidden until their effect plays a named clip.
/// </summary>
public static partial class EffectTemplates
{
    private const float POP_LENGTH = 0.45f;
    private const float TIMED_LENGTH = 0.7f;

    [Template("POPEFFECT_1")]
    private static GameObject Pop1() => CandyPop(1);

    [Template("POPEFFECT_2")]
    private static GameObject Pop2() => CandyPop(2);

    [Template("POPEFFECT_3")]
    private static GameObject Pop3() => CandyPop(3);

    [Template("POPEFFECT_4")]
    private static GameObject Pop4() => CandyPop(4);

    [Template("POPEFFECT_5")]
    private static GameObject Pop5() => CandyPop(5);

    [Template("POPEFFECT_6")]
    private static GameObject Pop6() => CandyPop(6);

    // The older pop names, which the in-game pool makes ahead of the first turn, show the same pops.
    [Template("NEWPOP_1")]
    private static GameObject OldPop1() => CandyPop(1, "NEWPOP_1");

    [Template("NEWPOP_2")]
    private static GameObject OldPop2() => CandyPop(2, "NEWPOP_2");

    [Template("NEWPOP_3")]
    private static GameObject OldPop3() => CandyPop(3, "NEWPOP_3");

    [Template("NEWPOP_4")]
    private static GameObject OldPop4() => CandyPop(4, "NEWPOP_4");

    [Template("NEWPOP_5")]
    private static GameObject OldPop5() => CandyPop(5, "NEWPOP_5");

    [Template("NEWPOP_6")]
    private static GameObject OldPop6() => CandyPop(6, "NEWPOP_6");

    /// <summary>
    /// A candy's pop: crumbs of its colour thrown out and falling, sparks of warm light, a quick flash. The effect
    /// starts the particles itself; the flash plays when the object is switched on.
    /// </summary>
    public static GameObject CandyPop(int color, string? name = null)
    {
        var tint = EffectKit.CandyColors[Math.Clamp(color, 1, EffectKit.CandyColors.Length) - 1];
        var root = EffectKit.Root(name ?? NormalPopEffect.KeyOf(color));
        EffectKit.Picture(root, "flash", EffectKit.FLASH, 90f, Color.Lerp(tint, Color.white, 0.6f));
        var crumbs = new ParticleLook([EffectKit.CRUMB], 10, 14, new FloatRange(180f, 360f), new FloatRange(0.4f, 0.7f),
            new FloatRange(14f, 24f), new ColorRange(tint, Color.Lerp(tint, Color.white, 0.35f)));
        var sparks = new ParticleLook([EffectKit.SPARK], 4, 6, new FloatRange(90f, 200f), new FloatRange(0.25f, 0.45f),
            new FloatRange(14f, 22f), new ColorRange(EffectKit.Warm, Color.white), gravity: 0f, drag: 3f, spin: 90f);
        var thrown = EffectKit.Burst(root, "crumbs", crumbs, playOnAwake: false);
        EffectKit.Burst(thrown.gameObject, "sparks", sparks, playOnAwake: false);
        EffectKit.SelfPlaying(root, EffectKit.Clip("POP", POP_LENGTH).With(EffectKit.Flash("flash", 0.3f, 1.1f, 0.9f)).Build());
        return root;
    }

    [Template(PlanePopEffect.POOL_KEY)]
    private static GameObject PlaneLanding()
    {
        var root = EffectKit.Root(PlanePopEffect.POOL_KEY);
        EffectKit.Picture(root, "flash", EffectKit.FLASH, 120f, EffectKit.Warm);
        EffectKit.Picture(root, "ring", EffectKit.RING, 120f, EffectKit.Gold);
        EffectKit.Burst(root, "puffs", new ParticleLook([EffectKit.PUFF], 5, 7, new FloatRange(60f, 140f),
            new FloatRange(0.4f, 0.7f), new FloatRange(26f, 40f), new ColorRange(Color.white, EffectKit.Warm), gravity: 0f, drag: 3f, spin: 60f));
        EffectKit.Burst(root, "sparks", Sparks(8));
        EffectKit.SelfPlaying(root, EffectKit.Clip("POP", TIMED_LENGTH)
            .With(EffectKit.Flash("flash", 0.4f, 1.6f)).With(EffectKit.Shockwave("ring", 0.3f, 1.8f)).Build());
        return root;
    }

    [Template(ColorBombPopEffect.POOL_KEY)]
    private static GameObject ColorBombPuff()
    {
        var root = EffectKit.Root(ColorBombPopEffect.POOL_KEY);
        EffectKit.Picture(root, "flash", EffectKit.FLASH, 110f, Color.white);
        EffectKit.Burst(root, "cocoa", new ParticleLook([EffectKit.PUFF], 4, 6, new FloatRange(40f, 110f),
            new FloatRange(0.4f, 0.6f), new FloatRange(24f, 36f), new ColorRange(EffectKit.Cocoa, new Color(0.7f, 0.5f, 0.36f)), gravity: 0f, drag: 3f, spin: 60f));
        EffectKit.Burst(root, "sprinkles", Sprinkles(12));
        EffectKit.SelfPlaying(root, EffectKit.Clip("POP", TIMED_LENGTH).With(EffectKit.Flash("flash", 0.4f, 1.3f)).Build());
        return root;
    }

    [Template(WildTargetPopEffect.POOL_KEY)]
    private static GameObject BeamHit()
    {
        var root = EffectKit.Root(WildTargetPopEffect.POOL_KEY);
        EffectKit.Picture(root, "flash", EffectKit.FLASH, 100f, new Color(1f, 0.9f, 1f));
        EffectKit.Picture(root, "ring", EffectKit.RING, 100f, new Color(1f, 0.75f, 0.95f));
        EffectKit.Burst(root, "sprinkles", Sprinkles(8));
        EffectKit.SelfPlaying(root, EffectKit.Clip("POP", TIMED_LENGTH)
            .With(EffectKit.Flash("flash", 0.3f, 1.2f)).With(EffectKit.Shockwave("ring", 0.2f, 1.2f)).Build());
        return root;
    }

    /// <summary>Warm sparks thrown all round, floating rather than falling.</summary>
    public static ParticleLook Sparks(int count) =>
        new([EffectKit.SPARK], count, count + 2, new FloatRange(140f, 320f), new FloatRange(0.3f, 0.6f),
            new FloatRange(16f, 26f), new ColorRange(EffectKit.Warm, EffectKit.Gold), gravity: -100f, drag: 2.5f, spin: 120f);

    /// <summary>Sprinkles of every candy colour.</summary>
    public static ParticleLook Sprinkles(int count) =>
        new(["fx_sprinkle"], count, count + 4, new FloatRange(150f, 320f), new FloatRange(0.4f, 0.7f),
            new FloatRange(10f, 14f), new ColorRange(EffectKit.CandyColors[0], EffectKit.CandyColors[5]), spin: 540f);
}
