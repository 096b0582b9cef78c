namespace Pralinovia;

/// <summary>
/// Root of everything that lies on the board: tiles, tile covers, blocks and block covers. It holds the cell
/// link, the pooled skin (skeletal or frame-animated, as the kind's record says), and the board-local position,
/// scale, alpha and visibility; setting them moves the skin when there is one, and only stores them otherwise.
///
/// Call order, as the registry drives it: the kind's constructor, <see cref="SetParam"/>, <see cref="SetSkin"/>,
/// then the board places it (x, y, z) and links it to its cell or to what it covers; <see cref="UpdateMe"/> once
/// per fixed step; <see cref="Destroy"/> once it is ready to be disposed or when the board is cleared.
/// </summary>
public abstract class AbstractGameBoardObject
{
    /// <summary>The cell the object lies on; none while it is off the board.</summary>
    public BoardCell? boardcell;

    /// <summary>The cell a block was last assigned to; kept when it leaves.</summary>
    public BoardCell? lastboardcell;

    protected PoolItemContainer? _poolItem;
    protected GameObject? _goSkin;
    protected SkeletonAnimation? _skeletonSkin;
    protected Animator? _aniSkin;
    protected bool _bIsAnimationControlledBySkeleton;
    // Every board object starts at scale 1, alpha 1 and shown; the layer roots rely on these initial values.
    protected float _fScale = 1f;
    protected float _fAlpha = 1f;
    protected bool _bVisible = true;
    protected float _fx;
    protected float _fy;
    protected float _fz;

    private Action<TrackEntry>? _skeletonCompleteHandler;
    private Action? _frameCompleteHandler;

    public virtual GameObject? Skin => _goSkin;

    public virtual float Scale
    {
        get => _fScale;
        set
        {
            _fScale = value;
            if (_goSkin is not null)
            {
                var t = _goSkin.transform;
                t.localScale = new Vector3(value, value, t.localScale.Z);
            }
        }
    }

    /// <summary>Stored only: nothing on screen follows it.</summary>
    public virtual float Alpha
    {
        get => _fAlpha;
        set => _fAlpha = value;
    }

    public virtual bool visible
    {
        get => _bVisible;
        set
        {
            _bVisible = value;
            _goSkin?.SetActive(value);
        }
    }

    public virtual float x
    {
        get => _fx;
        set
        {
            _fx = value;
            SetLocalX(_goSkin, value);
        }
    }

    public virtual float y
    {
        get => _fy;
        set
        {
            _fy = value;
            SetLocalY(_goSkin, value);
        }
    }

    /// <summary>Depth inside the display layer after the class's depth rule; a smaller z lies nearer the viewer.</summary>
    public virtual float z
    {
        get => _fz;
        set
        {
            _fz = CalculateZOrder(value);
            SetLocalZ(_goSkin, _fz);
        }
    }

    /// <summary>The class's depth rule; the root keeps the value.</summary>
    public virtual float CalculateZOrder(float value) => value;

    /// <summary>The depth rule of both kinds of cover: in front of what it covers, a higher cover type further.</summary>
    protected static float CoverDepth(float value, int coverType)
        => value - GameEngineConfig.OFFSET_CATEGORY_Z - GameEngineConfig.OFFSET_TYPE_Z * coverType;

    // Each moves one local coordinate of a display object and keeps the other two; nothing without an object.
    protected static void SetLocalX(GameObject? go, float value)
    {
        if (go is not null)
        {
            var t = go.transform;
            var p = t.localPosition;
            t.localPosition = new Vector3(value, p.Y, p.Z);
        }
    }

    protected static void SetLocalY(GameObject? go, float value)
    {
        if (go is not null)
        {
            var t = go.transform;
            var p = t.localPosition;
            t.localPosition = new Vector3(p.X, value, p.Z);
        }
    }

    protected static void SetLocalZ(GameObject? go, float value)
    {
        if (go is not null)
        {
            var t = go.transform;
            var p = t.localPosition;
            t.localPosition = new Vector3(p.X, p.Y, value);
        }
    }

    public abstract void Destroy();

    public abstract void SetParam(GameBoardObjectParameter? param);

    public abstract void SetSkin();

    public abstract string GetSkinName();

    public abstract void UpdateMe(float delta);

    public void SetScale(float value) => Scale = value;

    public float GetScale() => Scale;

    public void SetX(float value) => x = value;

    public float GetX() => x;

    public void SetY(float value) => y = value;

