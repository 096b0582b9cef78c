/*
 * Builds the object templates for broken obstacles and covers and for the scissors, one method per
 * pool key. Most covers share Debris and both scissor effects share Snip, so a change in either
 * helper reaches every effect that calls it. A template starts with a root, gains named pictures
 * or bursts, and may get a clip that addresses those children by the same names, so a rename must
 * be made in both places. Debris and Snip hand their clip to SelfPlaying, DustPop has no clip, and
 * CaramelPop leaves its clip to be started by name.
 */
namespace Pralinovia;

// Obstacle and cover pops: each throws bits of what broke, and the caramel one plays its clip on demand.
public static partial class EffectTemplates
{
    private const float CARAMEL_LENGTH = 0.5f;
    private const float SNIP_LENGTH = 0.5f;

    private static readonly Color Pretzel = new(0.72f, 0.42f, 0.18f);
    private static readonly Color Berry = new(0.95f, 0.35f, 0.5f);
    private static readonly Color Sugar = new(1f, 0.96f, 0.92f);
    private static readonly Color Ice = new(0.8f, 0.93f, 1f);
    private static readonly Color Wood = new(0.7f, 0.5f, 0.3f);
    private static readonly Color Caramel = new(0.95f, 0.62f, 0.2f);

    [Template(RopeLayeredPopEffect.POOL_KEY)]
    private static GameObject PretzelPop() =>
        Debris(RopeLayeredPopEffect.POOL_KEY, "fx_pretzel", 8, Pretzel, new Color(0.9f, 0.62f, 0.35f), 18f);

    [Template(JellyPopEffect.POOL_KEY)]
    private static GameObject JellyPop() =>
        Debris(JellyPopEffect.POOL_KEY, "fx_blob", 9, Berry, new Color(1f, 0.6f, 0.7f), 18f);

    [Template(ShieldPopEffect.POOL_KEY)]
    private static GameObject SugarPop() =>
        Debris(ShieldPopEffect.POOL_KEY, EffectKit.CRUMB, 10, Sugar, Color.white, 14f, EffectKit.PUFF);

    [Template(WoodBoxPopEffect.POOL_KEY_CHAIN)]
    private static GameObject ChainPop() =>
        Debris(WoodBoxPopEffect.POOL_KEY_CHAIN, "fx_link", 7, new Color(0.8f, 0.82f, 0.9f), Color.white, 22f);

    [Template(WoodBoxPopEffect.POOL_KEY_WOOD)]
    private static GameObject WoodPop() =>
        Debris(WoodBoxPopEffect.POOL_KEY_WOOD, "fx_splinter", 9, Wood, new Color(0.85f, 0.65f, 0.42f), 26f, EffectKit.PUFF);

    [Template(IcePopEffect.POOL_KEY)]
    private static GameObject IcePop() =>
        Debris(IcePopEffect.POOL_KEY, "fx_shard", 9, Ice, Color.white, 20f);

    /// <summary>
    /// With no picture or clip, the whole effect is one burst of 6 to 8 puffs that live for 0.5 to
    /// 0.9.
    /// </summary>
    [Template(HiddenTilePopEffect.POOL_KEY)]
    private static GameObject DustPop()
    {
        var root = EffectKit.Root(HiddenTilePopEffect.POOL_KEY);
        EffectKit.Burst(root, "dust", Dust(6, new Color(0.9f, 0.8f, 0.66f)));
        return root;
    }

