namespace Pralinovia;

/// <summary>The level-play popups' shared entrance: the dimmer fades in and the panel springs up; buttons switch on.</summary>
public static class LevelPlayMotion
{
    public static void ShowPanel(AbstractPopup owner, Image? blocker, GameObject? panel, float amplitude, float period,
        Button? close, Button? play)
    {
        LobbyKit.FadeInBlocker(blocker, owner);
        LobbyKit.SpringIn(panel?.transform, owner, () => Enable(true, close, play), LobbyKit.SPRING_SECONDS, amplitude,
            period);
        Enable(true, close, play);
    }

    public static void Enable(bool on, Button? close, Button? play)
    {
        if (close is not null)
        {
            close.enabled = on;
        }
        if (play is not null)
        {
            play.enabled = on;
        }
    }
}
