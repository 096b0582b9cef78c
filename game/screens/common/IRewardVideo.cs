using R3;

namespace Pralinovia;

/// <summary>
/// What the result screens need of rewarded videos: whether one is ready (and when that changes, on the
/// main thread), and playing one with an action run only when it was watched to its reward.
/// </summary>
public interface IRewardVideo
{
    ReadOnlyReactiveProperty<bool> IsLoadedReward { get; }

    /// <summary>False, with nothing shown, when no video is ready.</summary>
    bool ShowRewardAd(Action onReward);
}