    /// <summary>Bits of what broke thrown out and falling, a puff or a flash behind them.</summary>
    private static GameObject Debris(string name, string bit, int count, Color dark, Color light, float size,
        string? puff = null)
    {
        var root = EffectKit.Root(name);
        EffectKit.Picture(root, "flash", EffectKit.FLASH, 100f, light);
        // Only whether puff is null matters here; the dust is drawn with the sprite that Dust
        // picks.
        if (puff is not null)
        {
            EffectKit.Burst(root, "dust", Dust(4, light));
        }
        // With count 8 and size 18 this throws 8 to 11 bits sized 12.6 to 21.6. No gravity is
        // passed, so ParticleLook's default of -900 pulls them down.
        EffectKit.Burst(root, "bits", new ParticleLook([bit], count, count + 3, new FloatRange(180f, 360f),
            new FloatRange(0.45f, 0.8f), new FloatRange(size * 0.7f, size * 1.2f), new ColorRange(dark, light), spin: 480f));
        // The clip drives only the flash. Bits can live up to 0.8 while POP_LENGTH is 0.45, so the
        // end of the clip is not the end of the effect.
        EffectKit.SelfPlaying(root, EffectKit.Clip("POP", POP_LENGTH).With(EffectKit.Flash("flash", 0.3f, 1.2f, 0.8f)).Build());
        return root;
    }

    /// <summary>Slow soft puffs that spread and fade.</summary>
    private static ParticleLook Dust(int count, Color color) =>
        new([EffectKit.PUFF], count, count + 2, new FloatRange(40f, 110f), new FloatRange(0.5f, 0.9f),
            new FloatRange(30f, 46f), new ColorRange(color, Color.white), gravity: 20f, drag: 2.5f, spin: 40f);

    [Template(GrassPopEffect.POOL_KEY)]
    private static GameObject CaramelPop()
    {
        var root = EffectKit.Root(GrassPopEffect.POOL_KEY);
        EffectKit.Picture(root, "glaze", "tile_glow", 100f, Caramel);
        var clip = EffectKit.Clip(GrassPopEffect.CLIP, CARAMEL_LENGTH)
            .Fade("glaze", 0f, 0.8f, CARAMEL_LENGTH, 0f)
            .Scale("glaze", 0f, 1f, CARAMEL_LENGTH, 1.15f)
            .Active("flakes", (0f, true))
            .Build();
        EffectKit.Clips(root, clip);
        // The flakes start inactive so that switching the root on does not throw them; the clip's
        // Active key at time 0 does, and it refers to them by this name.
        EffectKit.Burst(root, "flakes", new ParticleLook(["fx_flake"], 8, 11, new FloatRange(150f, 300f),
            new FloatRange(0.4f, 0.7f), new FloatRange(14f, 22f), new ColorRange(Caramel, new Color(1f, 0.85f, 0.5f)), spin: 480f))
            .gameObject.SetActive(false);
        return root;
    }

    [Template(ScissorStartEffect.POOL_KEY)]
    private static GameObject ScissorStart() => Snip(ScissorStartEffect.POOL_KEY, 90f, 1.4f);

    [Template(ScissorPopEffect.POOL_KEY)]
    private static GameObject ScissorPop() => Snip(ScissorPopEffect.POOL_KEY, 60f, 1f);

    /// <summary>The pastry scissors snap shut with a flash and fly sparks.</summary>
    private static GameObject Snip(string name, float size, float flash)
    {
        var root = EffectKit.Root(name);
        EffectKit.Picture(root, "flash", EffectKit.FLASH, 100f, EffectKit.Warm);
        EffectKit.Picture(root, "scissors", "fx_scissors", size, Color.white);
        EffectKit.Burst(root, "sparks", Sparks(5));
        var b = EffectKit.Clip("SNIP", SNIP_LENGTH);
        var l = b.length;
        // Arguments run in pairs of time and value. With a length of 0.5 the scissors swing from
        // -25 to 10 degrees by 0.15, settle at 0 by 0.25, stay opaque until 0.35 and are gone at
        // 0.5.
        b.Scale("scissors", 0f, 0.6f, l * 0.3f, 1.15f, l, 1f)
         .Rotate("scissors", 0f, -25f, l * 0.3f, 10f, l * 0.5f, 0f)
         .Fade("scissors", 0f, 1f, l * 0.7f, 1f, l, 0f)
         .With(EffectKit.Flash("flash", 0.3f, flash, 0.8f));
        EffectKit.SelfPlaying(root, b.Build());
        return root;
    }
}