    public float GetY() => y;

    /// <summary>World position of the skin; zero without one.</summary>
    public Vector3 GetWorldPosition() => _goSkin is not null ? _goSkin.transform.position : Vector3.Zero;

    /// <summary>The pooled container of the skin, for checks.</summary>
    public PoolItemContainer? poolItem => _poolItem;

    public SkeletonAnimation? skeletonSkin => _skeletonSkin;

    public Animator? aniSkin => _aniSkin;

    public bool IsAnimationControlledBySkeleton => _bIsAnimationControlledBySkeleton;

    /// <summary>
    /// A clip whose end matters is still to end: only a shown skin runs its clips, so one hidden or given back on the
    /// way can never report the end and must not hold the object.
    /// </summary>
    protected bool IsStateClipRunning(bool flag) => flag && _goSkin is not null && _goSkin.activeInHierarchy;

    /// <summary>Skeletal completion of the skin; hooked by <see cref="TakeSkin"/>.</summary>
    protected virtual void OnSkinSkeletonComplete(TrackEntry entry) { }

    /// <summary>Frame-animator completion of the skin; hooked by <see cref="TakeSkin"/>.</summary>
    protected virtual void OnSkinFrameComplete() { }

    /// <summary>
    /// Takes the skin from the pool into a display layer and hooks the completion handler of its animation, as the
    /// record says. Returns false when a skeletal skin has no skeletal animation (an asset fault).
    /// </summary>
    protected bool TakeSkin(int displayLayer, bool isSkeletal)
    {
        _bIsAnimationControlledBySkeleton = isSkeletal;
        _poolItem = IngameObjectPoolManager.Instance.GetItem(GetSkinName());
        _goSkin = _poolItem.GetItem();
        AddToLayer(displayLayer, _goSkin);
        // Pieces move in the fixed step; the window draws them between steps so motion stays smooth.
        _goSkin.transform.interpolate = true;
        if (isSkeletal)
        {
            _skeletonSkin = _goSkin.GetComponent<SkeletonAnimation>();
            if (_skeletonSkin is null)
            {
                return false;
            }
            _skeletonSkin.enabled = true;
            _skeletonCompleteHandler ??= OnSkinSkeletonComplete;
            _skeletonSkin.AnimationState.Complete += _skeletonCompleteHandler;
            return true;
        }
        _aniSkin = _goSkin.GetComponent<Animator>();
        if (_aniSkin is not null)
        {
            _frameCompleteHandler ??= OnSkinFrameComplete;
            QuorvintAnimationManager.AddPersistentCompleteCallBack(_aniSkin, _frameCompleteHandler);
        }
        return true;
    }

    /// <summary>
    /// <see cref="TakeSkin"/> for the animated bases, whose skin always carries the animation its record names: a
    /// skeletal skin without one is an asset fault and is logged.
    /// </summary>
    protected void TakeAnimatedSkin(int displayLayer, bool isSkeletal)
    {
        if (!TakeSkin(displayLayer, isSkeletal))
        {
            EngineLog.Error("null");
        }
    }

    /// <summary>Unhooks and gives the skin back once; safe to call again.</summary>
    protected void GiveSkinBack()
    {
        if (_goSkin is not null)
        {
            UnhookSkinAnimation();
            ReleaseSkin();
        }
    }

    /// <summary>Unhooks the completion handler (the skeleton switched back on first) and forgets the animators.</summary>
    protected void UnhookSkinAnimation()
    {
        if (_skeletonSkin is not null)
        {
            _skeletonSkin.enabled = true;
            if (_skeletonCompleteHandler is not null && _skeletonSkin.valid)
            {
                _skeletonSkin.AnimationState.Complete -= _skeletonCompleteHandler;
            }
            _skeletonSkin = null;
        }
        if (_aniSkin is not null)
        {
            if (_frameCompleteHandler is not null && EngineObject.Exists(_aniSkin))
            {
                QuorvintAnimationManager.RemovePersistentCompleteCallBack(_aniSkin, _frameCompleteHandler);
            }
            _aniSkin = null;
        }
    }

    /// <summary>Gives the skin's container back to the pool once and forgets the skin.</summary>
    protected void ReleaseSkin()
    {
        if (_poolItem is not null)
        {
            IngameObjectPoolManager.Instance.ReleaseItem(_poolItem);
            _poolItem = null;
        }
        else if (_goSkin is not null && EngineObject.Exists(_goSkin))
        {
            // A skin that did not come from the pool has no free list to go back to.
            _goSkin.transform.SetParent(null, true);
            EngineObject.Destroy(_goSkin);
        }
        _goSkin = null;
    }

