namespace Pralinovia;

/// <summary>The banner that opens the finale of a cleared level.</summary>
public sealed class LevelClearEffect : ToastEffectBase
{
    public const string POOL_KEY = "TOAST_LEVELCLEAR";

    public LevelClearEffect() => TakeSkin(POOL_KEY);

    protected override E_SoundType StartSound => E_SoundType.LEVELCLEARSLIDE;
}
