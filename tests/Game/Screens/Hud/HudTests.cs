/*
 * Drives the in-game HUD built from its catalogue prototype under a bare canvas and checks what
 * its widgets show when the shared game state changes. xUnit makes a new instance per test, so the
 * constructor and Dispose bracket every case with a new scene. A test writes its level through
 * StartLevel, then changes GameState or a goal and reads the widgets, running the scene first
 * where a tween needs time. GameState and GameDataManager are singletons that outlive a test, so
 * each case sets the values it depends on.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Framework;

namespace Pralinovia.Tests.Game.Screens.Hud;

[Collection(AppCollection.Name)]
public sealed class HudTests : IDisposable
{
    private readonly FrameworkScene _scene = new();
    private readonly UIIngame _hud;

    /// <summary>
    /// User data is initialised before the HUD is made, and the closing step gives the newly
    /// activated HUD a frame before a test touches it.
    /// </summary>
    public HudTests()
    {
        GameDataManager.Instance.Init();
        var canvas = new GameObject("HudCanvas", rect: true) { layer = Layers.UI };
        canvas.AddComponent<Canvas>();
        _hud = EngineObject.Instantiate(TemplateCatalog.BuildPrototype(nameof(E_Resource.UIIngame))!, canvas.transform)
            .GetComponent<UIIngame>()!;
        _hud.gameObject.SetActive(true);
        _scene.Step();
    }

    public void Dispose() => _scene.Dispose();

    private static GameState State => GameState.Instance;

    /// <summary>
    /// The thresholds, goals and zero score are written before Init, so the HUD sets itself up from
    /// this level and not from one left in the singleton.
    /// </summary>
    private void StartLevel(string[] scores, params CollectData[] goals)
    {
        State.scores = scores;
        State.collectTargets = goals.ToList();
        State.CurrentScore = 0;
        _hud.Init();
    }

    /// <summary>
    /// The count is the part after the colon, so Goal(3) parses "BA.C1:3" and Goal(0) is a goal
    /// already met.
    /// </summary>
    private static CollectData Goal(int count)
    {
        var goal = new CollectData();
        goal.ParseData("BA.C1:" + count);
        return goal;
    }

    [Fact]
    public void A_third_threshold_of_zero_means_ten_thousand_and_the_star_markers_stand_by_their_scores()
    {
        // A third threshold of 0 becomes 10000, and markers stand in proportion along 430 units:
        // 1000/10000 gives 43, 2000/10000 gives 86 and the third star stands at the end.
        StartLevel(["1000", "2000", "0"]);
        var gauge = _hud.UIStarGauge!;
        Assert.Equal(10000, gauge.star3_score);
        Assert.Equal(43f, gauge.star1_full!.transform.localPosition.X, 3);
        Assert.Equal(86f, gauge.star2_empty!.transform.localPosition.X, 3);
        Assert.Equal(430f, gauge.star3_full!.transform.localPosition.X, 3);
    }

    [Fact]
    public void A_score_jump_lights_every_star_passed_in_one_tween_and_the_bar_stops_at_its_full_width()
    {
        StartLevel(["1000", "2000", "10000"]);
        var gauge = _hud.UIStarGauge!;
        // The jump passes all three thresholds at once. At 0.15 seconds the shown score must still
        // be on its way; at 0.4 seconds it must have arrived.
        State.CurrentScore = 12000;
        _scene.App.Run(0.15);
        Assert.True(gauge.showingScore is > 0 and < 12000);
        _scene.App.Run(0.25);
        Assert.Equal(12000f, gauge.showingScore);
        Assert.True(gauge.IsLit(1) && gauge.IsLit(2) && gauge.IsLit(3));
        Assert.True(gauge.star3_full!.activeSelf);
        Assert.False(gauge.star3_empty!.activeSelf);
        // The score of 12000 is past the last threshold of 10000, so an uncapped bar would be
        // wider than this.
        Assert.Equal(UIStarGauge.FULL_GAUGE_WIDTH, gauge.imageGaugeBar!.sizeDelta.X);
    }

    [Fact]
    public void A_new_score_mid_tween_eases_on_from_the_shown_score()
    {
        StartLevel(["1000", "2000", "3000"]);
        var gauge = _hud.UIStarGauge!;
        State.CurrentScore = 3000;
        _scene.App.Run(0.15);
        var shown = gauge.showingScore;
        // The target changes while the first tween is still running. A tween restarted from zero
        // would fall below the score already shown.
        State.CurrentScore = 6000;
        _scene.Step();
        Assert.True(gauge.showingScore >= shown);
        Assert.True(gauge.IsLit(1));
    }

    [Fact]
    public void A_goal_shows_its_count_then_a_check_mark_which_stays_and_a_goal_done_at_the_start_checks_at_once()
    {
        var open = Goal(3);
        var done = Goal(0);
        StartLevel(["1", "2", "3"], open, done);
        var widgets = _hud.UIClearCondition!.inUse;
        Assert.Equal(2, widgets.Count);
        Assert.Same(widgets[0].gameObject, open.targetUI);
        Assert.Equal("3", widgets[0].textCount!.text);
        Assert.False(widgets[0].iconCheck!.activeSelf);
        Assert.True(widgets[1].iconCheck!.activeSelf);

        // Writing the count is enough to update the widget, with no step or Init in between.
        open.currentcount = 0;
        Assert.True(widgets[0].iconCheck!.activeSelf);
        Assert.False(widgets[0].textCount!.gameObject.activeSelf);
        // The count rises again after the goal was met; the check mark must not be taken back.
        open.currentcount = 1;
        Assert.True(widgets[0].iconCheck!.activeSelf);
    }

    [Fact]
    public void Two_levels_in_a_row_leave_one_listener_per_widget()
    {
        var first = Goal(5);
        StartLevel(["1", "2", "3"], first);
        _hud.Clear();
        var second = Goal(7);
        StartLevel(["1", "2", "3"], second);
        var moves = _hud.UILevelMoves!;
        State.CurrentMove = 9;
        Assert.Equal("9", moves.textMove!.text);
        // The first level's goal changes after its widget went to the second. A listener left over
        // from before Clear would overwrite the 7 here.
        first.currentcount = 0;
        Assert.Equal("7", _hud.UIClearCondition!.inUse[0].textCount!.text);
        _hud.Clear();
        // After Clear the label holds its unknown text, and a later move count must not reach it.
        State.CurrentMove = 4;
        Assert.Equal(UILevelMoves.UNKNOWN, moves.textMove.text);
    }

    /// <summary>
    /// The two rows sit on both sides of the limit: level 6 hides the button and level 7 shows it.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void The_quit_button_is_only_for_players_past_level_six(int level, bool shown)
    {
        GameDataManager.Instance.userData.BasicData.level.Value = level;
        StartLevel(["1", "2", "3"]);
        Assert.Equal(shown, _hud.UIQuit!.gameObject.activeSelf);
        // Init leaves the button disabled even where it is visible; SetEnable(true) is what turns
        // it on.
        Assert.False(_hud.UIQuit.buttonQuit!.enabled);
        _hud.SetEnable(true);
        Assert.True(_hud.UIQuit.buttonQuit.enabled);
        // Leaving item mode does not bring the button to a player who is not to see it.
        _hud.SetEnableItemMode(true);
        _hud.SetEnableItemMode(false);
        Assert.Equal(shown, _hud.UIQuit.gameObject.activeSelf);
    }

    [Fact]
    public void Item_mode_shows_the_cover_and_hides_quit_while_pause_follows_the_flag()
    {
        // Level 10 is past the limit for the quit button, so its disappearance below can only come
        // from item mode.
        GameDataManager.Instance.userData.BasicData.level.Value = 10;
        StartLevel(["1", "2", "3"]);
        _hud.SetEnableItemMode(true);
        Assert.True(_hud.ItemCover!.activeSelf);
        Assert.False(_hud.UIQuit!.gameObject.activeSelf);
        Assert.True(_hud.btnPause!.interactable);
        _hud.SetEnableItemMode(false);
        Assert.False(_hud.ItemCover.activeSelf);
        Assert.True(_hud.UIQuit.gameObject.activeSelf);
    }
}
