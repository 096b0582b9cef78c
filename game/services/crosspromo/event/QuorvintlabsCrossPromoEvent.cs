namespace Quorvintlabs.CrossPromo.Event;

/// <summary>App-wide events of the promotion view, for whoever wants to count them.</summary>
public static class QuorvintlabsCrossPromoEvent
{
    static QuorvintlabsCrossPromoEvent()
    {
        EngineRuntime.RegisterReset(static () =>
        {
            Click = null;
            Show = null;
        });
    }

    public static event Action<ClickEvent>? Click;

    /// <summary>Raised when a title is shown; it carries the same record as a tap.</summary>
    public static event Action<ClickEvent>? Show;

    public static void OnClick(string id) => Click?.Invoke(new ClickEvent(QuorvintlabsCrossPromo.Group, id));

    public static void OnShow(string id) => Show?.Invoke(new ClickEvent(QuorvintlabsCrossPromo.Group, id));
}
