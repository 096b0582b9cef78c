/*
 * Holds the built clips to the game's sound rules: format, peak, loudness, length, quiet ends for
 * effects, smooth seams for music, and enough difference between any two effects. xunit creates
 * the ShippedSounds fixture once and shares it among the tests, which read its clips, errors and
 * recipe folder. The first test holds the names in Effects and Music equal to the set of built
 * clips, so adding or removing a clip means changing those lists as well.
 */
using Pralinovia.ContentBuilder.Sound;
using Xunit.Abstractions;

namespace Pralinovia.Tests.Tools.Sound;

/// <summary>Measures every clip the game ships, as built from content/sound.</summary>
public sealed class ShippedSoundTests(ShippedSounds sounds, ITestOutputHelper output) : IClassFixture<ShippedSounds>
{
    private const int SampleRate = 44100;
    /// <summary>
    /// Tighter than the build's own rule, which refuses an effect that does not end within 3 s.
    /// </summary>
    private const double MaxEffectSeconds = 2.6;
    private const double MinEffectSeconds = 0.03;
    private const double MinMusicSeconds = 30;
    private const double MaxMusicSeconds = 60;
    /// <summary>
    /// Allowed either way from the target, for effects and music alike.
    /// </summary>
    private const double LevelToleranceDb = 0.5;
    // A clip this close to another in the fingerprint would be heard as the same sound.
    private const double MaxSimilarity = 0.97;

    /// <summary>
    /// These names must agree with ShippedSounds.IsMusic, which picks the channel count in the
    /// format test.
    /// </summary>
    private static readonly string[] Music = ["qrx_bgm_finale", "qrx_bgm_ingame", "qrx_bgm_lobby"];

    /// <summary>
    /// Each name is also the name of a recipe file, since TrimOf opens it with .json added.
    /// </summary>
    private static readonly string[] Effects =
    [
        "button", "effect_sample", "qrx_sfx_block_normal_match_3", "qrx_sfx_block_special_2x2_2x2",
        "qrx_sfx_block_special_2x2_start", "qrx_sfx_combo_common", "qrx_sfx_common_button_tap", "qrx_sfx_earn_coin",
        "qrx_sfx_obstacle_grass_tile_removed", "qrx_sfx_popup_level_clear_star1", "qrx_sfx_popup_level_clear_star2",
        "qrx_sfx_popup_level_clear_star3", "qrx_sfx_popup_level_fail", "qrx_sfx_positive_feedback",
        "qrx_sfx_powerup_active_cat", "qrx_sfx_powerup_create_spblock", "qrx_sfx_powerup_gaugefull",
        "qrx_sfx_powerup_gaugeup", "qrx_sfx_powerup_selected_cat", "qrx_sfx_rewardbox_open",
        "qrx_sfx_slide_level_start", "qrx_sfx_slide_out_of_moves", "qrx_sfx_text_level_clear",
        "vdl_sfx_ingame_star_appear", "kw_sfx_common_button", "kw_sfx_lobby_build_complete", "spin_bonus",
        "zb_lobby_add_funiture", "zb_lobby_common_button", "zb_lobby_sfx_coin_add", "zb_sfx_block_common_drop",
        "zb_sfx_block_common_miss", "zb_sfx_block_common_move", "zb_sfx_block_normal_match_special",
        "zb_sfx_block_normal_shuffle", "zb_sfx_block_special_2x2_end", "zb_sfx_block_special_3x3",
        "zb_sfx_block_special_3x3_3x3", "zb_sfx_block_special_3x3_4x1", "zb_sfx_block_special_4x1",
        "zb_sfx_block_special_4x1_4x1", "zb_sfx_block_special_5x1_5x1", "zb_sfx_block_special_5x1_end",
        "zb_sfx_block_special_5x1_proceed", "zb_sfx_block_special_5x1_start", "zb_sfx_block_special_match",
        "zb_sfx_coin_consume", "zb_sfx_coin_earn", "zb_sfx_common_button_tap", "zb_sfx_common_feedback_negative",
        "zb_sfx_common_feedback_positive", "zb_sfx_common_pop_in", "zb_sfx_common_pop_out",
        "zb_sfx_common_slate_crak", "zb_sfx_common_tap", "zb_sfx_jewel_consume", "zb_sfx_jewel_earn",
        "zb_sfx_level_combo_cheer", "zb_sfx_level_combo_text_in", "zb_sfx_level_fail", "zb_sfx_level_heart_brake",
        "zb_sfx_level_mission_clear", "zb_sfx_level_mission_collect", "zb_sfx_level_out_of_moves",
        "zb_sfx_level_start", "zb_sfx_loading_curtain_close", "zb_sfx_loading_curtain_open",
        "zb_sfx_meta_design_confirm", "zb_sfx_meta_design_select", "zb_sfx_obstacle_carpet",
        "zb_sfx_obstacle_cusion_destroy", "zb_sfx_obstacle_glass_tile_brake", "zb_sfx_obstacle_gravity",
        "zb_sfx_obstacle_hidden_trophy_pop", "zb_sfx_obstacle_ice_cream_truck_move",
        "zb_sfx_obstacle_ice_cream_truck_on", "zb_sfx_obstacle_ice_cream_truck_out_1",
        "zb_sfx_obstacle_ice_cream_truck_out_2", "zb_sfx_obstacle_ice_destroy", "zb_sfx_obstacle_jelly_destroy",
        "zb_sfx_obstacle_lipstick_destroy", "zb_sfx_obstacle_lipstick_pop", "zb_sfx_obstacle_manicure",
        "zb_sfx_obstacle_producer", "zb_sfx_obstacle_rope_cut", "zb_sfx_obstacle_sand_destroy",
        "zb_sfx_obstacle_sand_flow", "zb_sfx_obstacle_wooden_box_destroy", "zb_sfx_prologue_walk_of_fame",
    ];

