namespace Pralinovia;

// Effects held in the numbered set for screens and tools that place them by name (previews, the level editor's
// test board, the HUD): each plays by itself when switched on, as the pops do.
public static partial class EffectTemplates
{
    public const string STAR = "fx_star";

    public const string BOMB_X_BOMB = nameof(E_Resource.BombXBombPopEff);
    public const string TOP_UI_COLLECT = nameof(E_Resource.eff_topui_collect);
    public const string ITEM_BUTTON_GLOW = nameof(E_Resource.ITEMBTNEFFECT);
    public const string PLANE_TRAIL = nameof(E_Resource.PlaneTrailNormal);
    public const string POWERUP_TRAIL = nameof(E_Resource.POWERUPTRAIL);
    public const string BLOCK_CRUSH = nameof(E_Resource.FX_BlockCrushO);
    public const string STAR_TWINKLE = nameof(E_Resource.star_eff);

    private const float DOUBLE_BLAST_LENGTH = 0.9f;
    private const float COLLECT_LENGTH = 0.5f;
    private const float BUTTON_GLOW_LENGTH = 1.1f;
    private const float TRAIL_LENGTH = 0.45f;
    private const float CRUSH_LENGTH = 0.5f;
    private const float TWINKLE_LENGTH = 0.7f;

    /// <summary>Two bombs set off together: a wide flash, two shock rings one after the other, cocoa smoke and crumbs.</summary>
    [Template(BOMB_X_BOMB)]
    private static GameObject BombXBomb()
    {
        var root = EffectKit.Root(BOMB_X_BOMB);
        EffectKit.Picture(root, "glow", EffectKit.GLOW, 160f, EffectKit.Warm);
        EffectKit.Picture(root, "flash", EffectKit.FLASH, 160f, EffectKit.Warm);
        EffectKit.Picture(root, "ring", EffectKit.RING, 150f, Color.white);
        EffectKit.Picture(root, "ring2", EffectKit.RING, 150f, EffectKit.Gold);
        EffectKit.Burst(root, "smoke", new ParticleLook([EffectKit.PUFF], 8, 10, new FloatRange(120f, 260f),
            new FloatRange(0.5f, 0.8f), new FloatRange(40f, 64f), new ColorRange(EffectKit.Cocoa, new Color(0.72f, 0.52f, 0.38f)),
            gravity: 0f, drag: 3f, spin: 60f));
        EffectKit.Burst(root, "crumbs", new ParticleLook([EffectKit.CRUMB], 16, 20, new FloatRange(320f, 640f),
            new FloatRange(0.45f, 0.75f), new FloatRange(14f, 22f), new ColorRange(EffectKit.Cocoa, Caramel)));
        EffectKit.Burst(root, "sparks", Sparks(10));
        float l = DOUBLE_BLAST_LENGTH;
        EffectKit.SelfPlaying(root, EffectKit.Clip("POP", l)
            .With(EffectKit.Flash("flash", 0.6f, 5f))
            .With(EffectKit.Flash("glow", 1.2f, 6f, 0.7f))
            .With(EffectKit.Shockwave("ring", 0.4f, 4.5f))
            .Fade("ring2", 0f, 0f, l * 0.2f, 0f, l * 0.22f, 1f, l, 0f)
            .Scale("ring2", 0f, 0.4f, l * 0.22f, 0.4f, l * 0.5f, 4.6f, l, 6f)
            .Build());
        return root;
    }

    /// <summary>A goal arriving at the top bar: a gold ring, a pop of light and a handful of stars.</summary>
    [Template(TOP_UI_COLLECT)]
    private static GameObject TopUiCollect()
    {
        var root = EffectKit.Root(TOP_UI_COLLECT);
        EffectKit.Picture(root, "flash", EffectKit.FLASH, 90f, EffectKit.Warm);
        EffectKit.Picture(root, "ring", EffectKit.RING, 80f, EffectKit.Gold);
        EffectKit.Burst(root, "stars", Stars(5, 120f, 260f));
        EffectKit.SelfPlaying(root, EffectKit.Clip("POP", COLLECT_LENGTH)
            .With(EffectKit.Flash("flash", 0.4f, 1.3f))
            .With(EffectKit.Shockwave("ring", 0.3f, 1.5f))
            .Build());
        return root;
    }

    /// <summary>The light that draws the eye to an item button: a warm glow that breathes and a ring that swells out, looped.</summary>
    [Template(ITEM_BUTTON_GLOW)]
    private static GameObject ItemButtonGlow()
    {
        var root = EffectKit.Root(ITEM_BUTTON_GLOW);
        EffectKit.Picture(root, "glow", EffectKit.GLOW, 150f, EffectKit.Gold);
        EffectKit.Picture(root, "ring", EffectKit.RING, 120f, EffectKit.Warm);
        EffectKit.Picture(root, "star", STAR, 30f, Color.white);
        float l = BUTTON_GLOW_LENGTH;
        EffectKit.SelfPlaying(root, new ClipBuilder("LOOP", l).Loop()
            .Scale("glow", 0f, 0.9f, l * 0.5f, 1.05f, l, 0.9f)
            .Fade("glow", 0f, 0.45f, l * 0.5f, 0.85f, l, 0.45f)
            .Scale("ring", 0f, 0.8f, l, 1.35f)
            .Fade("ring", 0f, 0.9f, l * 0.7f, 0.3f, l, 0f)
            .Move("star", 0f, 38f, 34f, l, 38f, 34f)
            .Scale("star", 0f, 0.2f, l * 0.3f, 1f, l * 0.6f, 0.2f, l, 0.2f)
            .Rotate("star", 0f, 0f, l, 90f)
            .Fade("star", 0f, 0f, l * 0.3f, 1f, l * 0.6f, 0f, l, 0f)
            .Build());
        return root;
    }

