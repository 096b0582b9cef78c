/*
 * Builds the templates for the line, bomb, bonus bomb, merge and colour bomb effects. Each tagged
 * method makes a root, hangs pictures on it at zero alpha, and gives it an animator that rests
 * until a named clip is played. Clip tracks reach a child by its name, so the string in a track
 * must match the one given to Picture or Burst. Key times are mostly fractions of the clip length,
 * so changing a length constant stretches the picture animation but not the particle lifetimes.
 */
namespace Pralinovia;

// Blasts: pictures that rest hidden and show when their effect plays the named clip.
public static partial class EffectTemplates
{
    private const float LINE_LENGTH = 0.45f;
    private const float BOMB_LENGTH = 0.5f;
    private const float BONUS_LENGTH = 0.4f;
    private const float MERGE_LENGTH = 0.4f;
    private const float WILD_LENGTH = 0.6f;
    private const float SWIRL_LENGTH = 1.6f;

    // The beam reaches across a whole board from wherever the piece stands.
    private const float BEAM_REACH = 9.5f;

    /// <summary>
    /// Both line directions share this one template, registered under the vertical key; the clip
    /// name alone picks the direction.
    /// </summary>
    [Template(VerticalEffect.POOL_KEY)]
    private static GameObject LineBlast()
    {
        var root = EffectKit.Root(VerticalEffect.POOL_KEY);
        EffectKit.Picture(root, "glow", EffectKit.STREAK, 200f, EffectKit.Gold);
        EffectKit.Picture(root, "beam", EffectKit.STREAK, 200f, Color.white);
        EffectKit.Picture(root, "flash", EffectKit.FLASH, 120f, EffectKit.Warm);
        EffectKit.Picture(root, "ring", EffectKit.RING, 120f, EffectKit.Gold);
        EffectKit.Clips(root, Beam(VerticalEffect.CLIP, 90f), Beam(HorizontalEffect.CLIP, 0f));
        return root;
    }

    /// <summary>The streak shoots out both ways along the line and thins away, over a flash and a shock ring.</summary>
    private static AnimationClip Beam(string name, float angle)
    {
        // With a 200-wide streak, BEAM_REACH gives 1900 units, or 19 cells end to end. Three
        // quarters of that is reached at 0.09 s, all of it at about 0.2 s, and it then holds while
        // the beam thins.
        var b = EffectKit.Clip(name, LINE_LENGTH);
        var l = b.length;
        foreach (var path in new[] { "beam", "glow" })
        {
            // Scale is local to the turned child, so X runs along the line at either angle. The
            // tangent set on the builder carries over to later keys, so it is put back to
            // EaseInOut before the thinning and fades.
            b.Rotate(path, 0f, angle)
             .Tangent(KeyTangent.Linear).ScaleX(path, 0f, 0.4f, l * 0.2f, BEAM_REACH * 0.75f, l * 0.45f, BEAM_REACH, l, BEAM_REACH)
             .Tangent(KeyTangent.EaseInOut);
        }
        return b.ScaleY("beam", 0f, 1.8f, l * 0.4f, 1.3f, l, 0.1f)
            .Fade("beam", 0f, 1f, l * 0.6f, 0.9f, l, 0f)
            .ScaleY("glow", 0f, 3.4f, l, 1.6f)
            .Fade("glow", 0f, 0.8f, l, 0f)
            .With(EffectKit.Flash("flash", 0.4f, 1.4f))
            .With(EffectKit.Shockwave("ring", 0.3f, 1.6f))
            .Build();
    }

    [Template(BombEffect.POOL_KEY)]
    private static GameObject BombBlast() => Blast(BombEffect.POOL_KEY, BOMB_LENGTH, 3.2f, EffectKit.Warm, EffectKit.Cocoa, 12);

    /// <summary>
    /// The clip inside is still named BombEffect.CLIP, so this template is played by that name.
    /// </summary>
    [Template("BONUSBOMBEFFECT")]
    private static GameObject BonusBombBlast() => Blast("BONUSBOMBEFFECT", BONUS_LENGTH, 2.2f, EffectKit.Gold, new Color(0.9f, 0.6f, 0.2f), 8);