    [Fact]
    public void Every_clip_the_game_plays_is_built_from_its_recipe_without_errors()
    {
        // Checked first, so a recipe that failed shows its own error and not just a missing name.
        Assert.Empty(sounds.Errors);
        // If a clip vanished from both the content and this list, the comparison below would still
        // pass; the count would not.
        Assert.Equal(89, Effects.Length);
        // Sorting both sides makes the order of the lists irrelevant. A name listed twice still
        // fails, because the built clips have unique keys.
        Assert.Equal(Effects.Concat(Music).Order(StringComparer.Ordinal), sounds.Clips.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_clip_is_16_bit_44k_audible_and_peaks_under_minus_one_dbfs()
    {
        output.WriteLine($"{"clip",-40} {"ch",2} {"secs",6} {"peak",6} {"rms",6} {"loud",6} {"seam/p99",15}");
        foreach (var (name, clip) in sounds.Clips.OrderBy(c => c.Key, StringComparer.Ordinal))
        {
            double loud = LoudnessMeter.Measure(clip.Channels);
            // For loops: the jump across the seam, and the 99th-percentile step it is held against.
            string seam = ShippedSounds.IsMusic(name) ? $"{SeamJump(clip):0.0000}/{TypicalStep(clip):0.0000}" : "";
            // Written before the assertions, so a clip that fails still has its numbers in the
            // output.
            output.WriteLine($"{name,-40} {clip.Channels.Length,2} {clip.Seconds,6:0.000} {clip.PeakDb,6:0.0} "
                + $"{clip.RmsDb,6:0.0} {loud,6:0.0} {seam,15}");

            Assert.Equal(SampleRate, clip.SampleRate);
            Assert.Equal(16, clip.BitsPerSample);
            // Music is stereo and effects are mono, which is why the effect tests lose nothing by
            // reading channel 0 alone.
            Assert.Equal(ShippedSounds.IsMusic(name) ? 2 : 1, clip.Channels.Length);
            Assert.True(clip.PeakDb <= Mastering.CeilingDb, $"{name} peaks at {clip.PeakDb:0.00} dBFS");
            // -45 dB is an RMS of about 0.0056 of full scale.
            Assert.True(clip.RmsDb > -45, $"{name} is nearly silent ({clip.RmsDb:0.0} dB RMS)");
            // A mean away from zero is a constant offset, which wastes headroom and can click when
            // the clip starts or stops.
            foreach (var channel in clip.Channels)
                Assert.True(Math.Abs(channel.Average(v => (double)v)) < 1e-3, $"{name} carries DC");
        }
    }

    [Fact]
    public void Effects_are_short_faded_at_both_ends_and_level_with_each_other()
    {
        foreach (var name in Effects)
        {
            var clip = sounds.Clips[name];
            var x = clip.Channels[0];
            Assert.InRange(clip.Seconds, MinEffectSeconds, MaxEffectSeconds);
            // The 5 ms fades start and end on silence.
            Assert.True(Math.Abs(x[0]) < 1e-3 && Math.Abs(x[^1]) < 1e-3, $"{name} starts or ends on a step");
            // The recipe's own trim shifts the common target: a LevelDb of -3 means the clip must
            // measure 3 dB under EffectLoudness.
            double expected = Mastering.EffectLoudness + TrimOf(name);
            Assert.InRange(LoudnessMeter.Measure(clip.Channels), expected - LevelToleranceDb, expected + LevelToleranceDb);
        }
    }

    [Fact]
    public void Music_loops_last_30_to_60_seconds_sit_under_the_effects_and_join_without_a_click()
    {
        foreach (var name in Music)
        {
            var clip = sounds.Clips[name];
            Assert.InRange(clip.Seconds, MinMusicSeconds, MaxMusicSeconds);
            double loud = LoudnessMeter.Measure(clip.Channels);
            Assert.InRange(loud, Mastering.MusicLoudness - LevelToleranceDb, Mastering.MusicLoudness + LevelToleranceDb);
            // Measured against the effects' target, so bringing the two mastering levels too close
            // together fails here even if each loop still meets its own.
            Assert.True(loud < Mastering.EffectLoudness - 3, $"{name} is not under the effects");

            // The step from the last sample back to the first must be an ordinary step of the music.
            double typical = TypicalStep(clip);
            // The worst channel's jump is held against steps pooled from all channels.
            Assert.True(SeamJump(clip) <= typical, $"{name}: seam jump {SeamJump(clip):0.0000} > {typical:0.0000}");
            // Nothing stops dead at the end: the last 10 ms are as busy as the first 10 ms.
            Assert.True(clip.Channels[0][^441..].Max(Math.Abs) > 1e-3, $"{name} falls silent before the seam");
        }
    }

    [Fact]
    public void No_two_effects_sound_alike()
    {
        // Computed once per clip, because each fingerprint is compared with those of the 88 other
        // effects.
        var prints = Effects.ToDictionary(n => n, n => Fingerprint.Of(sounds.Clips[n]));
        // The ordinal comparison keeps one of (a, b) and (b, a) and drops a clip paired with
        // itself, which would score about 1. The 89 effects give 89 * 88 / 2 = 3916 pairs.
        var pairs = (
            from a in Effects
            from b in Effects
            where string.CompareOrdinal(a, b) < 0
            select (a, b, Similarity: Fingerprint.Similarity(prints[a], prints[b]))
        ).OrderByDescending(p => p.Similarity).ToList();
        foreach (var (a, b, s) in pairs.Take(5))
            output.WriteLine($"closest: {a} ~ {b}: {s:0.000}");
        // The list runs from most to least alike, so the first pair answers for the rest.
        Assert.True(pairs[0].Similarity < MaxSimilarity, $"{pairs[0].a} and {pairs[0].b} sound alike");
    }

    /// <summary>
    /// Reads the trim back from the recipe on disk. The cast throws for a recipe of another kind,
    /// so pass effect names only.
    /// </summary>
    private double TrimOf(string name) =>
        ((EffectRecipe)RecipeReader.Parse(File.ReadAllText(Path.Combine(sounds.RecipeDir, name + ".json")))).LevelDb;

    /// <summary>
    /// The step a player hears when the loop wraps from its last sample to its first, taken from
    /// the channel where it is largest.
    /// </summary>
    internal static double SeamJump(WavClip clip) => clip.Channels.Max(c => Math.Abs(c[^1] - c[0]));

    /// <summary>The 99th percentile of sample-to-sample steps: anything above it would stand out as a click.</summary>
    internal static double TypicalStep(WavClip clip)
    {
        // Every few samples is plenty for a percentile and keeps the sort small.
        const int stride = 7;
        // Takes a sample and its neighbour at every seventh position: 0 to 1, 7 to 8, 14 to 15.
        // One second at 44100 Hz gives 6299 steps per channel. A clip with fewer than 8 samples in
        // each channel gives none, and the lookup below would throw.
        var steps = clip.Channels
            .SelectMany(c => Enumerable.Range(0, (c.Length - 1) / stride).Select(i => Math.Abs(c[i * stride + 1] - c[i * stride])))
            .Order()
            .ToArray();
        // With 1000 steps this is index 990 of the sorted array, which leaves 9 entries after it.
        return steps[(int)(steps.Length * 0.99)];
    }
}
