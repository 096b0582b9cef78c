/*
 * Lets AdNetworkManager merge readiness flags and show through the first ready network.
 */
using R3;

namespace Ad;

/// <summary>One advertising service as the ad manager sees it.</summary>
public interface IAdNetwork
{
    void Init(Action? open, Action? close);

    void Setting(object[]? param);

    ReadOnlyReactiveProperty<bool> IsLoadedInterstitial { get; }

    ReadOnlyReactiveProperty<bool> IsLoadedReward { get; }

    /// <summary>
    /// While false, the manager passes over this network's interstitial even if loaded.
    /// </summary>
    ReadOnlyReactiveProperty<bool> EnableInterstitial { get; }

    ReadOnlyReactiveProperty<bool> AdShowing { get; }

    void ShowInterstitialAD();

    void ShowRewardAd(Action rewardCallBack);
}