    /// <summary>A bomb's blast: a flash, a shock ring over the cells it reaches, chocolate crumbs and sparks.</summary>
    private static GameObject Blast(string name, float length, float reach, Color light, Color crumbs, int count)
    {
        // Reach multiplies picture width: 3.2 takes the 120-wide ring to 384 units, and 2.2 takes
        // it to 264.
        var root = EffectKit.Root(name);
        EffectKit.Picture(root, "glow", EffectKit.GLOW, 128f, light);
        EffectKit.Picture(root, "flash", EffectKit.FLASH, 128f, light);
        EffectKit.Picture(root, "ring", EffectKit.RING, 120f, Color.white);
        var clip = EffectKit.Clip(BombEffect.CLIP, length)
            .With(EffectKit.Flash("flash", 0.5f, reach))
            .With(EffectKit.Flash("glow", 1f, reach * 1.2f, 0.7f))
            .With(EffectKit.Shockwave("ring", 0.4f, reach))
            .Active("crumbs", (0f, true))
            .Build();
        EffectKit.Clips(root, clip);
        var thrown = EffectKit.Burst(root, "crumbs", new ParticleLook([EffectKit.CRUMB], count, count + 4,
            new FloatRange(260f, 520f), new FloatRange(0.4f, 0.7f), new FloatRange(12f, 20f),
            new ColorRange(crumbs, Color.Lerp(crumbs, Color.white, 0.3f))));
        // The burst fires when its object is switched on, so it stays off until the clip's Active
        // key at time 0; otherwise it would go off with the root.
        thrown.gameObject.SetActive(false);
        // Sparks hang under the crumbs so the same key wakes both. A count of 12 gives 6 here.
        EffectKit.Burst(thrown.gameObject, "sparks", Sparks(count / 2));
        return root;
    }

    [Template(SpecialBlockMergeEffect.POOL_KEY)]
    private static GameObject MergeGlow()
    {
        var root = EffectKit.Root(SpecialBlockMergeEffect.POOL_KEY);
        EffectKit.Picture(root, "glow", EffectKit.GLOW, 128f, EffectKit.Warm);
        EffectKit.Picture(root, "ring", EffectKit.RING, 120f, EffectKit.Gold);
        EffectKit.Picture(root, "star", EffectKit.SPARK, 60f, Color.white);
        var b = EffectKit.Clip(SpecialBlockMergeEffect.CLIP, MERGE_LENGTH);
        var l = b.length;
        // The ring runs inward, from 192 units to 60, while the glow and star swell and peak
        // around the middle of the clip, so the light seems to gather into the new piece.
        b.Scale("ring", 0f, 1.6f, l, 0.5f).Fade("ring", 0f, 0f, l * 0.3f, 0.9f, l, 0f)
         .Scale("glow", 0f, 0.6f, l * 0.5f, 1.3f, l, 1f).Fade("glow", 0f, 0f, l * 0.5f, 0.9f, l, 0f)
         .Scale("star", 0f, 0.2f, l * 0.6f, 1.4f, l, 0.6f).Fade("star", 0f, 0f, l * 0.5f, 1f, l, 0f)
         .Tangent(KeyTangent.Linear).Rotate("star", 0f, 0f, l, 90f);
        EffectKit.Clips(root, b.Build());
        return root;
    }

    [Template(WildOriginPopEffect.POOL_KEY)]
    private static GameObject ColorBombBurst()
    {
        var root = EffectKit.Root(WildOriginPopEffect.POOL_KEY);
        EffectKit.Picture(root, "flash", EffectKit.FLASH, 128f, new Color(1f, 0.92f, 1f));
        EffectKit.Picture(root, "ring", EffectKit.RING, 120f, new Color(1f, 0.7f, 0.9f));
        EffectKit.Picture(root, "ring2", EffectKit.RING, 120f, new Color(0.7f, 0.85f, 1f));
        // The two rings end at different sizes, 312 and 216 units, so they separate as they
        // spread.
        var clip = EffectKit.Clip(WildOriginPopEffect.CLIP, WILD_LENGTH)
            .With(EffectKit.Flash("flash", 0.5f, 2.4f))
            .With(EffectKit.Shockwave("ring", 0.3f, 2.6f))
            .With(EffectKit.Shockwave("ring2", 0.2f, 1.8f))
            .Active("sprinkles", (0f, true))
            .Build();
        EffectKit.Clips(root, clip);
        EffectKit.Burst(root, "sprinkles", Sprinkles(20)).gameObject.SetActive(false);
        return root;
    }

    [Template(WildWildBGEffect.POOL_KEY)]
    private static GameObject DoubleColorBombSwirl()
    {
        var root = EffectKit.Root(WildWildBGEffect.POOL_KEY);
        EffectKit.Picture(root, "swirl", "fx_swirl", 256f, Color.white);
        var b = EffectKit.Clip(WildWildBGEffect.CLIP, SWIRL_LENGTH);
        var l = b.length;
        // Linear keys keep the one and a half turns at a steady speed; the growth and fade after
        // them are eased. The swirl ends about 1075 units wide, and its alpha peaks at 0.6, so the
        // board still shows through.
        b.Tangent(KeyTangent.Linear).Rotate("swirl", 0f, 0f, l, -540f).Tangent(KeyTangent.EaseInOut)
         .Scale("swirl", 0f, 0.5f, l * 0.3f, 3.6f, l, 4.2f)
         .Fade("swirl", 0f, 0f, l * 0.2f, 0.6f, l * 0.7f, 0.45f, l, 0f);
        EffectKit.Clips(root, b.Build());
        return root;
    }
}
