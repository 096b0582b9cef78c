namespace Quorvint;

/// <summary>
/// The shared show and hide motions of animated popups: the panel springs up from small while the dimmer
/// fades in, and sinks away while it fades out. Popups name their panel "Panel" and their dimmer "Dimmer".
/// </summary>
public static class PopupMotion
{
    public const string PANEL = "Panel";
    public const string DIMMER = "Dimmer";
    public const float SHOW_SECONDS = 0.32f;
    public const float HIDE_SECONDS = 0.2f;

    private static readonly float DimAlpha = Theme.Dim.a;

    /// <summary>A controller with the two popup states; no state plays on its own.</summary>
    public static AnimatorController Controller()
    {
        var show = new ClipBuilder(AnimatorPopup.POPUP_SHOW_ANIMATION_NAME, SHOW_SECONDS)
            .Scale(PANEL, 0f, 0.72f, 0.2f, 1.06f, 0.27f, 0.98f, SHOW_SECONDS, 1f)
            .Fade(DIMMER, 0f, 0f, 0.18f, DimAlpha)
            .Build();
        var hide = new ClipBuilder(AnimatorPopup.POPUP_HIDE_ANIMATION_NAME, HIDE_SECONDS)
            .Scale(PANEL, 0f, 1f, 0.06f, 1.04f, HIDE_SECONDS, 0.6f)
            .Fade(DIMMER, 0f, DimAlpha, HIDE_SECONDS, 0f)
            .Build();
        return new AnimatorController("popup")
            .State(AnimatorPopup.POPUP_SHOW_ANIMATION_NAME, show)
            .State(AnimatorPopup.POPUP_HIDE_ANIMATION_NAME, hide)
            .Default(null);
    }
}
