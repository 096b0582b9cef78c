/*
 * Drives the ad manager against the house ad service: a load that fails, a video watched to the
 * end, one closed early and one closed by the back key. The manager and the tests hold the same
 * HouseAdSdk, so a test can steer the service and look at its overlay through showing. StepUntil
 * waits for events that come from a worker thread, while App.Run plays the game time that a retry
 * or the video needs.
 */
using Ad;
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Framework;

namespace Pralinovia.Tests.Game.Services;

[Collection(AppCollection.Name)]
public sealed class HouseAdTests : IDisposable
{
    private const int MAX_WAIT_FRAMES = 500;
    private readonly FrameworkScene _scene = new();
    private readonly HouseAdSdk _sdk = new();
    private readonly AdNetworkManager _ads;

    public HouseAdTests()
    {
        // The factory is set before Instance and RuntimeInit are reached, so the manager that
        // starts up here gets this test's own service.
        AdNetworkManager.sdkFactory = () => _sdk;
        _ads = AdNetworkManager.Instance;
        AdNetworkManager.RuntimeInit();
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_failing_service_never_gets_ready_and_the_button_gets_the_toast()
    {
        _sdk.failLoads = true;
        var adapter = (AdNetwork)_ads.listAdNetworks[0];
        StepUntil(() => adapter.retryReward == 1);
        // Plays 10.5 s of game time so the retry after the first failure comes due; its failure
        // lifts retryReward from 1 to 2.
        _scene.App.Run(10.5);
        StepUntil(() => adapter.retryReward == 2);
        Assert.False(_ads.IsLoadedReward.CurrentValue);
        Assert.False(_ads.ShowRewardAd(static () => { }));
        Assert.Equal(AdNetworkManager.NOT_READY_TOAST, ToastMessage.Instance.lastToast);
    }

    /// <summary>Steps frames until the worker thread's event has crossed to the main thread.</summary>
    private void StepUntil(Func<bool> done)
    {
        // Bounded by frames, so an event that never comes ends in a failed assert and not in a
        // hang.
        for (var i = 0; i < MAX_WAIT_FRAMES && !done(); i++)
        {
            // Gives the worker thread real time to run, since frames alone pass almost at once.
            Thread.Sleep(1);
            _scene.Step();
        }
        Assert.True(done());
    }

    [Fact]
    public void The_house_video_plays_five_seconds_over_the_game_then_rewards()
    {
        StepUntil(() => _ads.IsLoadedReward.CurrentValue);
        var rewards = 0;
        _ads.ShowRewardAd(() => rewards++);
        _scene.Step();
        var overlay = _sdk.showing;
        Assert.NotNull(overlay);
        Assert.Equal("5", overlay!.textCountdown!.text);
        _scene.App.Run(3.0);
        Assert.Equal("2", overlay.textCountdown.text);
        Assert.Equal(0, rewards);
        // 3.0 + 2.1 = 5.1 s, just past the end of the five-second video, so the reward may now
        // arrive.
        _scene.App.Run(2.1);
        StepUntil(() => rewards == 1);
        Assert.Null(_sdk.showing);
    }

    [Fact]
    public void Closing_the_house_video_early_earns_nothing()
    {
        StepUntil(() => _ads.IsLoadedReward.CurrentValue);
        var rewards = 0;
        _ads.ShowRewardAd(() => rewards++);
        _scene.Step();
        _scene.App.Run(2.0);
        _sdk.showing!.buttonClose!.Click();
        StepUntil(() => !((AdNetwork)_ads.listAdNetworks[0]).AdShowing.CurrentValue);
        // Further frames after the close, so a reward that came late would still be counted.
        _scene.Step(5);
        Assert.Equal(0, rewards);
        Assert.Null(_sdk.showing);
    }

    [Fact]
    public void The_back_key_closes_a_playing_video_and_never_reaches_the_popup_under_it()
    {
        _scene.Template<CountingPopup>(E_Resource.PopupQuit);
        // Opened before the video, so it lies under the overlay when the back key is pressed.
        var popup = PopupManager.Instance.Show<CountingPopup>(E_Resource.PopupQuit)!;
        StepUntil(() => _ads.IsLoadedReward.CurrentValue);
        var rewards = 0;
        _ads.ShowRewardAd(() => rewards++);
        _scene.Step();
        Assert.NotNull(_sdk.showing);

        _scene.BackKey();
        _scene.Step(3);
        Assert.Null(_sdk.showing);
        Assert.Equal(0, popup.hides);
        Assert.True(PopupManager.Instance.IsShow(E_Resource.PopupQuit));
        // Longer than the whole video: had it played on unseen after the back key, its reward
        // would show here.
        _scene.App.Run(6);
        Assert.Equal(0, rewards);

        // With the video gone the key works on popups again.
        _scene.BackKey();
        _scene.Step();
        Assert.Equal(1, popup.hides);
    }
}
