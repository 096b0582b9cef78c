using R3;

namespace Pralinovia;

/// <summary>
/// The rewarded-video service the screens use. The advertising side installs itself here; until it does,
/// no video is ever ready, so the video buttons keep their loading look and a tap does nothing.
/// </summary>
public static class RewardVideo
{
    private static readonly ReactiveProperty<bool> s_never = new(false);
    private static IRewardVideo? s_current;

    static RewardVideo() => EngineRuntime.RegisterReset(static () => s_current = null);

    public static void Install(IRewardVideo? service) => s_current = service;

    public static ReadOnlyReactiveProperty<bool> IsLoadedReward => s_current?.IsLoadedReward ?? s_never;

    public static bool IsReady => IsLoadedReward.CurrentValue;

    public static bool Show(Action onReward) => s_current is not null && s_current.ShowRewardAd(onReward);
}
