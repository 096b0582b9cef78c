namespace Pralinovia;

/// <summary>The praise after a long cascade; a short one shows nothing and is finished at once.</summary>
public sealed class ComboToastEffect : ToastEffectBase
{
    public const string TOAST_GREAT = "TOAST_GREAT";
    public const string TOAST_PANTASTIC = "TOAST_PANTASTIC";
    public const string TOAST_BRAVO = "TOAST_BRAVO";
    public const int GREAT_FROM = 3;
    public const int PANTASTIC_FROM = 5;
    public const int BRAVO_FROM = 8;

    private readonly int _intCombo;

    public ComboToastEffect(int combo)
    {
        _intCombo = combo;
        string? key = KeyOf(combo);
        if (key is null)
        {
            isDone = true;
            return;
        }
        TakeSkin(key);
    }

    public int combo => _intCombo;

    protected override E_SoundType StartSound => E_SoundType.COMBO_SLIDE;

    /// <summary>The banner a combo earns, or none below the praise threshold.</summary>
    public static string? KeyOf(int combo) => combo switch
    {
        >= BRAVO_FROM => TOAST_BRAVO,
        >= PANTASTIC_FROM => TOAST_PANTASTIC,
        >= GREAT_FROM => TOAST_GREAT,
        _ => null,
    };

    public override void Play()
    {
        if (KeyOf(_intCombo) is null)
        {
            isDone = true;
            return;
        }
        base.Play();
    }
}
