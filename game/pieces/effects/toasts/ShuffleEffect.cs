namespace Pralinovia;

/// <summary>The banner shown before the board is dealt again; it plays no sound of its own.</summary>
public sealed class ShuffleEffect : ToastEffectBase
{
    public const string POOL_KEY = "TOAST_SHUFFLE";

    public ShuffleEffect() => TakeSkin(POOL_KEY);
}
