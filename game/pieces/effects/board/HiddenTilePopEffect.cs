namespace Pralinovia;

/// <summary>Dust over a floor square that uncovers something hidden.</summary>
public sealed class HiddenTilePopEffect : TimedPoolEffect
{
    public const string POOL_KEY = "HIDDENTILEPOP";

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => false;
}
