using System.Collections;

namespace Quorvint;

/// <summary>
/// The effect player. Effects play once over whatever plays already; the same clip asked for twice in a row
/// within one frame plays once. The mute flag is shared by the whole process.
/// </summary>
public sealed class SFXPlayer : SoundPlayerBase
{
    private static bool _sfxMute;
    private Dictionary<E_SFX, Coroutine>? _dicLoop;

    static SFXPlayer()
    {
        EngineRuntime.RegisterReset(static () => _sfxMute = false);
    }

    public override bool mute
    {
        get => _sfxMute;
        set
        {
            if (audioSource is not null)
            {
                audioSource.mute = value;
            }
            _sfxMute = value;
        }
    }

    protected override void QuorvinktAwake()
    {
        SetAudioSource(false, 1f);
        _dicLoop = new Dictionary<E_SFX, Coroutine>();
    }

    // Switching the player off ends its repeat routines; forgetting them lets the same clip repeat again later.
    protected override void OnDisable() => _dicLoop?.Clear();

    public void Play(E_SFX eSFX)
    {
        if (_sfxMute)
        {
            return;
        }
        var clip = ClipAt((int)eSFX);
        if (clip is null || clip == _nowAudioClip || audioSource is null)
        {
            return;
        }
        _nowAudioClip = clip;
        StartCoroutine(ClearMarkNextFrame());
        audioSource.PlayOneShot(clip, 1f);
    }

    private IEnumerator ClearMarkNextFrame()
    {
        yield return null;
        _nowAudioClip = null;
    }

    public void PlayLoop(E_SFX eSFX)
    {
        var clip = ClipAt((int)eSFX);
        _dicLoop ??= new Dictionary<E_SFX, Coroutine>();
        if (clip is null || _dicLoop.ContainsKey(eSFX))
        {
            return;
        }
        _dicLoop[eSFX] = StartCoroutine(Repeat(clip));
    }

    private IEnumerator Repeat(AudioClip clip)
    {
        var length = Math.Max(clip.length, 0.05f);
        var wait = YieldInstructionCache.WaitForSeconds(length);
        while (true)
        {
            audioSource?.PlayOneShot(clip, 1f);
            yield return wait;
        }
    }

    public void StopLoop(E_SFX eSFX)
    {
        if (_dicLoop is not null && _dicLoop.Remove(eSFX, out var routine))
        {
            StopCoroutine(routine);
        }
    }

    public void Play(string strSFX, bool test) => Play(ParseName(strSFX));

    public void PlayLoop(string strSFX, bool test) => PlayLoop(ParseName(strSFX));

    public void StopLoop(string strSFX, bool test) => StopLoop(ParseName(strSFX));

    // An unknown name plays the first clip, as the shared enum conversion gives value 0 for it.
    private static E_SFX ParseName(string name)
    {
        Utility.TryConvertEnumToEnum(name, out E_SFX value);
        return value;
    }
}
