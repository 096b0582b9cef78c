/*
 * Plays one music track at a time through the source that the wake hook sets up. Play looks the
 * track up by its enum number and hands it to PlaySound, which a subclass can replace.
 * _nowAudioClip remembers the track, so unmuting can restart it and a repeated request for it does
 * nothing.
 */
namespace Quorvint;

/// <summary>The music player: one looping clip at a time; muting stops it, unmuting starts the current clip again.</summary>
public class BGMPlayer : SoundPlayerBase
{
    public override bool mute
    {
        get => base.mute;
        set
        {
            if (audioSource is null)
            {
                return;
            }
            if (value)
            {
                audioSource.mute = true;
                audioSource.Stop();
            }
            else
            {
                audioSource.mute = false;
                PlaySound(_nowAudioClip);
            }
        }
    }

    /// <summary>The clip now on the source, or null.</summary>
    public AudioClip? CurrentClip => _nowAudioClip;

    protected override void QuorvinktAwake() => SetAudioSource(true, 1f);

    public void Play(E_BGM eBGM)
    {
        var clip = ClipAt((int)eBGM);
        if (clip is not null && clip == _nowAudioClip)
        {
            return;
        }
        PlaySound(clip);
    }

    public override void Stop()
    {
        // Forgetting the clip lets the same track be played again later and keeps a later unmute
        // silent.
        _nowAudioClip = null;
        audioSource?.Stop();
    }

    protected virtual void PlaySound(AudioClip? audioClip)
    {
        if (audioClip is null || audioSource is null)
        {
            return;
        }
        audioSource.Stop();
        audioSource.clip = audioClip;
        _nowAudioClip = audioClip;
        // While muted, the clip is only remembered; the mute setter starts it.
        if (!audioSource.mute)
        {
            audioSource.Play();
        }
    }
}
