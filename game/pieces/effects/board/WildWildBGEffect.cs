namespace Pralinovia;

/// <summary>The swirl behind the board's pieces while two colour bombs clear everything.</summary>
public sealed class WildWildBGEffect : ClipPoolEffect
{
    public const string POOL_KEY = "WILDWILDBG";
    public const string CLIP = "PLAY";

    // Pushed back so the swirl stays behind the other outer effects.
    public const float DEPTH_OFFSET = 900f;

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => true;

    protected override string ClipName => CLIP;

    public override void SetDisplayLayer()
    {
        base.SetDisplayLayer();
        if (_goSkin is not null)
        {
            var p = _goSkin.transform.localPosition;
            _goSkin.transform.localPosition = new Vector3(p.X, p.Y, p.Z - DEPTH_OFFSET);
        }
    }
}
