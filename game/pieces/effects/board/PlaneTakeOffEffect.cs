namespace Pralinovia;

/// <summary>
/// The puff of a plane taking off, played as a clip of the colour-bomb rig (which carries the plane clips).
/// A big plane plays the larger clip.
/// </summary>
public sealed class PlaneTakeOffEffect : PooledEffect
{
    public const string POOL_KEY = "WILD_SKELETON";
    public const string CLIP = "PLANESTARTEFF";
    public const string CLIP_BIG = "PLANESTARTEFF2";
    private const int TRACK = 0;

    private readonly bool _bBig;
    private SkeletonAnimation? _skeletonSkin;

    public PlaneTakeOffEffect(bool isbig) => _bBig = isbig;

    public string clipName => _bBig ? CLIP_BIG : CLIP;

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => false;

    public override void Play()
    {
        _skeletonSkin = _goSkin?.GetComponentInChildren<SkeletonAnimation>();
        PlaySound(E_SoundType.BLOCK_PLANE_LAUNCH);
        if (_skeletonSkin is null || _skeletonSkin.skeletonData?.FindAnimation(clipName) is null)
        {
            // Nothing to wait for: a rig without the clip would hold the effect until the level ends.
            Debug.LogError($"effect template {POOL_KEY} has no clip {clipName}");
            _skeletonSkin = null;
            isDone = true;
            return;
        }
        _skeletonSkin.AnimationState.Complete += OnComplete;
        _skeletonSkin.AnimationState.SetAnimation(TRACK, clipName, false);
    }

    public override void UpdateMe(float dt) { }

    // The take-off keeps its picture shown to the end; only the flag is set.
    private void OnComplete(TrackEntry entry)
    {
        if (entry.trackIndex == TRACK)
        {
            isDone = true;
        }
    }

    public override void Destroy()
    {
        if (_skeletonSkin is not null)
        {
            _skeletonSkin.AnimationState.Complete -= OnComplete;
            _skeletonSkin = null;
        }
        base.Destroy();
    }
}
