namespace Pralinovia;

/// <summary>Splinters of a wooden box; a box still wrapped in its chain throws chain links instead.</summary>
public sealed class WoodBoxPopEffect : TimedPoolEffect
{
    public const string POOL_KEY_CHAIN = "WOODBOX_CHAINPOP";
    public const string POOL_KEY_WOOD = "WOODBOX_WOODPOP";

    // Above this health the box still wears its chain.
    private const int CHAIN_HEALTH = 2;

    private readonly bool _bChainPop;

    public WoodBoxPopEffect(int health) => _bChainPop = health > CHAIN_HEALTH;

    public bool isChainPop => _bChainPop;

    protected override string PoolKey => _bChainPop ? POOL_KEY_CHAIN : POOL_KEY_WOOD;

    protected override bool IsOuter => true;

    protected override E_SoundType Sound => E_SoundType.OBSTACLE_WOODBOX_POP;
}