    protected static void AddToLayer(int displayLayer, GameObject go)
    {
        var display = GameBoardDisplayManager.Instance;
        switch (displayLayer)
        {
            case GameBoardDisplayManager.LAYER_TILE:
                display.AddTileObject(go);
                break;
            case GameBoardDisplayManager.LAYER_INNEREFFECT:
                display.AddInnerEffect(go);
                break;
            case GameBoardDisplayManager.LAYER_OUTEREFFECT:
                display.AddOuterEffect(go);
                break;
            default:
                display.AddBlockObject(go);
                break;
        }
    }

    /// <summary>Counts one step of a timed state down; true in the step in which the time goes below 0.</summary>
    protected static bool RunDown(ref float timer, float delta)
    {
        timer -= delta;
        return timer < 0f;
    }

    /// <summary>Plays a sound of the record through the in-game table; NONE is never sent.</summary>
    protected static void PlaySound(E_SoundType sound)
    {
        if (sound != E_SoundType.NONE)
        {
            GameSoundManager.Instance.PlaySFX(sound, 0);
        }
    }

    protected static void AddScore(int points)
    {
        var state = GameState.Instance;
        state.CurrentScore = state.CurrentScore + points;
    }

    /// <summary>
    /// The end of a state clip, for the completion handlers: clears the flag and tells whether it was set, for only
    /// then does the end matter (the object at rest goes back to idle).
    /// </summary>
    protected static bool EndStateClip(ref bool stateClip)
    {
        if (!stateClip)
        {
            return false;
        }
        stateClip = false;
        return true;
    }

    /// <summary>
    /// The skeletal pop of a block or a block cover: a skeleton without the clip hides the object instead. True when
    /// the clip will report its end.
    /// </summary>
    protected bool PlaySkeletonPopOrHide(string name)
    {
        if (SkeletonHasClip(name))
        {
            return PlaySkeletonClip(name, false);
        }
        visible = false;
        return false;
    }

    /// <summary>Sets a skeletal idle clip, and poses it at once when the record asks for a static idle.</summary>
    protected void PlaySkeletonIdle(string name, bool loop, bool isStaticIdle)
    {
        PlaySkeletonClip(name, loop);
        if (isStaticIdle)
        {
            PoseSkeletonAtOnce();
        }
    }

    /// <summary>Whether the skeleton of the skin has a clip of that name.</summary>
    protected bool SkeletonHasClip(string name)
        => _skeletonSkin?.skeletonData?.FindAnimation(name) is not null;

    /// <summary>
    /// Sets a clip on track 0 of the skeleton, once or looped. True when the clip will play to its end and report
    /// it: the skin has the clip and is shown. A hidden skin's skeleton does not run, so its clip would never end.
    /// </summary>
    protected bool PlaySkeletonClip(string name, bool loop)
    {
        var sk = _skeletonSkin;
        if (sk is null)
        {
            return false;
        }
        sk.enabled = true;
        if (!SkeletonHasClip(name))
        {
            sk.AnimationState.SetAnimation(0, name, loop);
            return false;
        }
        sk.AnimationState.SetAnimation(0, name, loop);
        return _goSkin is not null && _goSkin.activeInHierarchy;
    }

    /// <summary>Advances the skeleton by one fixed step so the pose of a clip just set shows at once.</summary>
    protected void PoseSkeletonAtOnce()
    {
        var sk = _skeletonSkin;
        if (sk is not null && sk.valid)
        {
            sk.Update(Time.fixedDeltaTime);
        }
    }

    /// <summary>
    /// Plays a state of the frame animator, once (with completion reported to the persistent handler) or looped.
    /// True when a one-shot play will report its end: the state exists and the skin is shown.
    /// </summary>
    protected bool PlayFrameClip(string name, bool loop)
    {
        var ani = _aniSkin;
        if (ani is null || !EngineObject.Exists(ani))
        {
            return false;
        }
        if (!ani.HasState(name))
        {
            EngineLog.Warning($"Animator on '{ani.name}' has no state '{name}'.");
            return false;
        }
        if (loop)
        {
            QuorvintAnimationManager.PlayAnimatorLoop(ani, name);
            return false;
        }
        QuorvintAnimationManager.PlayAnimator(ani, name, null);
        return ani.gameObject.activeInHierarchy;
    }
}
