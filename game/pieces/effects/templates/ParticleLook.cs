/*
 * Holds the numbers of a burst and writes them onto a ParticleSystem in ApplyTo, with defaults
 * that make the bits fall and spin.
 */
namespace Pralinovia;

/// <summary>How one burst of an effect looks: what it throws, how many, how fast and how far they fall.</summary>
public sealed record ParticleLook(
    string[] sprites,
    int minCount,
    int maxCount,
    FloatRange speed,
    FloatRange lifetime,
    FloatRange size,
    ColorRange color,
    float gravity = -900f,
    float drag = 1.5f,
    float spin = 360f,
    float radius = 10f,
    float delay = 0f)
{
    public const float BURST_DURATION = 1f;

    /// <summary>
    /// Overwrites the system's emission settings, so a caller that wants a steady stream must
    /// change looping, rate, bursts and maxParticles afterwards, as BeamHead does.
    /// </summary>
    public void ApplyTo(ParticleSystem ps)
    {
        ps.looping = false;
        ps.duration = BURST_DURATION;
        ps.startDelay = delay;
        ps.rateOverTime = 0f;
        ps.bursts = [new ParticleBurst(0f, minCount, maxCount)];
        ps.maxParticles = maxCount;
        ps.startSpeed = speed;
        ps.startLifetime = lifetime;
        ps.startSize = size;
        ps.startColor = color;
        ps.startRotation = new FloatRange(0f, 360f);
        // A spin of 480 gives a range of -480 to 480, so bits turn either way.
        ps.angularVelocity = new FloatRange(-spin, spin);
        ps.gravity = new Vector2(0f, gravity);
        ps.drag = drag;
        ps.spread = 360f;
        ps.shapeRadius = radius;
        // A name that finds no sprite is skipped, so the list may end up shorter than sprites, or
        // empty.
        var list = new List<Sprite>(sprites.Length);
        foreach (var name in sprites)
        {
            if (EffectKit.Sprite(name) is { } s)
            {
                list.Add(s);
            }
        }
        ps.sprites = list.ToArray();
        ps.sizeOverLifetime = [new Keyframe(0f, 1f), new Keyframe(0.7f, 0.9f), new Keyframe(1f, 0.2f)];
        ps.alphaOverLifetime = [new Keyframe(0f, 1f), new Keyframe(0.6f, 1f), new Keyframe(1f, 0f)];
    }
}
