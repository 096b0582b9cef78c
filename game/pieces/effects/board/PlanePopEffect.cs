/*
 * Supplies the template key, layer and sound, while the timed base counts down its default one
 * second.
 */
namespace Pralinovia;

/// <summary>The burst where a plane lands.</summary>
public sealed class PlanePopEffect : TimedPoolEffect
{
    public const string POOL_KEY = "PLANEFINALPOP";

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => true;

    protected override E_SoundType Sound => E_SoundType.BLOCK_PLANE_POP;
}
