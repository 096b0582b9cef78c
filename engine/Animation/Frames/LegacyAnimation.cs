namespace Pralinovia.Engine;

/// <summary>
/// A plain list of clips played by name on this object and its children, without states. A one-shot clip
/// stops at its end (holding the last pose); a looping one plays until stopped. With
/// <see cref="playAutomatically"/>, <see cref="clip"/> starts when the object is first updated and on each enable.
/// </summary>
public sealed class LegacyAnimation : Behaviour, IAnimationTicker, IClipEventTarget
{
    /// <summary>The clip <see cref="Play()"/> starts.</summary>
    public AnimationClip? clip;

    public AnimationClip[] clips = [];

    public bool playAutomatically = true;

    public float speed = 1f;

    public bool useUnscaledTime;

    [NotCopied] private int _tickSlot = -1;
    [NotCopied] private AnimationClip? _playing;
    [NotCopied] private ClipBinding? _binding;
    [NotCopied] private double _time;
    [NotCopied] private int _serial;
    [NotCopied] private bool _started;
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new();

    /// <summary>A clip event was passed.</summary>
    public event Action<ClipEvent>? EventFired;

    int IAnimationTicker.TickSlot
    {
        get => _tickSlot;
        set => _tickSlot = value;
    }

    public bool isPlaying => _playing is not null;

    protected override void OnEnable()
    {
        AnimationSystem.Instance.Add(this);
        if (_started && playAutomatically)
        {
            Play();
        }
    }

    protected override void Start()
    {
        _started = true;
        if (playAutomatically && _playing is null)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        AnimationSystem.Instance.Remove(this);
        _playing = null;
    }

    /// <summary>The clip of this name, from <see cref="clips"/> or <see cref="clip"/>.</summary>
    public AnimationClip? GetClip(string clipName)
    {
        foreach (var c in clips)
        {
            if (c is not null && c.name == clipName)
            {
                return c;
            }
        }
        return clip is not null && clip.name == clipName ? clip : null;
    }

    /// <summary>Adds a clip (replacing one of the same name).</summary>
    public void AddClip(AnimationClip newClip)
    {
        for (var i = 0; i < clips.Length; i++)
        {
            if (clips[i].name == newClip.name)
            {
                clips[i] = newClip;
                return;
            }
        }
        clips = [.. clips, newClip];
    }

    /// <summary>Starts the default clip; false when there is none.</summary>
    public bool Play() => clip is not null && Play(clip);

    /// <summary>
    /// Starts a clip by name from its beginning; false (and nothing changes) when there is no such clip.
    /// </summary>
    public bool Play(string clipName)
    {
        var c = GetClip(clipName);
        return c is not null && Play(c);
    }

    public bool IsPlaying(string clipName) => _playing is not null && _playing.name == clipName;

    /// <summary>Stops playing and leaves the pose where it is.</summary>
    public void Stop()
    {
        _playing = null;
        _serial++;
    }

    public void Advance(float seconds)
    {
        if (_playing is null || _binding is null)
        {
            return;
        }
        var c = _playing;
        var from = _time;
        _time += seconds * speed;
        var serial = _serial;
        if (!c.FireEvents(from, _time, this, null) || serial != _serial)
        {
            return;
        }
        _binding.Apply(c.LocalTime(_time));
        if (!c.loop && _time >= c.length)
        {
            _playing = null;
        }
    }

    void IAnimationTicker.Tick(float deltaTime, float unscaledDeltaTime)
        => Advance(useUnscaledTime ? unscaledDeltaTime : deltaTime);

    bool IClipEventTarget.OnClipEvent(in ClipEvent e, object? context)
    {
        var serial = _serial;
        EventFired?.Invoke(e);
        return serial == _serial;
    }

    private bool Play(AnimationClip c)
    {
        _playing = c;
        _time = 0;
        _serial++;
        if (!_bindings.TryGetValue(c, out var b) || !b.Complete || !b.Alive)
        {
            b = new ClipBinding(transform, c);
            _bindings[c] = b;
        }
        _binding = b;
        b.Apply(0f);
        return true;
    }
}
