using Store = Pralinovia.Engine.Settings;

namespace Pralinovia.Tests.Game.Screens.LobbyTests;

/// <summary>Save states the lobby tests start from.</summary>
public static class LobbyTestKit
{
    /// <summary>The calendar claimed an hour before the test's clock, so the play panel stands in front.</summary>
    public static void ClaimedToday()
    {
        Store.SetInt(UIDailyReward.KEY_LATEST_DAY, 0);
        Store.SetString(UIDailyReward.KEY_DATE_REWARD,
            LobbyApp.Monday.AddHours(-1).ToString(UIDailyReward.DATE_FORMAT, System.Globalization.CultureInfo.CurrentCulture));
    }

    public static int[] Stocks(LobbyApp app)
        => [.. Enumerable.Range(0, BasicUserData.BOOSTER_ITEM_KINDS).Select(i => app.Stock((GameItemBase.E_ItemsType)i))];
}
