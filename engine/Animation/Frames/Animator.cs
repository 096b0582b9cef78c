namespace Pralinovia.Engine;

/// <summary>
/// Plays the states of a <see cref="controller"/> on this object and its children. One layer (layer 0).
/// Advanced once a frame after the updates by the <see cref="AnimationSystem"/> while enabled; switching it on
/// plays the default state from the start. <see cref="Play"/> applies the first pose at once, so nothing is
/// drawn in the old pose after a switch. A finished one-shot clip stops writing, so other code may move the
/// object afterwards.
/// </summary>
public sealed class Animator : Behaviour, IAnimationTicker, IClipEventTarget
{
    public AnimatorController? controller;

    /// <summary>Multiplies every state's speed.</summary>
    public float speed = 1f;

    /// <summary>Runs on while the game's time is scaled (paused menus).</summary>
    public bool useUnscaledTime;

    [NotCopied] private int _tickSlot = -1;
    [NotCopied] private AnimatorState? _state;
    [NotCopied] private ClipBinding? _binding;
    [NotCopied] private double _time;
    [NotCopied] private float _sampled = float.NaN;
    [NotCopied] private int _serial;

    // A one-shot state without events or a follower, played past its end and posed there, only counts time on:
    // the state's speed and its clip's length, as found when it came to rest.
    [NotCopied] private bool _resting;
    [NotCopied] private float _restSpeed;
    [NotCopied] private float _restLength;
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new();

    /// <summary>A clip event was passed; listeners pick their callback by the event's key.</summary>
    public event Action<ClipEvent>? EventFired;

    int IAnimationTicker.TickSlot
    {
        get => _tickSlot;
        set => _tickSlot = value;
    }

    /// <summary>The state playing now, or null.</summary>
    public AnimatorState? currentState => _state;

    protected override void OnEnable()
    {
        AnimationSystem.Instance.Add(this);
        _state = null;
        _resting = false;
        PlayDefault();
    }

    protected override void OnDisable() => AnimationSystem.Instance.Remove(this);

    public bool HasState(string stateName) => controller?.HasState(stateName) ?? false;

    public bool HasState(int layer, string stateName) => layer == 0 && HasState(stateName);

    /// <summary>
    /// Starts a state at a fraction of its clip (negative infinity keeps the time when it is the same state).
    /// An unknown state is reported once and changes nothing.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (layer > 0)
        {
            AnimationSystem.Warn($"Animator on '{name}' has only layer 0; asked to " +
                $"play '{stateName}' on layer {layer}.");
            return;
        }
        var s = controller?.Find(stateName);
        if (s is null)
        {
            AnimationSystem.Warn($"Animator on '{name}' has no state '{stateName}' " +
                $"({controller?.name ?? "no controller"}).");
            return;
        }
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (s == _state)
            {
                return;
            }
            normalizedTime = 0f;
        }
        Enter(s, normalizedTime * (double)s.clip.length);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (_state is null || layer != 0)
        {
            return default;
        }
        var clip = _state.clip;
        // A clip of no length has ended as soon as it starts.
        var normalized = clip.length > 0f ? (float)(_time / clip.length) : 1f + (float)_time;
        return new AnimatorStateInfo(_state.name, normalized, clip.length, clip.loop, _state.speed * speed);
    }

    /// <summary>Seconds of the clip playing now (0 when nothing plays).</summary>
    public float GetCurrentClipLength() => _state?.clip.length ?? 0f;

    /// <summary>Forgets the targets found for each clip; call after adding or removing animated children.</summary>
    public void Rebind()
    {
        _resting = false;
        _bindings.Clear();
        _binding = _state is null ? null : BindingFor(_state.clip);
        _sampled = float.NaN;
    }

    /// <summary>
    /// Advances by some seconds of game time, as the frame loop does; also usable to jump ahead at once.
    /// </summary>
    public void Advance(float seconds)
    {
        if (_resting)
        {
            var time = _time + seconds * speed * _restSpeed;
            // Time run back into the clip would change the pose.
            if (time >= _restLength)
            {
                _time = time;
                return;
            }
            _resting = false;
        }
        if (_state is null)
        {
            PlayDefault();
            if (_state is null)
            {
                return;
            }
        }
        var s = _state;
        var clip = s.clip;
        var from = _time;
        _time += seconds * speed * s.speed;
        var serial = _serial;
        if ((clip.HasEvents && !clip.FireEvents(from, _time, this, null)) || serial != _serial)
        {
            return;
        }
        if (!clip.loop && s.next is not null && _time >= clip.length)
        {
            var next = controller?.Find(s.next);
            if (next is null)
            {
                AnimationSystem.Warn($"State '{s.name}' of '{controller?.name}' goes on " +
                    $"to a missing state '{s.next}'.");
            }
            else
            {
                // The time past the end, carried over at the next state's own speed.
                var over = s.speed != 0f ? (_time - clip.length) * next.speed / s.speed : 0;
                Enter(next, next.clip.length > 0 ? Math.Min(over, next.clip.length) : 0);
                return;
            }
        }
        Sample();
        _resting = _state == s && !clip.loop && s.next is null && !clip.HasEvents && clip.length > 0f
                   && _time >= clip.length && _sampled == clip.length;
        (_restSpeed, _restLength) = (s.speed, clip.length);
    }

    void IAnimationTicker.Tick(float deltaTime, float unscaledDeltaTime) => Tick(deltaTime, unscaledDeltaTime);

    internal void Tick(float deltaTime, float unscaledDeltaTime) => Advance(useUnscaledTime ? unscaledDeltaTime : deltaTime);

    bool IClipEventTarget.OnClipEvent(in ClipEvent e, object? context)
    {
        var serial = _serial;
        EventFired?.Invoke(e);
        return serial == _serial;
    }

    private void PlayDefault()
    {
        var d = controller?.defaultState;
        if (d is not null)
        {
            Play(d);
        }
    }

    private void Enter(AnimatorState s, double time)
    {
        _resting = false;
        _state = s;
        _time = time;
        _serial++;
        _binding = BindingFor(s.clip);
        _sampled = float.NaN;
        Sample();
    }

    private void Sample()
    {
        if (_binding is null)
        {
            return;
        }
        var local = _binding.Clip.LocalTime(_time);
        if (local == _sampled)
        {
            return;
        }
        _sampled = local;
        _binding.Apply(local);
    }

    private ClipBinding BindingFor(AnimationClip clip)
    {
        if (_bindings.TryGetValue(clip, out var b) && b.Complete && b.Alive)
        {
            return b;
        }
        b = new ClipBinding(transform, clip);
        _bindings[clip] = b;
        return b;
    }
}
