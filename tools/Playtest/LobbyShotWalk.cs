/*
 * Drives the lobby through a fixed series of states and asks the given shot callback for a picture
 * of each. Walk is an iterator: whoever runs it must carry out the waits and shot routines it
 * yields, or the pictures come before the screens are ready. The steps build on each other through
 * the stored player level, the open popups and GameState, so their order matters. Popups that need
 * no interaction go through the Popup helper, which opens, waits, shoots and hides.
 */
using System.Collections;

namespace Pralinovia.Playtest;

/// <summary>
/// The lobby part of the shot walk: the daily calendar and its reward, the lobby with its play panel and
/// milestone chest, the chest notice and the chest opening, the bonus wheel spinning and paying, the gold
/// shop, and every popup of the lobby that no screen opens (the older coin shop, level-play, level-end and
/// in-game offer popups). A player at level 9 walks in; the chest is reached by raising the stored level.
/// </summary>
public static class LobbyShotWalk
{
    /// <summary>
    /// Seconds between opening something and its picture, unless a step needs a different wait.
    /// </summary>
    private const float SETTLE = 0.8f;
    private const int MILESTONE_LEVEL = 10;
    private const int GAUGE_LEVEL = 3;
    private const int RANK_LEVEL = 12;

    public static IEnumerator Walk(Func<string, IEnumerator> shot)
    {
        var user = GameDataManager.Instance.userData.BasicData;
        // Stored before the scene change, so the lobby is entered one level short of the
        // milestone.
        user.level.Value = MILESTONE_LEVEL - 1;
        SceneTransitionManager.Instance.ChangeScene(SceneType.E_LOBBY, null, false);
        yield return Wait(1.2f);
        yield return shot("lobby_calendar");
        // The cast gives null when another popup, or none, is on top; the click is then skipped
        // and the walk still takes its pictures.
        var calendar = PopupManager.Instance.currentPopup as UIDailyReward;
        calendar?.btnOk?.Click();
        yield return Wait(0.7f);
        yield return shot("lobby_calendar_reward");
        yield return Wait(2.2f);
        yield return shot("lobby");

        Quorvint.Lobby.Instance.OpenRewardNoticePopup(MILESTONE_LEVEL);
        yield return Wait(SETTLE);
        yield return shot("lobby_chest_notice");
        PopupManager.Instance.Hide(E_Resource.PopupRewardNotice);

        // The level is raised only after the notice has been shot and hidden. Init follows the
        // change so that the page is set up with the milestone level before the claim button is
        // used.
        user.level.Value = MILESTONE_LEVEL;
        var page = Quorvint.Lobby.Instance.mainview;
        page?.Init();
        UISelectBoost.Instance.Show(0);
        yield return Wait(SETTLE);
        yield return shot("lobby_milestone_ready");
        page?.OnButtonRewardClaim();
        yield return Wait(SETTLE);
        yield return shot("lobby_chest_closed");
        // Fetched after the claim and its wait, since the claim is what should bring the chest
        // popup up. The same reference serves for opening and claiming.
        var chest = PopupManager.Instance.Get<PopupRewardClaim>(E_Resource.PopupRewardClaim);
        chest?.OnButtonOpen();
        // Two pictures of one opening: the first 0.45 seconds after the click, while it is moving,
        // the second a further 2.4 seconds later.
        yield return Wait(0.45f);
        yield return shot("lobby_chest_opening");
        yield return Wait(2.4f);
        yield return shot("lobby_chest_open");
        chest?.OnButtonClaim();
        yield return Wait(SETTLE);

        var wheel = ScreenPopups.Open<UIBonusSpin>(E_Resource.UIBonusSpin);
        yield return Wait(SETTLE);
        yield return shot("lobby_wheel");
        wheel?.StartSpin();
        yield return Wait(1.5f);
        yield return shot("lobby_wheel_spinning");
        // Waits frame by frame until both flags are down instead of for a set time, so the prize
        // picture follows the real end of the spin. Without a wheel the loop is skipped.
        while (wheel is not null && (wheel.spin || wheel.stopspin))
        {
            yield return null;
        }
        yield return Wait(0.7f);
        yield return shot("lobby_wheel_prize");
        yield return Wait(2f);

        ScreenPopups.Open<UIReward>(E_Resource.UIReward)?.SetBoost((int)GameItemBase.E_ItemsType.ITEM_IDX_SINGLE_HAMMER, 1, null);
        yield return Wait(0.6f);
        yield return shot("lobby_reward_booster");
        yield return Wait(2f);

        ScreenPopups.Open<UIGoldShop>(E_Resource.UIGoldShop);
        yield return Wait(SETTLE);
        yield return shot("lobby_gold_shop");
        PopupManager.Instance.Hide(E_Resource.UIGoldShop);

        yield return Popup<AbstractPopup>(E_Resource.PopupCoinShop, "coin_shop", shot);
        yield return Popup<AbstractPopup>(E_Resource.PopupLevelPlay, "level_play", shot);
        yield return Popup<AbstractPopup>(E_Resource.PopupLevelPlayTestMode, "level_play_test", shot);

        // The scores and level are set before the level-end popups open, as those show the state
        // of a finished game. The score of 2480 is above all three listed scores.
        var state = GameState.Instance;
        state.scores = ["100", "200", "300"];
        state.CurrentScore = 2480;
        state.CurrentLevel = GAUGE_LEVEL;
        yield return Popup<AbstractPopup>(E_Resource.PopupLevelClear, "level_clear_gauge", shot, 1.6f);
        // The same popup is shot at three levels, 3, GAUGE_LEVELS and 12, for its gauge, chest and
        // rank pictures; each level must be in place before its Open.
        state.CurrentLevel = PopupLevelClear.GAUGE_LEVELS;
        ScreenPopups.Open<PopupLevelClear>(E_Resource.PopupLevelClear);
        yield return Wait(4f);
        yield return shot("level_clear_chest");
        // The button is clicked before the popup is hidden, so the chest form is answered before
        // the rank form opens.
        PopupManager.Instance.Get<PopupLevelClear>(E_Resource.PopupLevelClear)?.fivelevelbuttonok?.Click();
        PopupManager.Instance.Hide(E_Resource.PopupLevelClear);
        state.CurrentLevel = RANK_LEVEL;
        yield return Popup<AbstractPopup>(E_Resource.PopupLevelClear, "level_clear_rank", shot, 1.6f);
        yield return Popup<AbstractPopup>(E_Resource.PopupLevelFailRetry, "level_fail_retry", shot);
        yield return Popup<AbstractPopup>(E_Resource.PopupOutOfMoves, "out_of_moves", shot);
        yield return Popup<AbstractPopup>(E_Resource.UIADBoost, "ad_boost", shot);
    }

    /// <summary>
    /// The last yield leaves one frame between hiding this popup and whatever the walk opens next.
    /// The type argument only matters to ScreenPopups.Open.
    /// </summary>
    private static IEnumerator Popup<T>(E_Resource id, string name, Func<string, IEnumerator> shot, float settle = SETTLE)
        where T : class
    {
        ScreenPopups.Open<T>(id);
        yield return Wait(settle);
        yield return shot(name);
        PopupManager.Instance.Hide(id);
        yield return null;
    }

    private static WaitForSeconds Wait(float seconds) => new(seconds);
}
