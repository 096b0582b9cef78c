/*
 * Checks the chests offered at every tenth level: which one the main page offers, what claiming
 * pays and how the page changes afterwards. Claims are stored as one flag per milestone level, and
 * the page turns the flags and the player's level into a target and one of two buttons, claim or
 * notice. Tests that write flags directly must call Page.Init() afterwards, because the page has
 * already filled itself during the boot. The last two tests cover the return from a level and a
 * player beyond the final level.
 */
using Pralinovia.Tests.Engine;
using Store = Pralinovia.Engine.Settings;

namespace Pralinovia.Tests.Game.Screens.LobbyTests;

[Collection(AppCollection.Name)]
public sealed class MilestoneTests
{
    /// <summary>
    /// Looked up on each use, so a test gets the page of the lobby that is current at that moment.
    /// </summary>
    private static MainPage Page => Quorvint.Lobby.Instance.mainview!;

    /// <summary>
    /// Writes the flags only: no coins are paid and the page is not refreshed.
    /// </summary>
    private static void Claim(params int[] levels)
    {
        foreach (var level in levels)
        {
            PlayerPrefsManager.SetInt(MainPage.MilestoneKey(level), MainPage.CLAIMED);
        }
    }

    /// <summary>
    /// Columns: player level, milestones already claimed, whether a chest is ready, and the target.
    /// Level 10 counts as reached. At level 35 with only 20 claimed, 10 and 30 are open and the
    /// lower one wins; with 10, 20 and 30 claimed, the target moves on to 40.
    /// </summary>
    public static TheoryData<int, int[], bool, int> Offers => new()
    {
        { 9, [], false, 10 },
        { 10, [], true, 10 },
        { 19, [10], false, 20 },
        { 35, [20], true, 10 },
        { 35, [10, 20, 30], false, 40 },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_page_offers_the_lowest_unclaimed_milestone_reached_or_else_the_next_one(int level, int[] claimed,
        bool ready, int target)
    {
        using var app = new LobbyApp(level, LobbyTestKit.ClaimedToday, 9);
        Claim(claimed);
        Page.Init();
        Assert.Equal(ready, Page.buttonRewardClaim!.gameObject.activeSelf);
        // The two buttons exclude each other, so exactly one is visible in each case.
        Assert.Equal(!ready, Page.buttonRewardNotice!.gameObject.activeSelf);
        Assert.Equal(target, Page.targetRewardLevel);
        if (!ready)
        {
            Assert.Equal(target.ToString(System.Globalization.CultureInfo.InvariantCulture), Page.textButtonRewardNotice!.text);
        }
    }

    [Fact]
    public void Claiming_at_level_35_pays_100_coins_each_for_10_then_30_and_opens_the_chest()
    {
        using var app = new LobbyApp(35, LobbyTestKit.ClaimedToday, 9);
        Claim(20);
        Page.Init();
        int coins = app.Coins;
        Assert.True(LobbyApp.Tap(Page.buttonRewardClaim));
        Assert.Equal(coins + MainPage.MILESTONE_COINS, app.Coins);
        Assert.True(MainPage.IsClaimed(10));
        // The key is spelled out here on purpose of the check: claims are saved under this name,
        // and a changed key format would make claimed chests available again.
        Assert.Equal(1, PlayerPrefsManager.GetInt("r10", 0));
        Assert.True(PopupManager.Instance.IsShow(E_Resource.PopupRewardClaim));
        // Milestone 20 was marked as claimed above, so the target jumps from 10 to 30, which level
        // 35 has also reached.
        Assert.Equal(30, Page.targetRewardLevel);
        Assert.True(Page.buttonRewardClaim!.gameObject.activeSelf);

        app.Run(0.2);
        var chest = app.Top<PopupRewardClaim>()!;
        LobbyApp.Tap(chest.buttonOpen);
        app.Run(0.2);
        // Shortly after the chest is tapped, Claim must still be hidden; it appears only once the
        // prize has been shown.
        Assert.False(chest.buttonClaim!.gameObject.activeSelf);
        // The chest opens, then rests in its loop; the prize fades in once and Claim appears once.
        app.Run(ChestRig.OPEN_SECONDS + PopupRewardClaim.PRIZE_FADE_SECONDS + ChestRig.IDLE_SECONDS * 3);
        Assert.Equal(PopupRewardClaim.IDLE_CLIP, chest.treasureeffect!.AnimationState.GetCurrent(0)!.animation!.name);
        Assert.True(chest.buttonClaim.gameObject.activeSelf);
        Assert.Equal(1f, chest.rewardText!.color.a);
        Assert.True(LobbyApp.Tap(chest.buttonClaim));
        Assert.False(PopupManager.Instance.IsShow(E_Resource.PopupRewardClaim));

        // This second claim is for milestone 30, bringing the total to two payments. Nothing up to
        // level 35 is left, so the page turns to 40 and shows the notice.
        LobbyApp.Tap(Page.buttonRewardClaim);
        Assert.Equal(coins + 2 * MainPage.MILESTONE_COINS, app.Coins);
        Assert.Equal(40, Page.targetRewardLevel);
        Assert.True(Page.buttonRewardNotice!.gameObject.activeSelf);
    }

    [Fact]
    public void The_notice_names_the_level_of_the_next_chest()
    {
        using var app = new LobbyApp(12, LobbyTestKit.ClaimedToday, 9);
        Claim(10);
        Page.Init();
        LobbyApp.Tap(Page.buttonRewardNotice);
        var notice = app.Top<PopupRewardNotice>();
        Assert.Equal("LEVEL 20", notice!.textLevel!.text);
        app.Run(0.1);
        LobbyApp.Tap(notice.buttonContinue);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.PopupRewardNotice));
    }

    [Fact]
    public void The_page_fills_itself_again_when_the_lobby_comes_back_from_a_level_and_its_cameras_rest_meanwhile()
    {
        using var app = new LobbyApp(9, LobbyTestKit.ClaimedToday, 9, 10);
        // The same object is checked before, during and after the level, so the lobby has to
        // survive the scene change with its cameras switched off and on again.
        var lobby = Quorvint.Lobby.Instance;
        Assert.True(Page.buttonRewardNotice!.gameObject.activeSelf);
        app.Flow.PlayFromLobby();
        app.Flow.RunUntil(() => app.Flow.ActiveScene == "Game" && !SceneTransitionManager.Instance.IsChanging);
        Assert.Equal((false, false), (lobby.mainCamera!.enabled, lobby.canvasCamera!.enabled));
        app.Flow.RunUntil(app.Flow.PastStartSlide);
        Pralinovia.Game.Instance.CustomHandleClearGame();
        app.Run(3);
        UILevelComplete.Instance.btnNext!.Click();
        app.Flow.RunUntil(() => app.Flow.ActiveScene == "Lobby" && !SceneTransitionManager.Instance.IsChanging);
        Assert.Equal(10, app.Player.level.Value);
        // No Init call is made here. The page must notice by itself that the player went from 9 to
        // 10, which turns the notice into a claim.
        Assert.True(Page.buttonRewardClaim!.gameObject.activeSelf);
        Assert.Equal(10, Page.targetRewardLevel);
        Assert.Equal((true, true), (lobby.mainCamera.enabled, lobby.canvasCamera.enabled));
    }

    [Fact]
    public void Past_the_last_level_the_page_says_coming_soon_and_the_play_button_does_nothing()
    {
        using var app = new LobbyApp(Static.MAX_LEVEL + 1, LobbyTestKit.ClaimedToday, 9);
        Assert.True(Page.textCommingSoon!.gameObject.activeSelf);
        Assert.False(Page.textButtonPlay!.gameObject.activeSelf);
        Assert.False(Page.buttonPlay!.gameObject.activeSelf);
        // The handler is called directly because the button is hidden and a tap would be refused.
        // The handler itself has to refuse a level beyond the last.
        Page.OnButtonPlay();
        Assert.False(PopupManager.Instance.IsShow(E_Resource.PopupLevelPlay));
    }
}
