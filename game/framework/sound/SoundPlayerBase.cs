namespace Quorvint;

/// <summary>
/// Base of the music and effect players: one audio source on the sound manager's object and the clip array
/// the manager hands over. Call order: the engine's wake runs <see cref="QuorvinktAwake"/>, which sets up the source.
/// </summary>
public abstract class SoundPlayerBase : Behaviour
{
    protected AudioSource? audioSource;
    protected AudioClip?[] _arrAudioClip = Array.Empty<AudioClip?>();
    protected AudioClip? _nowAudioClip;

    public virtual bool mute
    {
        get => audioSource?.mute ?? false;
        set
        {
            if (audioSource is not null)
            {
                audioSource.mute = value;
            }
        }
    }

    protected sealed override void Awake() => QuorvinktAwake();

    protected virtual void QuorvinktAwake() { }

    public virtual void Stop() => Debug.LogError("Stop()을 _dummy에서 호출했습니다.");

    public void SetAudioClipList(AudioClip?[] arrAudioClip) => _arrAudioClip = arrAudioClip;

    public void SetAudioSource(bool bLoop, float nVol)
    {
        audioSource = gameObject.AddComponent<AudioSource>();
        audioSource.loop = bLoop;
        audioSource.playOnAwake = false;
        audioSource.volume = nVol;
    }

    /// <summary>The clip of a number, or null when the number is outside the array or its slot is empty.</summary>
    protected AudioClip? ClipAt(int index) => index >= 0 && index < _arrAudioClip.Length ? _arrAudioClip[index] : null;
}
