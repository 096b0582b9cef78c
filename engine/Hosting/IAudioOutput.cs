namespace Pralinovia.Engine;

/// <summary>
/// The sound device. Clips are named like their files in the data folder's "sound" folder. A host without a
/// sound device reports not ready and plays nothing; callers go on in silence.
/// </summary>
public interface IAudioOutput
{
    bool IsReady { get; }

    /// <summary>Starts a clip and returns a voice handle (0 when nothing plays).</summary>
    int Play(string clipName, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);

    /// <summary>Length of a clip in seconds, 0 when unknown.</summary>
    float GetLength(string clipName);
}

/// <summary>A silent device that still keeps time, so sounds "end" when their clip would.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly Dictionary<int, double> _ends = new();
    private readonly Func<double> _now;
    private readonly Func<string, float> _length;
    private int _next = 1;

    public SilentAudioOutput(Func<double> now, Func<string, float>? length = null)
    {
        _now = now;
        _length = length ?? (static _ => 0.5f);
    }

    public bool IsReady => false;

    public int Play(string clipName, float volume, bool loop)
    {
        var id = _next++;
        _ends[id] = loop ? double.MaxValue : _now() + _length(clipName);
        return id;
    }

    public void Stop(int voice) => _ends.Remove(voice);

    public void SetVolume(int voice, float volume) { }

    public bool IsPlaying(int voice) => _ends.TryGetValue(voice, out var end) && _now() < end;

    public float GetLength(string clipName) => _length(clipName);
}
