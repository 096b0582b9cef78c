/*
 * Checks how the HUD's power-up gauge follows the chosen kind and how a full charge turns into
 * throws at candies. A test starts a level from a text board, builds the gauge over it, then
 * assigns a slot to the game state, which binds that slot to the gauge. From there the slot drives
 * everything: its shown count moves the text, bar and sounds, and applying it queues throw effects
 * that need simulated time to land. In the boards the last text line is row 0 and columns count
 * from the left.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Framework;

namespace Pralinovia.Tests.Game.Screens.PowerUp;

/// <summary>The HUD's power-up gauge on a small level: binding, the lock, the bar, and the candies it throws at.</summary>
[Collection(AppCollection.Name)]
public sealed class PowerUpGaugeTests
{
    private const int LevelWithoutTutorial = 8;
    private const int Red = 1;

    /// <summary>
    /// The id has to be on the record before the level starts from it.
    /// </summary>
    private static TestLevel Start(string board)
    {
        var record = TestLevel.Record(board);
        record.gid = LevelWithoutTutorial;
        return TestLevel.Start(record);
    }

    /// <summary>
    /// The stored level is set before the gauge is built and initialised, because the lock depends
    /// on it. The default of 10 lies above the locked levels, so tests about other things start
    /// unlocked.
    /// </summary>
    private static UIPowerUp Gauge(int storedLevel = 10)
    {
        GameDataManager.Instance.Init();
        GameDataManager.Instance.userData.BasicData.level.Value = storedLevel;
        var canvas = new GameObject("HudCanvas", rect: true) { layer = Layers.UI };
        canvas.AddComponent<Canvas>();
        var gauge = EngineObject.Instantiate(TemplateCatalog.BuildPrototype(nameof(E_Resource.UIPowerUp))!, canvas.transform)
            .GetComponent<UIPowerUp>()!;
        // Init connects the gauge to the choice of a kind; a kind assigned after Clear and before
        // the next Init doesn't reach it.
        gauge.Init();
        gauge.gameObject.SetActive(true);
        return gauge;
    }

    /// <summary>A kind that always throws <paramref name="pieces"/> planes for red candies, ten to charge.</summary>
    private static PowerUpSlotData RedPlanes(int pieces)
    {
        // The whole weight goes on the last entry: three pieces give 0, 0, 100, so the smaller
        // numbers have no share of the draw. At least one piece is needed, or the index below
        // would be -1.
        var weights = new int[pieces];
        weights[pieces - 1] = 100;
        var slot = new PowerUpSlotData();
        slot.SetDummy(33, Red, 10, E_Blocktype.BOOMERANG, weights);
        return slot;
    }

    [Theory]
    [InlineData(5, false, true)]
    [InlineData(6, false, false)]
    [InlineData(5, true, false)]
    public void Young_players_see_the_lock_until_a_power_up_is_bound(int storedLevel, bool testMode, bool locked)
    {
        using var level = Start("R G B");
        // Has to be set before the gauge is built, since the lock is checked straight after its
        // set-up.
        Static.IsTestMode = testMode;
        var gauge = Gauge(storedLevel);
        Assert.Equal(locked, gauge.lockContainer!.activeSelf);
        // Binding takes the lock away even from the stored level that showed it, so a bound kind
        // outranks the level rule.
        GameState.Instance.PowerupSlotData = RedPlanes(1);
        Assert.False(gauge.lockContainer.activeSelf);
    }

    [Fact]
    public void Binding_shows_the_kind_from_zero_and_the_bar_fills_to_its_full_width_at_the_target()
    {
        using var level = Start("R G B");
        var gauge = Gauge();
        var slot = RedPlanes(1);
        // A leftover charge of 7 is planted in both counts to prove that binding resets them and
        // not just the text.
        slot.currentRealCount = 7;
        slot.currenttargetcount = 7;
        GameState.Instance.PowerupSlotData = slot;
        Assert.Same(slot, gauge.data);
        Assert.Equal((0, 0), (slot.currenttargetcount, slot.currentRealCount));
        Assert.Equal("0/10", gauge.textGauge!.text);
        Assert.True(gauge.imageTarget!.gameObject.activeSelf && gauge.imageSpecial!.gameObject.activeSelf);
        Assert.Equal("plane", gauge.animationbase);

        slot.currenttargetcount = 9;
        // Long enough for the bar to come to rest. At 9 of 10 its width lies nine tenths of the
        // way from minx to maxx, not at nine tenths of maxx.
        level.Run(0.4);
        Assert.Equal(gauge.minx + 0.9f * (gauge.maxx - gauge.minx), gauge.imageGaugeBar!.sizeDelta.X, 2);
        Assert.False(gauge.IsReadySoundPlayed);
        slot.currenttargetcount = 10;
        // No time has run since the count was set: the sound flag follows the count at once, while
        // the bar is still on its way.
        Assert.True(gauge.IsReadySoundPlayed);
        Assert.NotNull(gauge.gaugetween);
        // A landing while the bar still moves restarts its tween toward the new width.
        slot.currenttargetcount = 10;
        level.Run(0.4);
        Assert.Equal("10/10", gauge.textGauge.text);
        Assert.Equal(gauge.maxx, gauge.imageGaugeBar.sizeDelta.X, 2);
        Assert.Null(gauge.gaugetween);

        // Full but never applied (the level ended): the next level's gauge still sounds when it fills.
        gauge.Clear();
        gauge.Init();
        GameState.Instance.PowerupSlotData = slot;
        Assert.False(gauge.IsReadySoundPlayed);
    }

    [Fact]
    public void Landings_closer_than_the_bar_sound_once_and_a_full_gauge_sounds_once_a_charge()
    {
        const string up = "gauge up", full = "gauge full";
        using var level = Start("R G B");
        var gauge = Gauge();
        // The list is indexed by the sound's enum value and is only as long as the gauge-up value
        // needs, so the gauge-full value must not be higher or the write below would throw.
        var clips = new AudioClip?[(int)E_SFX.qrx_sfx_powerup_gaugeup + 1];
        clips[(int)E_SFX.qrx_sfx_powerup_gaugeup] = new AudioClip(up, 0.1f);
        clips[(int)E_SFX.qrx_sfx_powerup_gaugefull] = new AudioClip(full, 0.1f);
        SoundManager.Instance.sfx.SetAudioClipList(clips);
        var audio = CountingAudio.Install();
        var slot = RedPlanes(1);
        GameState.Instance.PowerupSlotData = slot;
        level.Run(0.4);
        // Counted after the bar has settled, so that a sound made by the binding itself is left
        // out of the comparison.
        int rises = audio.Count(up);

        slot.currenttargetcount = 8;
        // Shorter than the bar's move, so the landing at 9 comes while the bar is still rising to
        // 8 and must not add a second sound.
        level.Run(0.1);
        slot.currenttargetcount = 9;
        level.Run(0.4);
        Assert.Equal(rises + 1, audio.Count(up));

        slot.currenttargetcount = 10;
        level.Run(0.4);
        // Sets the full count a second time within one charge, which must stay silent.
        slot.currenttargetcount = 10;
        Assert.Equal(1, audio.Count(full));
        // Applying goes by the real count, not the shown one, so this has to reach the target as
        // well.
        slot.currentRealCount = 10;
        slot.ApplyPowerUp();
        level.Run(1.5);
        slot.currenttargetcount = 10;
        Assert.Equal(2, audio.Count(full));
    }

    [Fact]
    public void Candies_beside_a_colour_bomb_come_first_then_a_bomb_a_line_a_plane_and_then_any_lowest_row_first()
    {
        // Nine are asked for but only the five plain red candies qualify; the red line and the red
        // plane are passed over. (0,2) touches the colour bomb at (1,2), (2,1) the bomb at (1,1),
        // (0,0) the line at (1,0) and (4,2) the plane at (3,2), which leaves (4,0) for last.
        using var level = Start("""
            Y Y V Y V
            R * G R^ R
            G B@ R G B
            R R| G B R
            """);
        var order = UIPowerUp.PickTargets(level.Board, Red, 9)
            .Select(b => (b.boardcell!.Col, b.boardcell!.Row)).ToList();
        Assert.Equal([(0, 2), (2, 1), (0, 0), (4, 2), (4, 0)], order);
    }

    [Fact]
    public void A_candy_under_ice_a_busy_one_or_one_already_targeted_is_never_picked()
    {
        using var level = Start("""
            Y Y G Y B
            R~ R B R R
            """);
        // Of the five candies in the bottom row four are red besides the blue one: column 0 is
        // iced, 1 is made busy here, 3 is marked as targeted, and only column 4 remains.
        level.BlockAt(1, 0).SetHoldingBySkillState();
        level.BlockAt(3, 0).countTargeted = 1;
        var picked = UIPowerUp.PickTargets(level.Board, Red, 4);
        Assert.Equal([level.BlockAt(4, 0)], picked);
    }

    [Fact]
    public void Three_pieces_with_two_candies_to_take_them_throw_twice_with_both_banners_and_spend_the_charge()
    {
        using var level = Start("""
            Y Y G Y V
            G B G B G
            B R V R B
            """);
        var gauge = Gauge();
        var slot = RedPlanes(3);
        GameState.Instance.PowerupSlotData = slot;
        // Two above the target of 10. The surplus is not carried over: the count is 0 after
        // applying.
        slot.currentRealCount = 12;
        slot.ApplyPowerUp();

        Assert.Equal(0, slot.currentRealCount);
        Assert.True(gauge._lucky!.gameObject.activeSelf);
        // The banner shows the three pieces drawn, although the board has only two candies to
        // throw at.
        Assert.Equal(PowerUpSkins.CLIP_X3, gauge._combo!.AnimationState.GetCurrent(0)!.animation!.name);
        // Read before any time runs, while both throws still wait in the queue with their targets.
        var throws = GameSceneEffectManager.Instance.waitedEffects.OfType<PowerupThrowEffect>().ToList();
        Assert.Equal([level.BlockAt(1, 0), level.BlockAt(3, 0)], throws.Select(t => t.target).ToList());

        level.Run(1.5);
        Assert.Equal(E_Blocktype.BOOMERANG, level.BlockAt(1, 0).type);
        Assert.Equal(E_Blocktype.BOOMERANG, level.BlockAt(3, 0).type);
        Assert.False(gauge._lucky.gameObject.activeSelf);
        Assert.False(gauge._combo.gameObject.activeSelf);
    }

    [Fact]
    public void One_piece_shows_no_banner()
    {
        using var level = Start("R G B");
        var gauge = Gauge();
        var slot = RedPlanes(1);
        GameState.Instance.PowerupSlotData = slot;
        // Exactly the target, which is already enough to apply.
        slot.currentRealCount = 10;
        slot.ApplyPowerUp();
        Assert.False(gauge._lucky!.gameObject.activeSelf);
        Assert.Single(GameSceneEffectManager.Instance.waitedEffects.OfType<PowerupThrowEffect>());
    }

    [Fact]
    public void The_level_release_unbinds_the_kind_clears_the_pictures_and_hides_the_gauge()
    {
        using var level = Start("R G B");
        var gauge = Gauge();
        var slot = RedPlanes(1);
        GameState.Instance.PowerupSlotData = slot;
        gauge.Clear();
        Assert.Null(gauge.data);
        Assert.False(gauge.gameObject.activeSelf);
        Assert.Null(gauge.imageTarget!.sprite);
        Assert.Null(gauge.imageSpecial!.sprite);
        // The released slot is changed on purpose: the text staying at 0/10 shows that the gauge
        // no longer listens to it.
        slot.currenttargetcount = 4;
        Assert.Equal("0/10", gauge.textGauge!.text);
        // A later choice no longer reaches it until the next level's set-up.
        GameState.Instance.PowerupSlotData = RedPlanes(1);
        Assert.Null(gauge.data);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_throw_whose_candy_left_or_whose_level_was_released_replaces_nothing_and_still_finishes(bool release)
    {
        using var level = Start("""
            Y Y G Y V
            G B R B G
            """);
        var candy = level.BlockAt(2, 0);
        // Kept now, because the candy loses its link to the cell once it is detached below.
        var cell = candy.boardcell!;
        var scene = GameSceneEffectManager.Instance;
        scene.AddPowerupThrowEffect(level.Board, 0f, 600f, candy, E_Blocktype.BOMB);
        // Stops partway through the throw, so the target disappears after it was aimed and before
        // it lands.
        level.Run(0.7);
        if (release)
        {
            level.Engine.Clear();
        }
        else
        {
            // The link runs both ways, so cell and candy each have to let go of the other.
            cell.DetachBlock();
            candy.DetachFromBoardCell();
        }
        level.Run(0.6);
        // With its target gone the throw must still leave the queue and take its mark off the
        // candy, or the scene would never count as stable.
        Assert.True(scene.IsStable());
        Assert.Empty(scene.waitedEffects);
        Assert.Equal(0, candy.countTargeted);
        Assert.Null(cell.block);
        Assert.DoesNotContain(GameBoardManager.Instance.Blocks, b => b.type == E_Blocktype.BOMB);
    }
}
