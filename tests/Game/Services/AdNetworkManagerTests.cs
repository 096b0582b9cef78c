/*
 * Tests the ad manager and its adapter against a fake SDK: loading, showing, rewarding and
 * retrying videos, and counting towards interstitials. The constructor installs the fake, starts
 * the manager and runs one frame, so each test begins with the first ads already requested. Tests
 * raise SDK events by hand and then step the scene, because their effects reach the game in a
 * later frame on the main thread. Long waits run just short of a delay and then just past it,
 * which pins the delay from both sides.
 */
using Ad;
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Framework;
using R3;

namespace Pralinovia.Tests.Game.Services;

[Collection(AppCollection.Name)]
public sealed class AdNetworkManagerTests : IDisposable
{
    private readonly FrameworkScene _scene = new();
    private readonly FakeAdSdk _sdk = new();
    private readonly AdNetworkManager _ads;
    /// <summary>
    /// Holds each readiness value together with whether it arrived on the main thread, in order of
    /// arrival.
    /// </summary>
    private readonly List<(bool value, bool mainThread)> _ready = new();

    public AdNetworkManagerTests()
    {
        // Set before RuntimeInit, which starts the manager on whatever SDK the factory gives.
        AdNetworkManager.sdkFactory = () => _sdk;
        _ads = AdNetworkManager.Instance;
        AdNetworkManager.RuntimeInit();
        // Subscribed before the first frame so that the starting value is recorded too; this is
        // the (false, true) that heads the list.
        _ads.IsLoadedReward.Subscribe(v => _ready.Add((v, MainThreadQueue.IsMainThread)));
        _scene.Step();
    }

    public void Dispose() => _scene.Dispose();

    private AdNetwork Adapter => (AdNetwork)_ads.listAdNetworks[0];

    private void LoadVideo()
    {
        _sdk.video.RaiseLoaded();
        _scene.Step();
    }

    [Fact]
    public void The_first_video_is_asked_for_a_frame_after_start_and_its_readiness_reaches_the_main_thread()
    {
        Assert.Equal(1, _sdk.video.loads);
        Assert.Equal([(false, true)], _ready);
        LoadVideo();
        Assert.Equal([(false, true), (true, true)], _ready);
        Assert.Equal(AdSdkAdapter.ADAPTER_DELAY_FAILED, Adapter.delayFailed);
        Assert.Equal(AdSdkAdapter.ADAPTER_DELAY_COMPLETED, Adapter.delayCompleted);
    }

    [Fact]
    public void A_watched_video_rewards_once_in_the_frame_after_the_close_and_the_next_one_is_asked_for_ten_seconds_later()
    {
        LoadVideo();
        var rewards = 0;
        Assert.True(_ads.ShowRewardAd(() => rewards++));
        // Readiness drops inside the call itself, without waiting for a frame; that is what stops
        // a second press.
        Assert.False(Adapter.IsLoadedReward.CurrentValue);
        Assert.True(Adapter.AdShowing.CurrentValue);

        _sdk.video.RaiseOpening();
        _sdk.video.RaiseRewarded();
        _sdk.video.RaiseClosed();
        // The close has been reported but no frame has run: the reward must not run inside the
        // SDK's callback.
        Assert.Equal(0, rewards);
        _scene.Step();
        Assert.Equal(1, rewards);
        Assert.False(Adapter.AdShowing.CurrentValue);

        // Further frames must not pay the same reward again.
        _scene.Step(10);
        Assert.Equal(1, rewards);
        var loadsBefore = _sdk.video.loads;
        // 9.5 seconds fall short of the ten-second delay, so the load count stands still; the next
        // 0.7 seconds carry it past ten.
        _scene.App.Run(9.5);
        Assert.Equal(loadsBefore, _sdk.video.loads);
        _scene.App.Run(0.7);
        Assert.Equal(loadsBefore + 1, _sdk.video.loads);
    }

