/*
 * Supplies template, clip and score to the base flight, which pays the score only if the goal is
 * still current.
 */
namespace Pralinovia;

/// <summary>A delivery truck that reached its stop, flying to its counter.</summary>
public sealed class IceCreamCollectThrowEffect : PieceCollectThrowEffect
{
    public const string POOL_KEY = "TRUCK";
    public const string CLIP = "TRUCKGOAL";
    public const float POP_IN = 1.2f;
    public const int SCORE = 150;

    public IceCreamCollectThrowEffect(CollectData data, float x, float y, float z) : base(data, x, y, z, POOL_KEY) { }

    public override string ClipName => CLIP;

    /// <summary>
    /// Being above zero, this turns on the base's pop-in, which also rotates the container upright.
    /// </summary>
    protected override float PopInScale => POP_IN;

    public override int LandingScore => SCORE;
}
