namespace Pralinovia.Engine;

/// <summary>
/// Draws a skeleton and plays its animations. The skeleton is made from <see cref="skeletonData"/> on first
/// use, showing <see cref="initialSkin"/> and playing <see cref="initialAnimation"/> on track 0. The
/// <see cref="AnimationSystem"/> calls <see cref="Update(float)"/> once a frame while enabled; code may call it
/// too, to pose at once. Slots are drawn in draw order, each sprite placed by its bone and tinted by the
/// renderer's colour, the skeleton's colour and the slot's colour.
/// </summary>
public sealed class SkeletonAnimation : Renderer, IAnimationTicker
{
    public SkeletonData? skeletonData;

    /// <summary>Skin shown when the skeleton is made; empty for the default skin.</summary>
    public string initialSkin = string.Empty;

    /// <summary>Played on track 0 when the skeleton is made; empty for none.</summary>
    public string initialAnimation = string.Empty;

    /// <summary>Whether <see cref="initialAnimation"/> loops.</summary>
    public bool loop = true;

    /// <summary>Multiplies the animation state's own time scale.</summary>
    public float timeScale = 1f;

    public bool useUnscaledTime;

    [NotCopied] private int _tickSlot = -1;
    [NotCopied] private Skeleton? _skeleton;
    [NotCopied] private AnimationState? _state;

    // While the one track rests at the end of a one-shot clip (see AnimationState.RestingEntry), a frame only
    // counts that track's time on, as the full update would: the entry, the rig, the clip's length and the
    // state's time scale it was found with. The state and the skeleton break it when anything else changes.
    [NotCopied] private TrackEntry? _rest;
    [NotCopied] private SkeletonData? _restData;
    [NotCopied] private float _restLength;
    [NotCopied] private float _restStateScale;

    [NotCopied] private SkeletonDrawCache? _drawCache;

    int IAnimationTicker.TickSlot
    {
        get => _tickSlot;
        set => _tickSlot = value;
    }

    /// <summary>True once the skeleton has been made.</summary>
    public bool valid => _skeleton is not null;

    /// <summary>The posed skeleton; made on first use (an error when there is no data).</summary>
    public Skeleton skeleton
    {
        get
        {
            Initialize();
            return _skeleton ?? throw new InvalidOperationException($"'{name}' has no skeleton data.");
        }
    }

    public AnimationState AnimationState
    {
        get
        {
            Initialize();
            return _state ?? throw new InvalidOperationException($"'{name}' has no skeleton data.");
        }
    }

    /// <summary>Makes the skeleton and its animation state (again, with <paramref name="overwrite"/>).</summary>
    public void Initialize(bool overwrite = false)
    {
        if (skeletonData is null || (_skeleton is not null && !overwrite && _skeleton.data == skeletonData))
        {
            return;
        }
        _rest = null;
        _skeleton = new Skeleton(skeletonData) { Owner = this };
        _state = new AnimationState(skeletonData) { Owner = this };
        if (initialSkin.Length > 0)
        {
            _skeleton.SetSkin(initialSkin);
        }
        if (initialAnimation.Length > 0)
        {
            _state.SetAnimation(0, initialAnimation, loop);
        }
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
    }

    /// <summary>Moves the animations on by some seconds, poses the skeleton and updates its bones.</summary>
    public void Update(float deltaTime)
    {
        Initialize();
        if (_skeleton is null || _state is null)
        {
            return;
        }
        _state.Update(deltaTime * timeScale);
        // A handler may have swapped the data and made a new skeleton.
        if (_skeleton is null || _state is null)
        {
            return;
        }
        // A clip that has come to rest (a one-shot one at its end) leaves the pose as it is: no need to pose again.
        if (_state.PoseIfMoved(_skeleton))
        {
            _skeleton.UpdateWorldTransform();
        }
        if (_state.RestingEntry(_skeleton) is { } rest)
        {
            _rest = rest;
            _restData = _skeleton.data;
            _restLength = rest.animation!.length;
            _restStateScale = _state.timeScale;
        }
    }

    internal void BreakRest() => _rest = null;

    // The update of a resting skeleton: the track's time moves on, in the same steps as the full update takes, and
    // nothing else changes. False (and nothing done) when the rest no longer holds: the full update runs then.
    private bool StepRest(TrackEntry e, float deltaTime)
    {
        if (e.loop || skeletonData != _restData)
        {
            _rest = null;
            return false;
        }
        var dt = deltaTime * timeScale * _restStateScale;
        var time = e.Time + dt * e.timeScale;
        // Time running back into the clip would change the pose.
        if (!(time >= _restLength))
        {
            _rest = null;
            return false;
        }
        e.Time = time;
        return true;
    }

    protected override void Awake() => Initialize();

    protected override void OnEnable() => AnimationSystem.Instance.Add(this);

    protected override void OnDisable() => AnimationSystem.Instance.Remove(this);

    void IAnimationTicker.Tick(float deltaTime, float unscaledDeltaTime) => Tick(deltaTime, unscaledDeltaTime);

    internal void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (skeletonData is null)
        {
            return;
        }
        var dt = useUnscaledTime ? unscaledDeltaTime : deltaTime;
        if (_rest is { } rest && StepRest(rest, dt))
        {
            return;
        }
        Update(dt);
    }

    protected internal override void Render(RenderContext ctx)
    {
        var sk = _skeleton;
        if (sk is null)
        {
            return;
        }
        var quads = sk.DrawnQuads;
        var look = sk.QuadsLook;
        var matrix = ctx.Matrix;
        var tint = color * sk.color;
        var alpha = ctx.Alpha;
        (_drawCache ??= new SkeletonDrawCache()).Draw(ctx.List, sk, look, quads, matrix, tint, alpha);
    }
}
