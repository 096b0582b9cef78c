/*
 * Tests the effect and music players by the clips that reach the audio output. The constructor
 * wraps the host's output in RecordingAudio, which notes each started clip and passes the call on,
 * and gives the players short lists of test clips. A player picks a clip by its enum number as the
 * position in its list, and a null entry is a sound without a clip. Step and Run then move time on
 * for the repeats and fades.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class SoundPlayerTests : IDisposable
{
    private readonly FrameworkScene _scene = new();
    private readonly RecordingAudio _audio;
    private readonly AudioClip _a = new("effect_a", 0.3f);
    private readonly AudioClip _b = new("effect_b", 0.3f);
    private readonly AudioClip _music = new("music_lobby", 30f);

    public SoundPlayerTests()
    {
        _audio = new RecordingAudio(_scene.App.Host.Audio);
        // Has to be in place before a test plays anything, or the start would be missing from the
        // record.
        _scene.App.Host.Audio = _audio;
        SoundManager.Instance.sfx.SetAudioClipList([_a, _b, null]);
        // The lobby track has number 2, so two empty slots come before it.
        SoundManager.Instance.bgm.SetAudioClipList([null, null, _music]);
    }

    public void Dispose() => _scene.Dispose();

    private static SFXPlayer Sfx => SoundManager.Instance.sfx;

    private static BGMPlayer Bgm => SoundManager.Instance.bgm;

    [Fact]
    public void The_same_effect_twice_in_a_row_in_one_frame_plays_once()
    {
        Sfx.Play((E_SFX)0);
        Sfx.Play((E_SFX)0);
        Assert.Equal(["effect_a"], _audio.Played);

        Sfx.Play((E_SFX)1);
        Sfx.Play((E_SFX)0);
        // Only a direct repeat is dropped: the requests 0, 0, 1, 0 in one frame give a, b, a. Slot
        // 2 holds no clip and plays nothing.
        Sfx.Play((E_SFX)2);
        Assert.Equal(["effect_a", "effect_b", "effect_a"], _audio.Played);

        _scene.Step();
        Sfx.Play((E_SFX)0);
        // A new frame lifts the block, so the effect that was played last starts again as the
        // fourth entry.
        Assert.Equal(4, _audio.Played.Count);
    }

    [Fact]
    public void The_effect_mute_is_shared_by_every_effect_player()
    {
        var other = new GameObject("Other").AddComponent<SFXPlayer>();
        other.SetAudioClipList([_a]);
        other.mute = true;
        Sfx.Play((E_SFX)0);
        // The mute was set on the other player but shows here too, and clearing it here lets the
        // other one play.
        Assert.True(Sfx.mute);
        Assert.Empty(_audio.Played);

        Sfx.mute = false;
        other.Play((E_SFX)0);
        Assert.Equal(["effect_a"], _audio.Played);
    }

    [Fact]
    public void A_repeated_effect_plays_once_per_clip_length_until_stopped()
    {
        Sfx.PlayLoop((E_SFX)1);
        Sfx.PlayLoop((E_SFX)1);
        _scene.App.Run(1.0);
        var played = _audio.Played.Count;
        // A 0.3 s clip repeated for 1.0 s starts at about 0, 0.3, 0.6 and 0.9 s, which makes four;
        // the range allows for frame rounding.
        Assert.InRange(played, 3, 5);
        Sfx.StopLoop((E_SFX)1);
        // Stopping an effect that is not repeating is accepted and changes nothing.
        Sfx.StopLoop((E_SFX)0);
        _scene.App.Run(1.0);
        Assert.Equal(played, _audio.Played.Count);
    }

    [Fact]
    public void A_repeat_ended_by_switching_the_player_off_can_be_started_again()
    {
        Sfx.PlayLoop((E_SFX)1);
        var host = SoundManager.Instance.gameObject;
        // Ends the repeat without StopLoop. The player must also forget that it was running, or
        // the next PlayLoop would be taken for a duplicate and start nothing.
        host.SetActive(false);
        host.SetActive(true);
        var before = _audio.Played.Count;

        Sfx.PlayLoop((E_SFX)1);
        _scene.App.Run(1.0);
        Assert.InRange(_audio.Played.Count - before, 3, 5);
    }

    [Fact]
    public void Music_plays_once_as_the_current_clip_and_muting_stops_it_until_unmuted()
    {
        Bgm.Play(E_BGM.qrx_bgm_lobby);
        // The track is already playing, so the second request does not restart it.
        Bgm.Play(E_BGM.qrx_bgm_lobby);
        Assert.Equal(["music_lobby"], _audio.Played);

        Bgm.Stop();
        Bgm.Play(E_BGM.qrx_bgm_lobby);
        Assert.Equal(2, _audio.Played.Count);

        Bgm.mute = true;
        Bgm.Stop();
        // While muted, the request starts nothing but is remembered, and unmuting then starts the
        // track as the third entry.
        Bgm.Play(E_BGM.qrx_bgm_lobby);
        Assert.Equal(2, _audio.Played.Count);
        Bgm.mute = false;
        Assert.Equal(["music_lobby", "music_lobby", "music_lobby"], _audio.Played);
        Assert.Same(_music, Bgm.CurrentClip);

        // Stop forgets the track, so muting and unmuting afterwards has nothing to bring back.
        Bgm.Stop();
        Bgm.mute = true;
        Bgm.mute = false;
        Assert.Equal(3, _audio.Played.Count);
    }

    [Fact]
    public void The_fading_music_player_fades_the_old_track_out_before_the_new_one_comes_in()
    {
        var other = new AudioClip("music_game", 30f);
        var player = new GameObject("Fading").AddComponent<BGMPlayerFadeInOut>();
        // The finale track has number 0 and the lobby track number 2, matching their places in
        // this list.
        player.SetAudioClipList([other, null, _music]);
        var source = player.GetComponent<AudioSource>()!;

        player.Play(E_BGM.qrx_bgm_lobby);
        // The first step of the fade is taken at once.
        Assert.Equal(0.1f, source.volume, 3);
        _scene.App.Run(0.55);
        // The volume starts at 0.1 and takes about a second to reach 1, so 0.55 s lands near 0.6.
        Assert.InRange(source.volume, 0.45f, 0.75f);
        _scene.App.Run(0.7);
        Assert.Equal(1f, source.volume);

        player.Play(E_BGM.qrx_bgm_finale);
        _scene.App.Run(0.55);
        // Halfway through the change the old clip is still on the source with its volume falling,
        // near 0.4. The new clip replaces it only after the fade-out, then needs a fade of its own
        // to reach full volume.
        Assert.Same(_music, source.clip);
        Assert.InRange(source.volume, 0.25f, 0.55f);
        _scene.App.Run(0.7);
        Assert.Same(other, source.clip);
        _scene.App.Run(1.2);
        Assert.Equal(1f, source.volume);
        Assert.Equal(["music_lobby", "music_game"], _audio.Played);

        player.mute = true;
        player.Play(E_BGM.qrx_bgm_lobby);
        // A muted fading player does not take up the new track; the current clip stays the one
        // from before.
        Assert.Same(other, player.CurrentClip);
    }

    /// <summary>A sound device that notes the clips started on it.</summary>
    private sealed class RecordingAudio(IAudioOutput inner) : IAudioOutput
    {
        public List<string> Played { get; } = new();

        public bool IsReady => inner.IsReady;

        public int Play(string clipName, float volume, bool loop)
        {
            // Noted before the call is passed on, so a start counts whatever the inner output
            // returns.
            Played.Add(clipName);
            return inner.Play(clipName, volume, loop);
        }

        public void Stop(int voice) => inner.Stop(voice);

        public void SetVolume(int voice, float volume) => inner.SetVolume(voice, volume);

        public bool IsPlaying(int voice) => inner.IsPlaying(voice);

        public float GetLength(string clipName) => inner.GetLength(clipName);
    }
}
