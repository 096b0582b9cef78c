/*
 * Changes the music by running volume fades as coroutines. PlaySound starts FadeIn when nothing is
 * playing; otherwise it keeps the new clip in _clipNextBgm and starts FadeOut, which swaps the
 * clip at zero volume and then starts FadeIn. Stop leaves no next clip, so its fade ends in
 * silence.
 */
using System.Collections;

namespace Quorvint;

/// <summary>A music player that fades the old clip out and the new one in, in steps of 0.1 every 0.1 s.</summary>
public sealed class BGMPlayerFadeInOut : BGMPlayer
{
    private const float _FADE_TICK_TIME = 0.1f;

    private bool _bAudioClipFading;
    private AudioClip? _clipNextBgm;

    public override void Stop()
    {
        _clipNextBgm = null;
        _nowAudioClip = null;
        StopAllCoroutines();
        StartCoroutine(FadeOut());
    }

    protected override void PlaySound(AudioClip? audioClip)
    {
        if (audioSource is null || audioSource.mute)
        {
            return;
        }
        if (_bAudioClipFading)
        {
            // Two fades at once would both move the volume, so the running one ends first. FadeOut
            // goes on from the level reached: cut at 0.4, it needs about four more steps.
            StopAllCoroutines();
        }
        _nowAudioClip = audioClip;
        if (audioSource.isPlaying)
        {
            _clipNextBgm = audioClip;
            StartCoroutine(FadeOut());
        }
        else
        {
            _clipNextBgm = null;
            audioSource.clip = audioClip;
            StartCoroutine(FadeIn());
        }
    }

    private IEnumerator FadeIn()
    {
        _bAudioClipFading = true;
        audioSource!.volume = 0f;
        audioSource.Play();
        while (audioSource.volume < 1f)
        {
            audioSource.volume += 0.1f;
            yield return YieldInstructionCache.WaitForSeconds(_FADE_TICK_TIME);
        }
        audioSource.volume = 1f;
        _bAudioClipFading = false;
    }

    private IEnumerator FadeOut()
    {
        _bAudioClipFading = true;
        while (audioSource!.volume > 0f)
        {
            audioSource.volume -= 0.1f;
            yield return YieldInstructionCache.WaitForSeconds(_FADE_TICK_TIME);
        }
        // Repeated steps of 0.1 may not land exactly on zero.
        audioSource.volume = 0f;
        audioSource.Stop();
        _bAudioClipFading = false;
        if (_clipNextBgm is not null)
        {
            audioSource.clip = _clipNextBgm;
            _clipNextBgm = null;
            StartCoroutine(FadeIn());
        }
    }
}
