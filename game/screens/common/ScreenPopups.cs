namespace Pralinovia;

/// <summary>What the screens share: the tap sound, and opening a popup that this build may not have yet.</summary>
public static class ScreenPopups
{
    public static void PlayTap() => PlaySfx(E_SFX.qrx_sfx_common_button_tap);

    public static void PlaySfx(E_SFX sfx)
    {
        if (SoundManager.HasInstance)
        {
            SoundManager.Instance.sfx.Play(sfx);
        }
    }

    public static void PlayInGame(E_SoundType sound) => GameSoundManager.Instance.PlaySFX(sound, 0);

    /// <summary>The popup shown from its template, or none (told once in the log) when the template is not built.</summary>
    public static T? Open<T>(E_Resource id) where T : class
    {
        if (!TemplateCatalog.Has(id.ToString()))
        {
            EngineLog.Info("no popup template " + id);
            return null;
        }
        return PopupManager.Instance.Show<T>(id);
    }
}
