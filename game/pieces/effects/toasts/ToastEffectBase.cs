namespace Pralinovia;

/// <summary>
/// A banner over the scene: one pooled object with a rig whose clip "start" plays once; the toast ends with
/// the clip. The banner shows where its template places it under the pool, not under the container.
/// </summary>
public abstract class ToastEffectBase : GameSceneEffectBase
{
    public const string CLIP = "start";
    private const int TRACK = 0;

    protected PoolItemContainer? _poolItem;
    protected GameObject? _goSkin;
    protected SkeletonAnimation? _aniSkin;

    /// <summary>Takes the banner of a key from the pool; with no key the toast has nothing to show.</summary>
    protected void TakeSkin(string? poolkey)
    {
        _goContainer.transform.position = Vector3.Zero;
        if (poolkey is null)
        {
            return;
        }
        _poolItem = IngameObjectPoolManager.Instance.GetItem(poolkey);
        _goSkin = _poolItem.GetItem();
        _aniSkin = _goSkin.GetComponentInChildren<SkeletonAnimation>();
    }

    public GameObject? skin => _goSkin;

    protected virtual E_SoundType StartSound => E_SoundType.NONE;

    public override void Play()
    {
        var state = _aniSkin?.AnimationState;
        if (state is null || state.FindAnimation(CLIP) is null)
        {
            // A banner without its clip would hold the engine for good.
            if (_poolItem is not null)
            {
                Debug.LogError($"toast {_goSkin?.name} has no clip {CLIP}");
            }
            isDone = true;
        }
        else
        {
            state.SetAnimation(TRACK, CLIP, false);
            state.Complete += OnAnimationComplete;
        }
        if (StartSound != E_SoundType.NONE)
        {
            GameSoundManager.Instance.PlaySFX(StartSound, 0);
        }
    }

    public override void UpdateMe(float dt) { }

    public void OnAnimationComplete(TrackEntry entry)
    {
        if (_aniSkin is not null)
        {
            _aniSkin.AnimationState.Complete -= OnAnimationComplete;
        }
        isDone = true;
    }

    public override void Destroy()
    {
        if (_poolItem is not null)
        {
            IngameObjectPoolManager.Instance.ReleaseItem(_poolItem);
            _poolItem = null;
        }
        _goSkin = null;
        _aniSkin = null;
        base.Destroy();
    }
}
