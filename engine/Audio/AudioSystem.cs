namespace Pralinovia.Engine;

/// <summary>The sound of one app: its clips by name, the enabled sources, and the listener's volume.</summary>
public sealed class AudioSystem : EngineService
{
    public override int Order => ServiceOrder.Audio;

    public const string SoundFolder = "sound";
    public const string ClipExtension = ".wav";

    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private readonly List<AudioSource> _sources = new();
    private float _volume = 1f;
    private bool _paused;

    public static AudioSystem Instance => EngineRuntime.Current.Service<AudioSystem>();

    internal IAudioOutput Output => EngineRuntime.Current.Host.Audio;

    /// <summary>Seconds on the app's unscaled clock: sound does not slow with the time scale.</summary>
    internal double Now => EngineRuntime.Current.Clock.UnscaledTime;

    /// <summary>Volume over every source, 0 to 1.</summary>
    public float ListenerVolume
    {
        get => _volume;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (_volume != value)
            {
                _volume = value;
                RefreshAll();
            }
        }
    }

    /// <summary>Silences every source while set; they keep time, as with a source's own mute.</summary>
    public bool ListenerPaused
    {
        get => _paused;
        set
        {
            if (_paused != value)
            {
                _paused = value;
                RefreshAll();
            }
        }
    }

    internal float Gain => _paused ? 0f : _volume;

    public AudioClip? LoadClip(string name)
    {
        if (_clips.TryGetValue(name, out var known))
        {
            return known;
        }
        var path = Path.Combine(Application.streamingAssetsPath, SoundFolder, name + ClipExtension);
        AudioClip? clip = null;
        if (!File.Exists(path))
        {
            EngineLog.Warning($"No sound \"{name}\" ({path}).");
        }
        else if (WavHeader.TryRead(path, out var h))
        {
            clip = new AudioClip(name, h.Seconds, h.SampleRate, h.Channels);
        }
        else
        {
            // The device may still play it; keep the clip, with the length the device reports.
            EngineLog.Warning($"Sound \"{name}\" has no readable wave header.");
            clip = new AudioClip(name, Output.GetLength(name));
        }
        _clips[name] = clip;
        return clip;
    }

    internal void Add(AudioSource s) => _sources.Add(s);

    internal void Remove(AudioSource s) => _sources.Remove(s);

    private void RefreshAll()
    {
        for (var i = 0; i < _sources.Count; i++)
        {
            _sources[i].ApplyVolumes();
        }
    }

    public override void Shutdown()
    {
        for (var i = _sources.Count - 1; i >= 0; i--)
        {
            _sources[i].Stop();
        }
        _sources.Clear();
        _clips.Clear();
    }
}
