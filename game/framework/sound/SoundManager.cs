namespace Quorvint;

/// <summary>
/// The one place music and effects play from. Clips are bound by number: <see cref="arrBGM"/> by
/// <see cref="E_BGM"/> and <see cref="arrSFX"/> by <see cref="E_SFX"/>, each clip named like its enum value.
/// </summary>
public sealed partial class SoundManager : SingletonForGameObject<SoundManager>
{
    public AudioClip?[] arrBGM = Array.Empty<AudioClip?>();
    public AudioClip?[] arrSFX = Array.Empty<AudioClip?>();
    private SFXPlayer? _sfx;
    private BGMPlayer? _bgm;

    public SFXPlayer sfx => _sfx is not null && Exists(_sfx) ? _sfx : _sfx = MakeSfx();

    public BGMPlayer bgm => _bgm is not null && Exists(_bgm) ? _bgm : _bgm = MakeBgm();

    protected override void QuorvintAwake()
    {
        base.QuorvintAwake();
        if (arrBGM.Length == 0)
        {
            arrBGM = LoadClips<E_BGM>();
        }
        if (arrSFX.Length == 0)
        {
            arrSFX = LoadClips<E_SFX>();
        }
        _bgm = MakeBgm();
        _sfx = MakeSfx();
    }

    /// <summary>One clip per enum value, named like the value, from the shipped sounds.</summary>
    private static AudioClip?[] LoadClips<TEnum>() where TEnum : struct, Enum
    {
        var names = Enum.GetNames<TEnum>();
        var clips = new AudioClip?[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            clips[i] = AudioClip.Load(names[i]);
        }
        return clips;
    }

    private BGMPlayer MakeBgm()
    {
        var p = gameObject.AddComponent<BGMPlayer>();
        p.SetAudioClipList(arrBGM);
        return p;
    }

    private SFXPlayer MakeSfx()
    {
        var p = gameObject.AddComponent<SFXPlayer>();
        p.SetAudioClipList(arrSFX);
        return p;
    }
}
