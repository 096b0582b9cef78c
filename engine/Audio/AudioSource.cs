namespace Pralinovia.Engine;

/// <summary>
/// Plays clips through the host's sound device: one main clip (<see cref="Play"/>, looping or not) and any
/// number of one-shots over it. Without a ready device it plays on in silence and still keeps time, so
/// <see cref="isPlaying"/> turns false when the clip would have ended. Volume and mute act on what already
/// plays. Disabling or destroying the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>One-shots that may sound at once from one source; the oldest gives way to a new one.</summary>
    public const int MaxOneShots = 8;

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake = true;

    private float _volume = 1f;
    private bool _mute;

    [NotCopied] private Voice _main;
    [NotCopied] private readonly Voice[] _shots = new Voice[MaxOneShots];
    [NotCopied] private bool _paused;
    [NotCopied] private double _pausedAt;
    [NotCopied] private AudioSystem? _system;

    private struct Voice
    {
        public bool Active;
        public int Handle;
        public AudioClip Clip;
        public double Start;
        public float Scale;
        public bool Loop;
    }

    public float volume
    {
        get => _volume;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (_volume != value)
            {
                _volume = value;
                ApplyVolumes();
            }
        }
    }

    /// <summary>Silences the source; what plays keeps running and is heard again on unmute.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            if (_mute != value)
            {
                _mute = value;
                ApplyVolumes();
            }
        }
    }

    /// <summary>The main clip or a one-shot is sounding (false while paused).</summary>
    public bool isPlaying
    {
        get
        {
            if (_paused)
            {
                return false;
            }
            if (Sounding(ref _main))
            {
                return true;
            }
            for (var i = 0; i < _shots.Length; i++)
            {
                if (Sounding(ref _shots[i]))
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Seconds into the main clip (within the loop when looping).</summary>
    public float time
    {
        get
        {
            if (!_main.Active)
            {
                return 0f;
            }
            var t = (float)((_paused ? _pausedAt : Sys.Now) - _main.Start);
            var len = _main.Clip.length;
            return _main.Loop && len > 0 ? t % len : Math.Min(t, len);
        }
    }

    private AudioSystem Sys => _system ??= AudioSystem.Instance;

    /// <summary>Starts the clip from its beginning, in place of what the main voice played.</summary>
    public void Play()
    {
        StopVoice(ref _main);
        ResumeShotsIfPaused();
        if (clip is null)
        {
            return;
        }
        Start(ref _main, clip, 1f, loop);
    }

    /// <summary>
    /// Plays a clip once over whatever plays already; <paramref name="volumeScale"/> is on top of the volume.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            return;
        }
        ResumeShotsIfPaused();
        var slot = 0;
        var oldest = double.MaxValue;
        for (var i = 0; i < _shots.Length; i++)
        {
            if (!Sounding(ref _shots[i]))
            {
                slot = i;
                break;
            }
            if (_shots[i].Start < oldest)
            {
                oldest = _shots[i].Start;
                slot = i;
            }
        }
        StopVoice(ref _shots[slot]);
        Start(ref _shots[slot], oneShot, Math.Max(0f, volumeScale), false);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopVoice(ref _main);
        for (var i = 0; i < _shots.Length; i++)
        {
            StopVoice(ref _shots[i]);
        }
        _paused = false;
    }

    /// <summary>
    /// Holds what plays: it falls silent and its time stops. The device cannot hold a voice in place, so the
    /// voice runs on unheard; a looping clip comes back seamlessly, a short one may have ended meanwhile.
    /// </summary>
    public void Pause()
    {
        if (_paused || !isPlaying)
        {
            return;
        }
        _paused = true;
        _pausedAt = Sys.Now;
        ApplyVolumes();
    }

    public void UnPause()
    {
        if (!_paused)
        {
            return;
        }
        var held = Sys.Now - _pausedAt;
        _main.Start += held;
        for (var i = 0; i < _shots.Length; i++)
        {
            _shots[i].Start += held;
        }
        _paused = false;
        ApplyVolumes();
    }

    protected override void OnEnable()
    {
        _system = AudioSystem.Instance;
        _system.Add(this);
        if (playOnAwake && clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        _system?.Remove(this);
    }

    /// <summary>Sends the current loudness of each voice to the device.</summary>
    internal void ApplyVolumes()
    {
        var output = Sys.Output;
        Apply(output, ref _main);
        for (var i = 0; i < _shots.Length; i++)
        {
            Apply(output, ref _shots[i]);
        }
    }

    private void Apply(IAudioOutput output, ref Voice v)
    {
        if (v.Active && v.Handle != 0)
        {
            output.SetVolume(v.Handle, Loudness(v.Scale));
        }
    }

    private float Loudness(float scale) => _mute || _paused ? 0f : _volume * scale * Sys.Gain;

    private void ResumeShotsIfPaused()
    {
        if (_paused)
        {
            UnPause();
        }
    }

    private void Start(ref Voice v, AudioClip c, float scale, bool looping)
    {
        var output = Sys.Output;
        v.Active = true;
        v.Clip = c;
        v.Scale = scale;
        v.Loop = looping;
        v.Start = Sys.Now;
        // A device that is not ready still hands out handles; the timing here does not rely on them.
        v.Handle = output.Play(c.name, Loudness(scale), looping);
    }

    private void StopVoice(ref Voice v)
    {
        if (v.Active && v.Handle != 0)
        {
            Sys.Output.Stop(v.Handle);
        }
        v = default;
    }

    private bool Sounding(ref Voice v)
    {
        if (!v.Active)
        {
            return false;
        }
        var output = Sys.Output;
        var on = v.Handle != 0 && output.IsReady
            ? output.IsPlaying(v.Handle)
            : v.Loop || Sys.Now - v.Start < v.Clip.length;
        if (!on)
        {
            v = default;
        }
        return on;
    }
}