    /// <summary>The paper plane's wake: a pale streak behind it and little cloud puffs left hanging in the air.</summary>
    [Template(PLANE_TRAIL)]
    private static GameObject PlaneTrail() => Trail(PLANE_TRAIL, PaperBlue, new Color(0.95f, 0.93f, 1f),
        new ParticleLook([EffectKit.PUFF], 4, 6, new FloatRange(20f, 60f), new FloatRange(0.35f, 0.6f),
            new FloatRange(18f, 30f), new ColorRange(new Color(0.86f, 0.88f, 0.98f), PaperBlue), gravity: 0f, drag: 4f, spin: 40f));

    // The blue-grey of the paper plane's underside, so its wake reads against the cream floor.
    private static readonly Color PaperBlue = new(0.72f, 0.76f, 0.92f);

    /// <summary>A power-up's flight: a golden streak shedding stars.</summary>
    [Template(POWERUP_TRAIL)]
    private static GameObject PowerUpTrail() => Trail(POWERUP_TRAIL, EffectKit.Gold, EffectKit.Warm, Stars(4, 40f, 110f));

    private static GameObject Trail(string name, Color streak, Color glow, ParticleLook bits)
    {
        var root = EffectKit.Root(name);
        EffectKit.Picture(root, "glow", EffectKit.GLOW, 70f, glow);
        EffectKit.Picture(root, "streak", EffectKit.STREAK, 140f, streak);
        EffectKit.Burst(root, "bits", bits);
        float l = TRAIL_LENGTH;
        EffectKit.SelfPlaying(root, EffectKit.Clip("TRAIL", l)
            .ScaleX("streak", 0f, 0.3f, l * 0.3f, 1f, l, 1.2f)
            .ScaleY("streak", 0f, 1f, l, 0.3f)
            .Fade("streak", 0f, 0.9f, l * 0.3f, 0.7f, l, 0f)
            .With(EffectKit.Flash("glow", 0.6f, 1f, 0.6f))
            .Build());
        return root;
    }

    /// <summary>A block crushed flat: a thud of light, big chunks flung out spinning and fine crumbs falling.</summary>
    [Template(BLOCK_CRUSH)]
    private static GameObject BlockCrush()
    {
        var root = EffectKit.Root(BLOCK_CRUSH);
        EffectKit.Picture(root, "flash", EffectKit.FLASH, 100f, EffectKit.Warm);
        EffectKit.Burst(root, "chunks", new ParticleLook([EffectKit.CRUMB], 5, 7, new FloatRange(200f, 380f),
            new FloatRange(0.45f, 0.65f), new FloatRange(24f, 34f), new ColorRange(Caramel, new Color(0.98f, 0.8f, 0.5f)), spin: 400f));
        EffectKit.Burst(root, "crumbs", new ParticleLook([EffectKit.CRUMB], 8, 12, new FloatRange(120f, 260f),
            new FloatRange(0.4f, 0.6f), new FloatRange(10f, 16f), new ColorRange(EffectKit.Cocoa, Caramel)));
        float l = CRUSH_LENGTH;
        EffectKit.SelfPlaying(root, EffectKit.Clip("POP", l)
            .With(EffectKit.Flash("flash", 0.5f, 1.4f, 0.9f))
            .Build());
        return root;
    }

    /// <summary>A star that pops in, turns a little and twinkles out, with a spark either side.</summary>
    [Template(STAR_TWINKLE)]
    private static GameObject StarTwinkle()
    {
        var root = EffectKit.Root(STAR_TWINKLE);
        EffectKit.Picture(root, "glow", EffectKit.GLOW, 110f, EffectKit.Gold);
        EffectKit.Picture(root, "star", STAR, 64f, Color.white);
        EffectKit.Picture(root, "sparkL", EffectKit.SPARK, 26f, EffectKit.Warm);
        EffectKit.Picture(root, "sparkR", EffectKit.SPARK, 20f, EffectKit.Warm);
        float l = TWINKLE_LENGTH;
        EffectKit.SelfPlaying(root, EffectKit.Clip("POP", l)
            .Scale("star", 0f, 0.2f, l * 0.25f, 1.2f, l * 0.4f, 1f, l, 0.6f)
            .Rotate("star", 0f, -20f, l * 0.4f, 0f, l, 12f)
            .Fade("star", 0f, 0f, l * 0.1f, 1f, l * 0.7f, 1f, l, 0f)
            .With(EffectKit.Flash("glow", 0.5f, 1.2f, 0.7f))
            .Move("sparkL", 0f, -36f, 20f, l, -44f, 28f)
            .Move("sparkR", 0f, 34f, -18f, l, 40f, -26f)
            .Scale("sparkL", 0f, 0f, l * 0.3f, 1.2f, l * 0.6f, 0f)
            .Scale("sparkR", 0f, 0f, l * 0.45f, 1.2f, l * 0.8f, 0f)
            .Fade("sparkL", 0f, 1f, l, 1f)
            .Fade("sparkR", 0f, 1f, l, 1f)
            .Build());
        return root;
    }

    /// <summary>Gold stars thrown out and slowing, turning as they go.</summary>
    public static ParticleLook Stars(int count, float slowest, float fastest) =>
        new([STAR], count, count + 2, new FloatRange(slowest, fastest), new FloatRange(0.35f, 0.6f),
            new FloatRange(16f, 26f), new ColorRange(Color.white, EffectKit.Warm), gravity: 0f, drag: 3f, spin: 180f);
}
