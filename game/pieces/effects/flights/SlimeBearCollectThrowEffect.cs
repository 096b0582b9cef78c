/*
 * Supplies the pool key, clip name, pop-in scale and landing score for a flight whose movement is
 * inherited from the base class.
 */
namespace Pralinovia;

/// <summary>A finished pie flying to its counter.</summary>
public sealed class SlimeBearCollectThrowEffect : PieceCollectThrowEffect
{
    public const string POOL_KEY = "PIE";
    public const string CLIP = "PIEGOAL";
    public const float POP_IN = 1.1f;
    public const int SCORE = 200;

    /// <summary>
    /// The base takes only the pool key here; the overrides below supply the rest.
    /// </summary>
    public SlimeBearCollectThrowEffect(CollectData data, float x, float y, float z) : base(data, x, y, z, POOL_KEY) { }

    public override string ClipName => CLIP;

    protected override float PopInScale => POP_IN;

    public override int LandingScore => SCORE;
}
