using Pralinovia.Tests.Game.Services;

namespace Pralinovia.Tests.Game.Screens.LobbyTests;

/// <summary>
/// The whole game booted headless into the lobby, with a wall clock the test sets, an advertising service
/// the test drives, and taps that behave like the pointer (a hidden or disabled button takes none).
/// </summary>
public sealed class LobbyApp : IDisposable
{
    public static readonly DateTime Monday = new(2026, 12, 28, 10, 0, 0);

    private readonly Func<Ad.IAdSdk> _previousSdk;

    public LobbyApp(int level, params int[] levels) : this(level, null, levels)
    {
    }

    /// <summary>Boots a player at <paramref name="level"/>; <paramref name="prepare"/> may fill the settings store first.</summary>
    public LobbyApp(int level, Action? prepare, params int[] levels)
        : this(new FlowApp(levels.Length == 0 ? [level] : levels), level, prepare)
    {
    }

    /// <summary>Boots a player at <paramref name="level"/> on the given game data.</summary>
    public LobbyApp(FlowApp flow, int level, Action? prepare)
    {
        _previousSdk = Ad.AdNetworkManager.sdkFactory;
        Ad.AdNetworkManager.sdkFactory = () => sdk;
        Flow = flow;
        Now = Monday;
        LobbyClock.Now = () => Now;
        prepare?.Invoke();
        if (level > 0)
        {
            Flow.Boot(level);
            Flow.RunUntil(() => Flow.ActiveScene is "Lobby" or "Game");
            Flow.Run(0.1);
        }
    }

    public FakeAdSdk sdk { get; } = new();

    public FlowApp Flow { get; }

    public DateTime Now { get; set; }

    public BasicUserData Player => Flow.Player;

    public int Coins => Player.coin.Value;

    public int Stock(GameItemBase.E_ItemsType item) => Player.boosterItemCount[(int)item].Value;

    public void Run(double seconds) => Flow.Run(seconds);

    public T? Top<T>() where T : class => PopupManager.Instance.currentPopup as T;

    public T? Shown<T>(E_Resource id) where T : class
        => PopupManager.Instance.IsShow(id) ? PopupManager.Instance.popups[id] as T : null;

    /// <summary>A tap as the pointer makes it: nothing when the button is hidden, switched off or not interactable.</summary>
    public static bool Tap(Button? button)
    {
        Assert.NotNull(button);
        if (!button.isActiveAndEnabled || !button.IsInteractable())
        {
            return false;
        }
        button.Click();
        return true;
    }

    public void LoadVideo()
    {
        sdk.video.RaiseLoaded();
        Run(0.1);
    }

    /// <summary>The video that a tap started is watched to its reward, its events raised off the main thread.</summary>
    public void WatchVideo()
    {
        sdk.video.RaiseOpening();
        sdk.video.RaiseRewarded();
        sdk.video.RaiseClosed();
        Run(0.1);
    }

    public void BackKey()
    {
        var top = PopupManager.Instance.currentPopup;
        if (top is not null && top.isApplyAndroidBackButton)
        {
            top.AndroidBackButton();
        }
    }

    /// <summary>Shuts the app down and boots it again on the same persistent folder; the clock and service stay.</summary>
    public LobbyApp Restart(int runSeconds = 3)
    {
        Flow.Runtime.Shutdown();
        var next = new LobbyApp(Flow.Restart(), 0, null) { Now = Now };
        next.Flow.Boot();
        next.Flow.RunUntil(() => next.Flow.ActiveScene is "Lobby" or "Game");
        next.Run(runSeconds * 0.1);
        return next;
    }

    public void Dispose()
    {
        Ad.AdNetworkManager.sdkFactory = _previousSdk;
        Flow.Dispose();
    }
}
