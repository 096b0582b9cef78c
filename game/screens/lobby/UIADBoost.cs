/*
 * Runs the offer from tap to payout. Start hooks up the buttons; a tap on the video button leads
 * through OnAd to the ad manager, which gets OnRewarded as its callback, and that draws a booster
 * and passes Close on to the reward popup. The close cross and the payout both end in Close, which
 * runs the callback left by Set.
 */
using R3;

namespace Pralinovia;

/// <summary>
/// The older in-game offer of one random booster for a rewarded video: the booster goes onto the running
/// level's board. Nothing in the game opens it.
/// </summary>
public sealed partial class UIADBoost : AbstractPopup
{
    public Button? btnClose;
    public Button? btnAD;
    /// <summary>
    /// Paired by index with arrBoostBlockType: one draw k picks from both, so they need the same
    /// length and order.
    /// </summary>
    public readonly int[] arrBoost = [0, 1, 2];
    public readonly E_Blocktype[] arrBoostBlockType = [E_Blocktype.WILD, E_Blocktype.BOMB, E_Blocktype.BOOMERANG];

    private Action? _onClose;
    private readonly CompositeDisposable _subscriptions = new();

    protected override void Start()
    {
        if (btnAD is not null)
        {
            _subscriptions.Add(VideoButton.Follow(btnAD));
            btnAD.Clicked += OnAd;
        }
        if (btnClose is not null)
        {
            btnClose.Clicked += OnCloseClicked;
        }
    }

    public void Set(Action? onClose) => _onClose = onClose;

    public void Close()
    {
        base.Hide();
        var done = _onClose;
        // Emptied before the call, so closing twice runs the callback once.
        _onClose = null;
        done?.Invoke();
    }

    private void OnAd()
    {
        ScreenPopups.PlayTap();
        if (!Ad.AdNetworkManager.Instance.IsLoadedReward.CurrentValue)
        {
            return;
        }
        Ad.AdNetworkManager.Instance.ShowRewardAd(OnRewarded);
    }

    private void OnRewarded()
    {
        int k = Rng.Range(0, arrBoost.Length);
        var reward = ScreenPopups.Open<UIReward>(E_Resource.UIReward);
        // With no popup to pay it, the booster goes straight to the game state, so the watched
        // video still earns its prize.
        if (reward is null)
        {
            GameState.Instance.boosters.Add(arrBoostBlockType[k]);
            Close();
            return;
        }
        reward.SetIngameBooster(arrBoost[k], (int)arrBoostBlockType[k], Close);
    }

    private void OnCloseClicked()
    {
        ScreenPopups.PlayTap();
        Close();
    }

    protected override void QuorvintOnDestroy()
    {
        _subscriptions.Dispose();
        if (btnAD is not null)
        {
            btnAD.Clicked -= OnAd;
        }
        if (btnClose is not null)
        {
            btnClose.Clicked -= OnCloseClicked;
        }
        base.QuorvintOnDestroy();
    }
}
