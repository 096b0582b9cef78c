namespace Pralinovia.Tests.Game.Framework;

/// <summary>Passes sound on to the headless output and counts every clip started, by name.</summary>
internal sealed class CountingAudio(IAudioOutput inner) : IAudioOutput
{
    private readonly List<string> _played = new();

    /// <summary>Puts a counter in front of the running app's sound output.</summary>
    public static CountingAudio Install()
    {
        var host = (HeadlessHost)EngineRuntime.Current.Host;
        var audio = new CountingAudio(host.Audio);
        host.Audio = audio;
        return audio;
    }

    public int Count(string clip) => _played.Count(p => p == clip);

    public bool IsReady => inner.IsReady;

    public int Play(string clipName, float volume, bool loop)
    {
        _played.Add(clipName);
        return inner.Play(clipName, volume, loop);
    }

    public void Stop(int voice) => inner.Stop(voice);

    public void SetVolume(int voice, float volume) => inner.SetVolume(voice, volume);

    public bool IsPlaying(int voice) => inner.IsPlaying(voice);

    public float GetLength(string clipName) => inner.GetLength(clipName);
}
