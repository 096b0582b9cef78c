namespace Pralinovia;

/// <summary>
/// A copy of a goal piece flying to its counter: it pops up, hops, waits a moment, then swings in and shrinks
/// while its rig plays the kind's goal clip. On landing it pays its score and lowers the shown count by one.
/// </summary>
public abstract class PieceCollectThrowEffect : GameSceneEffectBase
{
    public const float FLIGHT_Z = -70f;
    public const float POP_IN_TIME = 0.2f;
    public const float HOP_HEIGHT = 30f;
    public const float HOP_TIME = 0.6f;
    public const float FLIGHT_DELAY = 0.6f;
    public const float FLIGHT_TIME = 1f;
    public const float LANDING_SCALE = 0.5f;
    private const int TRACK = 0;

    protected PoolItemContainer? _poolItem;
    protected GameObject? _goSkin;
    protected SkeletonAnimation? _skeletonSkin;
    protected readonly CollectData _data;
    protected Vector3 _v3Start;
    protected readonly Vector3 _v3Dest;

    protected PieceCollectThrowEffect(CollectData data, float x, float y, float z, string poolkey, float shiftx = 0f,
        float shifty = 0f)
    {
        _data = data;
        _v3Start = new Vector3(x + shiftx, y + shifty, z);
        _poolItem = IngameObjectPoolManager.Instance.GetItem(poolkey);
        _goSkin = _poolItem.GetItem();
        _goSkin.transform.SetParent(_goContainer.transform, true);
        var t = _goContainer.transform;
        float s = GameEngineConfig.TEST_SCALE;
        t.localScale = new Vector3(s, s, s);
        t.position = new Vector3(_v3Start.X, _v3Start.Y, FLIGHT_Z);
        _v3Dest = FlightLanding.Destination(data);
    }

    public CollectData data => _data;

    public Vector3 start => _v3Start;

    public Vector3 destination => _v3Dest;

    public GameObject? skin => _goSkin;

    /// <summary>The rig's clip played during the flight.</summary>
    public abstract string ClipName { get; }

    /// <summary>Scale reached in the pop-in; zero for a kind that does not pop in.</summary>
    protected virtual float PopInScale => 0f;

    protected virtual float HopTime => HOP_TIME;

    protected virtual float LandingScale => LANDING_SCALE;

    protected virtual E_SoundType StartSound => E_SoundType.NONE;

    public abstract int LandingScore { get; }

    public override void Play()
    {
        isDone = false;
        _skeletonSkin = _goSkin?.GetComponentInChildren<SkeletonAnimation>();
        if (_skeletonSkin?.skeletonData?.FindAnimation(ClipName) is not null)
        {
            _skeletonSkin.AnimationState.SetAnimation(TRACK, ClipName, false);
        }
        var t = _goContainer.transform;
        if (PopInScale > 0f)
        {
            t.TweenLocalRotate(0f, POP_IN_TIME);
            t.TweenScale(PopInScale, POP_IN_TIME).Eased(Ease.OutBack);
        }
        t.TweenMoveY(_v3Start.Y + HOP_HEIGHT, HopTime).Eased(Ease.OutExpo);
        t.TweenMoveX(_v3Dest.X, FLIGHT_TIME).Delayed(FLIGHT_DELAY).Eased(Ease.InBack).OnComplete(OnThrowComplete);
        t.TweenMoveY(_v3Dest.Y, FLIGHT_TIME).Delayed(FLIGHT_DELAY).Eased(Ease.InExpo);
        t.TweenScale(LandingScale, FLIGHT_TIME).Delayed(FLIGHT_DELAY).Eased(Ease.InExpo);
        if (StartSound != E_SoundType.NONE)
        {
            GameSoundManager.Instance.PlaySFX(StartSound, 0);
        }
    }

    // The tweens carry the flight.
    public override void UpdateMe(float dt) { }

    public void OnThrowComplete()
    {
        FlightLanding.AddScore(_data, LandingScore);
        isDone = true;
        FlightLanding.LowerShownCount(_data);
    }

    public override void Destroy()
    {
        if (_poolItem is not null)
        {
            IngameObjectPoolManager.Instance.ReleaseItem(_poolItem);
            _poolItem = null;
            _goSkin = null;
            _skeletonSkin = null;
        }
        base.Destroy();
    }
}
