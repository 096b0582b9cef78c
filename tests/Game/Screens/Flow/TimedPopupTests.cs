/*
 * Checks that popups which close by themselves ignore the back key and report their close once, at
 * the end of their set time.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Screens.Flow;

[Collection(AppCollection.Name)]
public sealed class TimedPopupTests
{
    [Theory]
    [InlineData(E_Resource.UIPrePlay, SlideMotion.TOTAL)]
    [InlineData(E_Resource.UIRewardBooster, UIBooster.SHOW_SECONDS)]
    [InlineData(E_Resource.PopupNoPossibleMoves, SlideMotion.TOTAL)]
    public void The_back_key_leaves_a_timed_popup_running_and_its_close_comes_once_on_time(E_Resource id, float seconds)
    {
        using var app = new FlowApp(1);
        app.Boot(7);
        app.RunUntil(() => app.ActiveScene == "Lobby");
        int closed = 0;
        var popup = PopupManager.Instance.Show<AbstractPopup>(id)!;
        ((IEnginePopup)popup).Set(() => closed++);

        Input.Push(new InputEvent(InputEventKind.BackKey, Vector2.Zero));
        // Stops 0.2 s short of the close; the 0.4 s run below ends 0.2 s past it, so the close
        // must fall within that window.
        app.Run(seconds - 0.2);
        Assert.True(PopupManager.Instance.IsShow(id));
        Assert.Equal(0, closed);
        app.Run(0.4);
        Assert.Equal(1, closed);
        Assert.False(PopupManager.Instance.IsShow(id));
    }
}
