namespace Pralinovia;

/// <summary>The puff where a colour bomb's beam or a thrown power-up turns a piece.</summary>
public sealed class ColorBombPopEffect : TimedPoolEffect
{
    public const string POOL_KEY = "COLORBOMBPOP";

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => true;
}
