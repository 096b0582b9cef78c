/*
 * Drives the scene's effect manager through whole flights and banners and checks when counts,
 * score and engine stability change. Effects land in one of two lists: independentEffects run
 * beside play, while waitedEffects keep IsStable false until they are over. Goals and gauges carry
 * two counts, a real one that moves when the flight is added and a shown one that moves when it
 * lands. Most timing checks come in pairs, one just before the expected end and one just after.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Pieces.Effects;

/// <summary>
/// Goal flights count at the pop and show on landing; the ones made once the level is won hold the turn engine,
/// as do the shuffle and level-clear banners and a waited combo banner.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class SceneEffectTests : IDisposable
{
    /// <summary>
    /// One frame at 60 per second, used as slack where a clip's end and the clean-up after it may
    /// fall a few frames apart.
    /// </summary>
    private const double Frame = 1.0 / 60;
    private readonly TestApp _app = new();
    /// <summary>
    /// Field initialisers run in textual order, so the manager is fetched only after _app has been
    /// built; keep _app first.
    /// </summary>
    private readonly GameSceneEffectManager _scene = GameSceneEffectManager.Instance;
    private readonly GameObject _counter = new("GoalCounter");

    public SceneEffectTests()
    {
        _counter.transform.position = new Vector3(-200f, 500f, 0f);
        _app.Step();
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The number after the colon is the count to collect: "BG:3" starts at 3. Flights need a
    /// target object, so each goal gets the shared counter.
    /// </summary>
    private CollectData Goal(string raw)
    {
        var goal = new CollectData();
        goal.ParseData(raw);
        goal.targetUI = _counter;
        return goal;
    }

    /// <summary>
    /// Replaces the goal list in the game state; a second call within one test stands for moving on
    /// to the next level.
    /// </summary>
    private void Level(params CollectData[] goals) => GameState.Instance.collectTargets = [.. goals];

    private void Run(double seconds) => _app.Run(seconds);

    [Fact]
    public void An_icon_flight_lowers_the_real_count_at_the_pop_and_the_shown_count_when_it_lands()
    {
        var goal = Goal("BA.C1:1");
        Level(goal);
        int changes = 0;
        goal.VALUE_CHANGED += () => changes++;

        _scene.AddDefaultCollectThrow(goal, 100f, -100f, 0f, 0f, 1f, 1f);

        // The goal of 1 is already 0 in the real count, so the level is won while the counter on
        // screen still reads 1.
        Assert.Equal(0, goal.currentRealCount);
        Assert.Equal(1, goal.currentcount);
        Assert.True(GameState.Instance.IsCleared());
        Assert.False(_scene.IsStable());
        // Nothing may change by 0.9 s; by 1.05 s in total the flight must have landed and raised
        // the event exactly once.
        Run(0.9);
        Assert.Equal(1, goal.currentcount);
        Assert.Equal(0, changes);
        Run(0.15);
        Assert.Equal(0, goal.currentcount);
        Assert.Equal(1, changes);
        _app.Step();
        Assert.True(_scene.IsStable());
    }

    [Fact]
    public void Only_the_flight_that_wins_the_level_and_those_after_it_are_waited_for()
    {
        var red = Goal("BA.C1:2");
        var blue = Goal("BA.C6:1");
        Level(red, blue);

        // Two flights bring red from 2 to 0, but blue still needs 1, so the level is not won and
        // neither flight is waited for.
        _scene.AddDefaultCollectThrow(red, 0f, 0f, 0f, 0f, 1f, 1f);
        _scene.AddDefaultCollectThrow(red, 0f, 0f, 0f, 0f, 1f, 1f);
        Assert.Equal(2, _scene.independentEffects.Count);
        Assert.True(_scene.IsStable());

        // Blue goes from 1 to 0 and wins the level. The red flight after it is surplus, yet is
        // waited for as well, and takes red to -1 because the count does not stop at zero.
        _scene.AddDefaultCollectThrow(blue, 0f, 0f, 0f, 0f, 1f, 1f);
        _scene.AddDefaultCollectThrow(red, 0f, 0f, 0f, 0f, 1f, 1f);
        Assert.Equal(2, _scene.waitedEffects.Count);
        Assert.Equal(-1, red.currentRealCount);

        Run(1.1);
        Assert.True(_scene.IsStable());
        Assert.Equal(-1, red.currentcount);
        Assert.Equal(0, blue.currentcount);
    }

    [Fact]
    public void A_pie_flight_pays_its_score_only_when_it_lands()
    {
        var pies = Goal("BG:3");
        Level(pies);
        GameState.Instance.CurrentScore = 1000;

        _scene.AddSlimeBearCollectThrow(pies, 0f, 0f, 0f);
        // The pie flies longer than an icon: still in the air at 1.5 s, landed by 1.7 s, when it
        // adds 200 points and takes the shown count from 3 to 2.
        Run(1.5);
        Assert.Equal(1000, GameState.Instance.CurrentScore);
        Assert.Equal(3, pies.currentcount);
        Run(0.2);
        Assert.Equal(1200, GameState.Instance.CurrentScore);
        Assert.Equal(2, pies.currentcount);
    }

    [Fact]
    public void A_flight_that_outlives_its_level_lands_but_pays_nothing_into_the_next()
    {
        var pies = Goal("BG:3");
        Level(pies);
        _scene.AddSlimeBearCollectThrow(pies, 0f, 0f, 0f);

        Run(0.5);
        // The goals are swapped in mid-flight. By 1.8 s the pie has landed and lowered its own old
        // goal to 2, but the new level's score must stay at 0.
        Level(Goal("BG:5"));
        GameState.Instance.CurrentScore = 0;
        Run(1.3);

        Assert.Equal(0, GameState.Instance.CurrentScore);
        Assert.Equal(2, pies.currentcount);
        Assert.True(_scene.IsStable());
    }

    [Theory]
    [InlineData(0, 60f, 25f)]
    [InlineData(3, -60f, 25f)]
    [InlineData(5, 0f, -35f)]
    [InlineData(6, -48f, -35f)]
    [InlineData(9, 0f, 0f)]
    public void A_donut_starts_from_its_own_place_in_the_box(int health, float dx, float dy)
    {
        // Built directly and not through the manager, so the test must destroy it itself. Health
        // picks the offset: 0 starts at (360, 225), while 9 has no offset and starts at the given
        // point.
        var flight = new LipstickThrowEffect(Goal("BM:7"), 300f, 200f, 0f, health);
        Assert.Equal(new Vector3(300f + dx, 200f + dy, 0f), flight.start);
        // The start keeps the z it was given, but the container is drawn at the flight depth.
        Assert.Equal(new Vector3(300f + dx, 200f + dy, PieceCollectThrowEffect.FLIGHT_Z), flight.container.transform.position);
        Assert.NotNull(flight.skin!.GetComponent<SkeletonAnimation>()!.skeletonData!.FindAnimation(LipstickThrowEffect.CLIP));
        flight.Destroy();
    }

    [Theory]
    [InlineData(1, 4, "POP_1X4", 0.39f)]
    [InlineData(1, 1, "POP_1X1", 0.39f)]
    [InlineData(2, 3, "POP_2X3", 0.195f)]
    public void A_chocolate_bar_plays_its_size_s_clip_and_lands_smaller_the_bigger_it_is(int w, int h, string clip, float scale)
    {
        var flight = new ChocoBarThrowEffect(Goal("MA:1"), 0f, 0f, 0f, w, h);
        Assert.Equal(clip, flight.ClipName);
        // Compared to four decimals. A bar one cell wide lands at 0.39 whether it is 1 or 4 long;
        // the 2 by 3 bar lands at half that.
        Assert.Equal(scale, flight.landingScale, 4);
        flight.Destroy();
    }

    [Theory]
    [InlineData(1, "MAKARON_REDGOAL")]
    [InlineData(5, "MAKARON_ORENGEGOAL")]
    [InlineData(6, "MAKARON_BLUEGOAL")]
    [InlineData(0, "MAKARONGOAL")]
    public void A_macaron_flies_with_its_colour_s_clip(int color, string clip)
    {
        // Colour 0 has no clip of its own and falls back to the plain one.
        var flight = new BringdownCollectThrowEffect(Goal("BF:2"), 0f, 0f, 0f, color);
        Assert.Equal(clip, flight.ClipName);
        flight.Destroy();
    }

    [Fact]
    public void A_short_combo_shows_nothing_and_holds_a_waiting_engine_for_one_frame_only()
    {
        // A combo of 2 is below the first banner at 3. The effect is done as soon as it is made,
        // but stays in the waited list until the next step removes it.
        _scene.AddComboToastEffect(2, true);
        var toast = (ComboToastEffect)Assert.Single(_scene.waitedEffects);
        Assert.True(toast.isDone);
        Assert.Null(toast.skin);
        // Not even a pool group may appear, which shows that no banner figure was asked for.
        Assert.False(IngameObjectPoolManager.Instance.groups.ContainsKey(ComboToastEffect.TOAST_GREAT));
        _app.Step();
        Assert.True(_scene.IsStable());
    }

    [Theory]
    [InlineData("combo", "TOAST_BRAVO")]
    [InlineData("shuffle", "TOAST_SHUFFLE")]
    [InlineData("clear", "TOAST_LEVELCLEAR")]
    public void A_banner_holds_the_engine_until_its_clip_has_played(string kind, string key)
    {
        switch (kind)
        {
            case "combo":
                // A combo of 9 is past the last threshold of 8, hence TOAST_BRAVO.
                _scene.AddComboToastEffect(9, true);
                break;
            case "shuffle":
                _scene.AddShuffleEffect();
                break;
            default:
                _scene.AddLevelClearEffect();
                break;
        }
        var toast = (ToastEffectBase)Assert.Single(_scene.waitedEffects);
        Assert.Equal(key, toast.skin!.name);
        var clip = toast.skin.GetComponent<SkeletonAnimation>()!.skeletonData!.FindAnimation(ToastEffectBase.CLIP)!;

        // Measured against the clip's real length, so redrawing a banner with another duration
        // does not break the test.
        Run(clip.length * 0.9);
        Assert.False(_scene.IsStable());
        Run(clip.length * 0.1 + 3 * Frame);
        Assert.True(_scene.IsStable());
        var group = IngameObjectPoolManager.Instance.groups[key];
        // As many free copies as were ever made means the banner's figure went back to the pool.
        Assert.Equal(group.madeCount, group.freeCount);
    }

    [Fact]
    public void A_banner_taken_again_from_the_pool_plays_its_clip_again_to_the_end()
    {
        // The copy rests at the end of its clip when it goes back; the next banner must not end at once.
        _scene.AddLevelClearEffect();
        var first = (ToastEffectBase)Assert.Single(_scene.waitedEffects);
        var copy = first.skin!;
        var clip = copy.GetComponent<SkeletonAnimation>()!.skeletonData!.FindAnimation(ToastEffectBase.CLIP)!;
        Run(clip.length + 3 * Frame);
        Assert.True(_scene.IsStable());

        _scene.AddLevelClearEffect();
        var second = (ToastEffectBase)Assert.Single(_scene.waitedEffects);
        // Without this check the test could pass on a fresh copy and prove nothing about reuse.
        Assert.Same(copy, second.skin);
        Run(clip.length * 0.9);
        Assert.False(_scene.IsStable());
        Run(clip.length * 0.1 + 3 * Frame);
        Assert.True(_scene.IsStable());
    }

    [Fact]
    public void A_combo_banner_the_engine_does_not_wait_for_runs_alongside_play()
    {
        _scene.AddComboToastEffect(4, false);
        Assert.True(_scene.IsStable());
        Assert.Single(_scene.independentEffects);
    }

    [Fact]
    public void The_power_up_flight_that_fills_the_gauge_is_waited_for_and_the_gauge_never_shows_more_than_it_holds()
    {
        // With room for 2, the first flight leaves the gauge short and runs independently. The
        // second fills it and the third overfills it, so both are waited for: the real count
        // reaches 3 while the shown one stops at 2.
        var slot = new PowerUpSlotData { targetcolor = 2, targetcount = 2 };

        _scene.AddPowerupCollectThrow(slot, 0f, 0f, 0f);
        Assert.True(_scene.IsStable());
        _scene.AddPowerupCollectThrow(slot, 0f, 0f, 0f);
        _scene.AddPowerupCollectThrow(slot, 0f, 0f, 0f);
        Assert.Equal(3, slot.currentRealCount);
        Assert.Equal(2, _scene.waitedEffects.Count);

        Run(1.1);
        Assert.Equal(2, slot.currenttargetcount);
        Assert.True(_scene.IsStable());
    }

    [Fact]
    public void A_trail_added_to_a_power_up_flight_goes_back_to_the_pool_whole_when_the_flight_ends()
    {
        // A gauge of 5 is not filled by one flight, so the flight is found among the independent
        // effects.
        var slot = new PowerUpSlotData { targetcolor = 2, targetcount = 5 };
        _scene.AddPowerupCollectThrow(slot, 0f, 0f, 0f);
        var flight = (PowerupCollectThrowEffect)Assert.Single(_scene.independentEffects);
        flight.AddParticle();
        var trail = flight.trail!.GetItem();
        Assert.Same(flight.container.transform, trail.transform.parent);

        Run(1.1);
        Assert.Empty(_scene.independentEffects);
        // The trail hung under the flight's container, so it has to outlive the flight to be of
        // use again: the object still exists, and the one copy made is the one copy free.
        Assert.True(EngineObject.Exists(trail));
        var group = IngameObjectPoolManager.Instance.groups[PowerupCollectThrowEffect.TRAIL_TEMPLATE];
        Assert.Equal((1, 1), (group.madeCount, group.freeCount));
    }
}
