/*
 * Plays clips by name and gives out integer voice ids, by which callers later stop, adjust or
 * query a sound. Play sends looping clips to a music stream and the rest to one slot of a loaded
 * effect, and records the id in a voice table. The slot or stream also stores the id that owns it,
 * so an id whose slot was taken over no longer reaches the sound there. Update must run each
 * frame, since it feeds the streams and drops ended ids. When no device is ready, a silent output
 * answers the playback calls instead.
 */
using Raylib_cs;

namespace Pralinovia.Desktop;

/// <summary>
/// Sound through raylib. Effects are loaded whole, once per clip, with a few aliases so the same effect can
/// overlap itself; looping clips (music) stream from disk and are fed by <see cref="Update"/> each frame.
/// Without a sound device it keeps time like <see cref="SilentAudioOutput"/>, so the game goes on in silence.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>How many copies of one effect may sound at once; a further play takes over the oldest.</summary>
    public const int VoicesPerEffect = 4;

    private const string Extension = ".wav";

    private readonly string _folder;
    private readonly SilentAudioOutput? _silent;
    /// <summary>
    /// A null value records a clip that failed to load, so later plays neither retry the disk nor
    /// repeat the warning.
    /// </summary>
    private readonly Dictionary<string, Effect?> _effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _lengths = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> _voices = new();
    /// <summary>
    /// Streams stay loaded after a stop, and a later play of the same clip reuses an idle one.
    /// </summary>
    private readonly List<Streamed> _streams = new();
    private readonly List<int> _finished = new();
    /// <summary>
    /// Ids start at 1 because 0 means "no voice": Play returns it on failure, and a stream or slot
    /// without an owner holds it.
    /// </summary>
    private int _nextVoice = 1;

    /// <param name="soundFolder">Folder of the clips, named as the game names them plus ".wav".</param>
    /// <param name="now">The host's clock, for timing sounds when there is no device.</param>
    /// <param name="openDevice">False keeps the output silent without asking for a device.</param>
    public RaylibAudioOutput(string soundFolder, Func<double> now, bool openDevice = true)
    {
        _folder = soundFolder;
        if (openDevice)
        {
            QuietNativeStderr.Run(Raylib.InitAudioDevice);
            IsReady = Raylib.IsAudioDeviceReady();
        }
        // Also true when no device was asked for, so _silent is set exactly when IsReady is false.
        if (!IsReady)
        {
            _silent = new SilentAudioOutput(now, GetLength);
        }
    }

    public bool IsReady { get; }

    public int Play(string clipName, float volume, bool loop)
    {
        if (_silent is not null)
        {
            return _silent.Play(clipName, volume, loop);
        }
        return loop ? PlayStream(clipName, volume) : PlayEffect(clipName, volume);
    }

    public void Stop(int voice)
    {
        if (_silent is not null)
        {
            _silent.Stop(voice);
            return;
        }
        // Unknown, ended and already stopped ids end here, so stopping twice does nothing.
        if (!_voices.Remove(voice, out var v))
        {
            return;
        }
        if (v.Stream is not null)
        {
            Raylib.StopMusicStream(v.Stream.Music);
            // Marks the stream idle: Update stops feeding it and PlayStream may hand it out again.
            v.Stream.Voice = 0;
        }
        else if (v.Effect!.Owners[v.Slot] == voice)
        {
            Raylib.StopSound(v.Effect.Sounds[v.Slot]);
            v.Effect.Owners[v.Slot] = 0;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_silent is not null || !_voices.TryGetValue(voice, out var v))
        {
            return;
        }
        volume = Math.Clamp(volume, 0f, 1f);
        if (v.Stream is not null)
        {
            Raylib.SetMusicVolume(v.Stream.Music, volume);
        }
        else if (v.Effect!.Owners[v.Slot] == voice)
        {
            Raylib.SetSoundVolume(v.Effect.Sounds[v.Slot], volume);
        }
    }

    public bool IsPlaying(int voice)
    {
        if (_silent is not null)
        {
            return _silent.IsPlaying(voice);
        }
        if (!_voices.TryGetValue(voice, out var v))
        {
            return false;
        }
        if (v.Stream is not null)
        {
            return v.Stream.Voice == voice && Raylib.IsMusicStreamPlaying(v.Stream.Music);
        }
        // Both tests are needed, because a slot taken over is still playing, but for another
        // voice.
        return v.Effect!.Owners[v.Slot] == voice && Raylib.IsSoundPlaying(v.Effect.Sounds[v.Slot]);
    }

    /// <summary>
    /// Reads the file once per name and keeps the result; the silent output uses this method to
    /// time its sounds.
    /// </summary>
    public float GetLength(string clipName)
    {
        if (!_lengths.TryGetValue(clipName, out var length))
        {
            length = WavInfo.LengthSeconds(PathOf(clipName));
            _lengths[clipName] = length;
        }
        return length;
    }

    /// <summary>Feeds the streams and forgets voices that have ended. Call once a frame.</summary>
    public void Update()
    {
        if (_silent is not null)
        {
            return;
        }
        for (var i = 0; i < _streams.Count; i++)
        {
            var s = _streams[i];
            if (s.Voice != 0)
            {
                Raylib.UpdateMusicStream(s.Music);
            }
        }
        foreach (var (id, v) in _voices)
        {
            // A stream's voice ends only when the stream loses its owner, as it loops; an effect's
            // also ends when its sound has run out.
            var done = v.Stream is not null
                ? v.Stream.Voice != id
                : v.Effect!.Owners[v.Slot] != id || !Raylib.IsSoundPlaying(v.Effect.Sounds[v.Slot]);
            if (done)
            {
                _finished.Add(id);
            }
        }
        foreach (var id in _finished)
        {
            _voices.Remove(id);
        }
        _finished.Clear();
    }

    /// <summary>
    /// Takes the first slot that isn't sounding, or evicts one when all are busy, and returns the
    /// new voice id, or 0 if the clip can't be loaded.
    /// </summary>
    private int PlayEffect(string clipName, float volume)
    {
        var effect = LoadEffect(clipName);
        if (effect is null)
        {
            return 0;
        }
        var slot = -1;
        for (var i = 0; i < effect.Sounds.Length; i++)
        {
            if (!Raylib.IsSoundPlaying(effect.Sounds[i]))
            {
                slot = i;
                break;
            }
        }
        if (slot < 0)
        {
            // The index moves on only when a slot is evicted: with four slots it gives 0, 1, 2, 3,
            // then 0 again.
            slot = effect.Oldest;
            effect.Oldest = (effect.Oldest + 1) % effect.Sounds.Length;
        }
        var id = _nextVoice++;
        var previous = effect.Owners[slot];
        if (previous != 0)
        {
            // The evicted voice is forgotten at once. If it had already ended and Update dropped
            // it, this removes nothing.
            _voices.Remove(previous);
        }
        effect.Owners[slot] = id;
        var sound = effect.Sounds[slot];
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
        _voices[id] = new Voice(effect, slot, null);
        return id;
    }

    private int PlayStream(string clipName, float volume)
    {
        Streamed? stream = null;
        foreach (var s in _streams)
        {
            // Only an idle stream matches, so playing a clip that is already looping opens a
            // second stream with its own position.
            if (s.Voice == 0 && s.Name == clipName)
            {
                stream = s;
                break;
            }
        }
        if (stream is null)
        {
            var path = PathOf(clipName);
            if (!File.Exists(path))
            {
                EngineLog.Warning($"Sound {clipName} is missing ({path}).");
                return 0;
            }
            var music = Raylib.LoadMusicStream(path);
            if (!Raylib.IsMusicValid(music))
            {
                EngineLog.Warning($"Sound {clipName} could not be streamed.");
                return 0;
            }
            // Set before the struct is copied into Streamed, whose Music field is read-only.
            music.Looping = true;
            stream = new Streamed(clipName, music);
            _streams.Add(stream);
        }
        var id = _nextVoice++;
        stream.Voice = id;
        Raylib.SetMusicVolume(stream.Music, Math.Clamp(volume, 0f, 1f));
        Raylib.PlayMusicStream(stream.Music);
        _voices[id] = new Voice(null, 0, stream);
        return id;
    }

    private Effect? LoadEffect(string clipName)
    {
        if (_effects.TryGetValue(clipName, out var known))
        {
            return known;
        }
        var path = PathOf(clipName);
        Effect? effect = null;
        if (File.Exists(path))
        {
            var sound = Raylib.LoadSound(path);
            if (Raylib.IsSoundValid(sound))
            {
                var sounds = new Sound[VoicesPerEffect];
                sounds[0] = sound;
                for (var i = 1; i < sounds.Length; i++)
                {
                    // An alias shares the first sound's sample data but plays on its own, so four
                    // voices need the samples only once.
                    sounds[i] = Raylib.LoadSoundAlias(sound);
                }
                effect = new Effect(sounds);
            }
        }
        if (effect is null)
        {
            EngineLog.Warning($"Sound {clipName} is missing or unreadable ({path}).");
        }
        _effects[clipName] = effect;
        return effect;
    }

    /// <summary>
    /// "click" becomes "click.wav", while "click.WAV" is kept as it is. The caches use the name as
    /// passed, so the two spellings would be separate entries.
    /// </summary>
    private string PathOf(string clipName) =>
        Path.Combine(_folder, clipName.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) ? clipName : clipName + Extension);

    public void Dispose()
    {
        if (!IsReady)
        {
            return;
        }
        foreach (var s in _streams)
        {
            Raylib.StopMusicStream(s.Music);
            Raylib.UnloadMusicStream(s.Music);
        }
        foreach (var e in _effects.Values)
        {
            if (e is null)
            {
                continue;
            }
            // Aliases go before the sound in slot 0, which owns the samples they point to.
            for (var i = e.Sounds.Length - 1; i >= 1; i--)
            {
                Raylib.UnloadSoundAlias(e.Sounds[i]);
            }
            Raylib.UnloadSound(e.Sounds[0]);
        }
        _streams.Clear();
        _effects.Clear();
        _voices.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Effect(Sound[] sounds)
    {
        public readonly Sound[] Sounds = sounds;
        /// <summary>
        /// Parallel to Sounds: the voice id that last took each slot. It stays after a sound runs
        /// out, until Stop clears it or the next play replaces it.
        /// </summary>
        public readonly int[] Owners = new int[sounds.Length];
        public int Oldest;
    }

    private sealed class Streamed(string name, Music music)
    {
        public readonly string Name = name;
        public readonly Music Music = music;
        public int Voice;
    }

    /// <summary>
    /// Exactly one of Effect and Stream is set, and Slot has meaning only with Effect.
    /// </summary>
    private readonly record struct Voice(Effect? Effect, int Slot, Streamed? Stream);
}
