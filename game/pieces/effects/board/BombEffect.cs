namespace Pralinovia;

/// <summary>The blast ring and flash of a bomb, drawn at a chosen scale.</summary>
public sealed class BombEffect : ClipPoolEffect
{
    public const string POOL_KEY = "BOMBEFFECT";
    public const string CLIP = "ANI_BombPopEff";

    private readonly float _fScale;

    public BombEffect(float scale) => _fScale = scale;

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => true;

    protected override string ClipName => CLIP;

    protected override E_SoundType Sound => E_SoundType.BLOCK_BOMB_POP;

    public void SetScale(float scale)
    {
        if (_goSkin is not null)
        {
            _goSkin.transform.localScale = new Vector3(scale, scale, scale);
        }
    }

    /// <summary>The scale the effect was asked for.</summary>
    public float scale => _fScale;
}
