namespace Pralinovia;

/// <summary>The swirl of every colour over the board while two colour bombs clear it.</summary>
public sealed class WildWildBGEffect : ClipPoolEffect
{
    public const string POOL_KEY = "WILDWILDBG";
    public const string CLIP = "PLAY";

    // Brought nearer than the other outer effects, so the swirl lies over everything else on the board.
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
