namespace Pralinovia;

/// <summary>
/// A pooled skeletal figure a skill shows on the board: a blast figure, a flying plane, a target marker, a
/// gravity arrow. It is taken from the pool into a display layer and given back once; a clip's end is reported
/// once to the handler given with it. A clip the figure does not have counts as ended at once, so a skill that
/// waits for it never hangs.
/// </summary>
public sealed class SkillFigure
{
    private PoolItemContainer? _poolItem;
    private GameObject? _goSkin;
    private SkeletonAnimation? _skeleton;
    private TrackEntry? _entry;
    private Action? _onComplete;
    private readonly Action<TrackEntry> _onEntryComplete;

    private SkillFigure()
    {
        _onEntryComplete = OnEntryComplete;
    }

    /// <summary>Takes a copy of the template into the layer over the pieces, or into the one under them.</summary>
    public static SkillFigure Take(string template, bool outer = true)
    {
        var figure = new SkillFigure();
        figure._poolItem = IngameObjectPoolManager.Instance.GetItem(template);
        var go = figure._poolItem.GetItem();
        figure._goSkin = go;
        var display = GameBoardDisplayManager.Instance;
        if (outer)
        {
            display.AddOuterEffect(go);
        }
        else
        {
            display.AddInnerEffect(go);
        }
        figure._skeleton = go.GetComponentInChildren<SkeletonAnimation>();
        return figure;
    }

    /// <summary>Takes a copy of the template as a child of another object, at its template offset.</summary>
    public static SkillFigure TakeUnder(string template, GameObject parent)
    {
        var figure = new SkillFigure();
        figure._poolItem = IngameObjectPoolManager.Instance.GetItem(template);
        var go = figure._poolItem.GetItem();
        figure._goSkin = go;
        go.transform.SetParent(parent.transform, false);
        figure._skeleton = go.GetComponentInChildren<SkeletonAnimation>();
        return figure;
    }

    /// <summary>True until the figure has been given back.</summary>
    public bool isHeld => _poolItem is not null;

    public GameObject? gameObject => _goSkin;

    public SkeletonAnimation? skeleton => _skeleton;

    /// <summary>The clip playing on track 0, or none.</summary>
    public string? currentClip => _skeleton is { valid: true } s ? s.AnimationState.GetCurrent(0)?.animation?.name : null;

    public float x => _goSkin?.transform.localPosition.X ?? 0f;

    public float y => _goSkin?.transform.localPosition.Y ?? 0f;

    public bool visible => _goSkin is { activeSelf: true };

    public void Place(float px, float py, float pz = 0f)
    {
        if (_goSkin is not null)
        {
            _goSkin.transform.localPosition = new Vector3(px, py, pz);
        }
    }

    public void Move(float dx, float dy)
    {
        if (_goSkin is not null)
        {
            var p = _goSkin.transform.localPosition;
            _goSkin.transform.localPosition = new Vector3(p.X + dx, p.Y + dy, p.Z);
        }
    }

    /// <summary>Turn about the axis out of the board, in degrees counter-clockwise.</summary>
    public float angle
    {
        get => _goSkin?.transform.localAngle ?? 0f;
        set
        {
            if (_goSkin is not null)
            {
                _goSkin.transform.localAngle = value;
            }
        }
    }

    public void SetVisible(bool value) => _goSkin?.SetActive(value);

    /// <summary>
    /// Plays a clip on track 0. For a clip that does not loop, <paramref name="onComplete"/> runs once when it
    /// ends; a new play or a release drops a handler still waiting.
    /// </summary>
    public void Play(string clip, bool loop, Action? onComplete = null)
    {
        Unhook();
        if (_skeleton is null || _skeleton.skeletonData is null)
        {
            onComplete?.Invoke();
            return;
        }
        var entry = _skeleton.AnimationState.SetAnimation(0, clip, loop);
        if (onComplete is null)
        {
            return;
        }
        if (entry.animation is null || entry.IsComplete)
        {
            onComplete();
            return;
        }
        _entry = entry;
        _onComplete = onComplete;
        entry.Complete += _onEntryComplete;
    }

    /// <summary>Gives the figure back to the pool; later calls do nothing.</summary>
    public void Release()
    {
        Unhook();
        if (_poolItem is null)
        {
            return;
        }
        if (_goSkin is not null && EngineObject.Exists(_goSkin))
        {
            _goSkin.transform.localAngle = 0f;
        }
        IngameObjectPoolManager.Instance.ReleaseItem(_poolItem);
        _poolItem = null;
        _goSkin = null;
        _skeleton = null;
    }

    private void OnEntryComplete(TrackEntry entry)
    {
        if (entry != _entry)
        {
            return;
        }
        var handler = _onComplete;
        Unhook();
        handler?.Invoke();
    }

    private void Unhook()
    {
        if (_entry is not null)
        {
            _entry.Complete -= _onEntryComplete;
            _entry = null;
        }
        _onComplete = null;
    }
}