    [Fact]
    public void A_video_closed_early_gives_nothing_but_a_reward_reported_just_after_the_close_still_counts()
    {
        LoadVideo();
        var rewards = 0;
        _ads.ShowRewardAd(() => rewards++);
        _sdk.video.RaiseClosed();
        _scene.Step();
        Assert.Equal(0, rewards);

        // Passes the ten-second delay, so the next video has been requested before it is reported
        // as loaded.
        _scene.App.Run(10.5);
        LoadVideo();
        _ads.ShowRewardAd(() => rewards++);
        // The order is reversed but both events come before the next frame. The decision is made
        // in that frame, so the late reward still counts.
        _sdk.video.RaiseClosed();
        _sdk.video.RaiseRewarded();
        _scene.Step();
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void Two_presses_in_one_frame_show_one_video_and_the_second_gets_the_toast()
    {
        LoadVideo();
        Assert.True(_ads.ShowRewardAd(static () => { }));
        // No frame lies between the two presses; the second finds nothing ready, returns false and
        // shows the toast.
        Assert.False(_ads.ShowRewardAd(static () => { }));
        Assert.Equal(1, _sdk.video.shows);
        Assert.Equal(AdNetworkManager.NOT_READY_TOAST, ToastMessage.Instance.lastToast);
    }

    [Fact]
    public void Failed_loads_are_retried_ten_seconds_apart_without_end()
    {
        // Failure i follows load i: after the first failure the count stays 1 at 9.5 seconds and
        // becomes 2 at 10.2. The default retry limit is int.MaxValue, hence no end.
        for (var i = 1; i <= 3; i++)
        {
            _sdk.video.RaiseFailed();
            _scene.Step();
            Assert.Equal(i, Adapter.retryReward);
            _scene.App.Run(9.5);
            Assert.Equal(i, _sdk.video.loads);
            _scene.App.Run(0.7);
            Assert.Equal(i + 1, _sdk.video.loads);
        }
        // Readiness was false from the start and failures do not publish it again, so the list
        // keeps its single entry.
        Assert.Equal([(false, true)], _ready);
    }

    [Fact]
    public void A_video_gone_at_the_moment_of_showing_resets_the_showing_and_loads_again()
    {
        LoadVideo();
        // The SDK has lost the video while the adapter still believes it is ready.
        _sdk.video.IsLoaded = false;
        var loads = _sdk.video.loads;
        var rewards = 0;
        // Returns true although nothing is shown, as the manager accepted the request on the
        // adapter's readiness.
        Assert.True(_ads.ShowRewardAd(() => rewards++));
        Assert.Equal(0, _sdk.video.shows);
        Assert.False(Adapter.AdShowing.CurrentValue);
        // This load is requested immediately, without the ten-second wait that follows a close or
        // a failed load.
        Assert.Equal(loads + 1, _sdk.video.loads);
        LoadVideo();
        Assert.True(_ads.IsLoadedReward.CurrentValue);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void Every_second_condition_shows_an_interstitial_and_none_is_asked_for_after_a_close_while_they_are_off()
    {
        // Unlike the video, which is one object loaded again and again, each interstitial request
        // adds a new object to the list.
        var first = Assert.Single(_sdk.interstitials);
        Assert.Equal(1, first.loads);
        first.RaiseLoaded();
        _ads.IncInterstitial();
        Assert.Equal(0, first.shows);
        _ads.IncInterstitial();
        Assert.Equal(1, first.shows);
        Assert.True(Adapter.AdShowing.CurrentValue);

        first.RaiseClosed();
        _scene.Step();
        Assert.False(Adapter.AdShowing.CurrentValue);
        _scene.App.Run(9.5);
        Assert.Single(_sdk.interstitials);
        _scene.App.Run(0.7);
        var second = _sdk.interstitials[^1];
        Assert.Equal((2, 1), (_sdk.interstitials.Count, second.loads));

        second.RaiseLoaded();
        // A count of 0 switches the showing off: two further conditions pass with a loaded ad and
        // nothing appears.
        _ads.InterstitialCount(0);
        _ads.IncInterstitial();
        _ads.IncInterstitial();
        Assert.Equal(0, second.shows);

        _ads.InterstitialCount(AdNetworkManager.DEFAULT_INTERSTITIAL_COUNT);
        _ads.IncInterstitial();
        _ads.IncInterstitial();
        Assert.Equal(1, second.shows);
        // The single item is the interstitial switch. It is turned off while the ad is on screen,
        // so the close must not lead to a third request.
        Adapter.Setting([false]);
        second.RaiseClosed();
        _scene.Step();
        _scene.App.Run(10.5);
        Assert.Equal(2, _sdk.interstitials.Count);
    }

    /// <summary>
    /// The first number says how many leading items are passed. One item changes only the switch
    /// and leaves the defaults; with four, 5.4 and 7.2 arrive as 5 and 7, their fractions dropped.
    /// </summary>
    [Theory]
    [InlineData(1, false, int.MaxValue, 10.0, 10.0)]
    [InlineData(4, false, 3, 5.0, 7.0)]
    public void Setting_changes_as_many_values_as_it_is_given(int items, bool enable, int retries, double failed,
        double completed)
    {
        object[] all = [enable, 3, 5.4, 7.2];
        Adapter.Setting(all[..items]);
        Assert.Equal(enable, Adapter.EnableInterstitial.CurrentValue);
        Assert.Equal(retries, Adapter.retryCount);
        Assert.Equal(failed, Adapter.delayFailed);
        Assert.Equal(completed, Adapter.delayCompleted);
    }
}
