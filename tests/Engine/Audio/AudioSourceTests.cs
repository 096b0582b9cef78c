/*
 * Plays sounds through an AudioSource inside a test app and checks when they count as playing and
 * how loud each voice is. The timing tests use the host's silent device, where the clip's length
 * decides when a sound ends, and run the app for chosen stretches either side of that moment. The
 * volume test swaps in a RecordingDevice, which numbers the voices and keeps the latest volume it
 * was told for each.
 */
namespace Pralinovia.Tests.Engine.Audio;

[Collection(AppCollection.Name)]
public sealed class AudioSourceTests
{
    /// <summary>A device that is ready and notes what it was told, so volume changes can be seen.</summary>
    private sealed class RecordingDevice : IAudioOutput
    {
        public readonly Dictionary<int, float> Volumes = new();
        public readonly HashSet<int> Stopped = new();
        /// <summary>
        /// Voices are numbered from 1 in the order of Play, so a test knows which is which: the
        /// first sound started is voice 1.
        /// </summary>
        private int _next = 1;

        public bool IsReady => true;

        public int Play(string clipName, float volume, bool loop)
        {
            Volumes[_next] = volume;
            return _next++;
        }

        public void Stop(int voice) => Stopped.Add(voice);

        public void SetVolume(int voice, float volume) => Volumes[voice] = volume;

        /// <summary>
        /// A voice here does not run out by itself; it plays until Stop is called for it.
        /// </summary>
        public bool IsPlaying(int voice) => !Stopped.Contains(voice);

        public float GetLength(string clipName) => 0;
    }

    /// <summary>
    /// Makes the source while a scene loads and turns playOnAwake off, so that nothing sounds until
    /// the test asks for it.
    /// </summary>
    private static AudioSource Source(TestApp app)
    {
        AudioSource? s = null;
        app.LoadScene("sound", _ =>
        {
            s = new GameObject("speaker").AddComponent<AudioSource>();
            s.playOnAwake = false;
        });
        return s!;
    }

    [Fact]
    public void On_the_silent_device_a_sound_plays_for_its_clip_length_and_a_loop_until_stopped()
    {
        using var app = new TestApp();
        Assert.False(app.Host.Audio.IsReady);
        var s = Source(app);
        s.clip = new AudioClip("chime", 0.8f);
        s.Play();
        app.Run(0.7);
        Assert.True(s.isPlaying);
        // The range allows for the app running in whole frames, which need not meet 0.7 s exactly.
        Assert.InRange(s.time, 0.68f, 0.72f);
        // 0.85 s in all, past the clip's 0.8 s.
        app.Run(0.15);
        Assert.False(s.isPlaying);

        // A one-shot over nothing counts as playing for its own length, muted or not.
        s.mute = true;
        s.PlayOneShot(new AudioClip("pop", 1.2f), 0.5f);
        app.Run(1.1);
        Assert.True(s.isPlaying);
        app.Run(0.2);
        Assert.False(s.isPlaying);

        s.loop = true;
        s.Play();
        // More than three times the clip's length, so only looping can keep it playing.
        app.Run(3);
        Assert.True(s.isPlaying);
        s.Stop();
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void A_paused_sound_keeps_its_place_and_ends_that_much_later()
    {
        using var app = new TestApp();
        var s = Source(app);
        s.clip = new AudioClip("long", 1f);
        s.Play();
        app.Run(0.3);
        s.Pause();
        Assert.False(s.isPlaying);
        app.Run(2);
        s.UnPause();
        Assert.True(s.isPlaying);
        // The two seconds of pause do not count: 0.3 + 0.6 = 0.9 s is still inside the 1 s clip,
        // and the next 0.2 s goes past its end.
        app.Run(0.6);
        Assert.True(s.isPlaying);
        app.Run(0.2);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Mute_volume_and_the_listener_reach_voices_already_playing_and_disabling_stops_them()
    {
        using var app = new TestApp();
        var device = new RecordingDevice();
        // Put in place before the source plays, so both voices are started on this device.
        app.Host.Audio = device;
        var s = Source(app);
        s.clip = new AudioClip("music", 10f);
        s.loop = true;
        s.volume = 0.8f;
        s.Play();
        s.PlayOneShot(new AudioClip("pop", 1f), 0.5f);
        Assert.Equal(0.8f, device.Volumes[1], 4);
        // A one-shot's own scale multiplies the source's volume: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, device.Volumes[2], 4);

        s.mute = true;
        Assert.Equal(0f, device.Volumes[1]);
        Assert.Equal(0f, device.Volumes[2]);
        s.mute = false;
        AudioListener.volume = 0.5f;
        // The listener's volume multiplies on top: 0.8 * 0.5 = 0.4 for the music and 0.4 * 0.5 =
        // 0.2 for the one-shot, with no new Play.
        Assert.Equal(0.4f, device.Volumes[1], 4);
        Assert.Equal(0.2f, device.Volumes[2], 4);
        s.volume = 1f;
        Assert.Equal(0.5f, device.Volumes[1], 4);

        s.enabled = false;
        Assert.Contains(1, device.Stopped);
        Assert.Contains(2, device.Stopped);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_source_is_switched_on()
    {
        using var app = new TestApp();
        AudioSource? s = null;
        app.LoadScene("sound", _ =>
        {
            var go = new GameObject("speaker");
            // The object is inactive while the component is added, so the clip can be set before
            // the source wakes. Activating the object then starts it, as playOnAwake is left at
            // its default.
            go.SetActive(false);
            s = go.AddComponent<AudioSource>();
            s.clip = new AudioClip("intro", 1f);
        });
        Assert.False(s!.isPlaying);
        s.gameObject.SetActive(true);
        Assert.True(s.isPlaying);
        EngineObject.Destroy(s.gameObject);
        app.Step();
        Assert.False(s.isPlaying);
    }
}
