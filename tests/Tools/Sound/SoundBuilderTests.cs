/*
 * Runs the sound builder on small recipes written as JSON and judges it by the wav files that come
 * out. A test writes recipes into its SoundTree, builds, requires an empty error list and then
 * measures the loaded clip: its pitch, length, loudness or raw bytes. Held and TinyLoop supply the
 * recipe text that several cases share.
 */
using Pralinovia.ContentBuilder.Sound;

namespace Pralinovia.Tests.Tools.Sound;

public sealed class SoundBuilderTests : IDisposable
{
    /// <summary>
    /// In cents, hundredths of a semitone. Eight of them allow about 2 Hz either way at 440 Hz.
    /// </summary>
    private const double CentsTolerance = 8;
    /// <summary>
    /// xUnit constructs the class anew for each test case, so recipes and clips from one case are
    /// not there in the next.
    /// </summary>
    private readonly SoundTree _tree = new();

    public void Dispose() => _tree.Dispose();

    /// <summary>
    /// One voice for one second, with no decay and full sustain in its envelope, so a reading at
    /// 0.5 s lies well away from attack and release. The doubled dollar sign makes only double
    /// braces interpolate and leaves the JSON's own braces alone.
    /// </summary>
    private static string Held(string instrument, string key, string note, int octave) => $$"""
        { "key": "{{key}}", "voices": [ { "instrument": "{{instrument}}", "note": "{{note}}", "octave": {{octave}},
          "length": 1.0, "env": { "a": 0.01, "d": 0, "s": 1, "r": 0.1 } } ] }
        """;

    /// <summary>Each case: instrument, key, pitch token, octave of the tonic, and the frequency it must give.</summary>
    public static TheoryData<string, string, string, int, double> Tunings => new()
    {
        { "sine", "F major", "A4", 4, 440.0 },
        { "sine", "F major", "1", 4, 349.23 },
        { "triangle", "F major", "5'", 3, 523.25 },
        { "square", "F major", "b3", 4, 415.30 },
        { "saw", "F major", "2,", 5, 392.00 },
        { "pluck", "F major", "8", 3, 349.23 },
        { "pluck", "F major", "6", 5, 1174.66 },
        { "sine", "D minor", "3", 4, 349.23 },
        { "sine", "F major pentatonic", "4", 4, 523.25 },
    };

    /// <summary>
    /// In F major with the tonic in octave 3, degree 5 is C4, and the apostrophe lifts it to C5,
    /// 523.25 Hz. The comma works downwards: degree 2 in octave 5 is G5, lowered to G4, 392.00 Hz.
    /// A pentatonic key counts its own five notes (F G A C D), so its degree 4 is C and not B flat.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tunings))]
    public void A_held_note_sounds_at_the_pitch_its_key_and_degree_name(
        string instrument, string key, string note, int octave, double hz)
    {
        _tree.Write("tone", Held(instrument, key, note, octave));
        Assert.Empty(_tree.Build());

        // The limit of 1500 Hz clears the highest expected pitch, 1174.66 Hz, and keeps shorter
        // lags out of the search.
        double measured = _tree.Clip("tone").PitchAt(0.5, maxHz: 1500);
        // The ratio is compared in cents so that the tolerance is equally strict for low and high
        // notes.
        Assert.InRange(1200 * Math.Log2(measured / hz), -CentsTolerance, CentsTolerance);
    }

    [Fact]
    public void An_fm_tone_with_a_whole_ratio_keeps_the_pitch_of_its_carrier()
    {
        _tree.Write("keys", """
            { "voices": [ { "instrument": "fm", "note": "5", "length": 1.0, "env": { "a": 0.01, "d": 0, "s": 1 },
              "fm": { "ratio": 2, "index": 1.5 } } ] }
            """);
        Assert.Empty(_tree.Build());

        // With a ratio of 2 the sidebands fall on odd multiples of the carrier, so the wave still
        // repeats at the carrier's period: C5, about 523 Hz.
        Assert.InRange(_tree.Clip("keys").PitchAt(0.5), 521, 526);
    }

    [Fact]
    public void A_sweep_glides_by_its_semitones_over_its_time()
    {
        _tree.Write("glide", """
            { "voices": [ { "instrument": "sine", "hz": 220, "length": 1.0, "env": { "a": 0.01, "d": 0, "s": 1 },
              "sweep": { "semis": 12, "time": 0.8, "delay": 0.1 } } ] }
            """);
        Assert.Empty(_tree.Build());
        var clip = _tree.Clip("glide");

        // The three readings fall before, halfway through and after the glide, which runs from 0.1
        // s to 0.9 s. Twelve semitones take 220 Hz to 440 Hz, and at 0.5 s six of them are done:
        // 220 × √2 is about 311 Hz. A glide linear in hertz would read 330 there and fail.
        Assert.InRange(clip.PitchAt(0.06), 218, 222);
        Assert.InRange(clip.PitchAt(0.5), 308, 314);
        Assert.InRange(clip.PitchAt(0.95), 436, 444);
    }

    [Fact]
    public void Unchanged_recipes_with_a_clip_are_skipped_and_the_rest_are_rendered()
    {
        const string recipe = """{ "voices": [ { "instrument": "sine", "note": "1" } ] }""";
        var kept = _tree.Write("kept", recipe);
        var missing = _tree.Write("missing", recipe);
        var changed = _tree.Write("changed", recipe);
        // SoundTree leaves the output folder uncreated, and the markers have to be in place before
        // the build.
        Directory.CreateDirectory(_tree.OutputDir);
        // Three bytes are no wav. If they survive in "kept", the clip was skipped; if "changed"
        // loads as a clip, they were overwritten.
        byte[] marker = [1, 2, 3];
        File.WriteAllBytes(_tree.Wav("kept"), marker);
        File.WriteAllBytes(_tree.Wav("changed"), marker);
        var asked = new List<string>();

        var errors = _tree.Build(path =>
        {
            asked.Add(path);
            // Only "changed" is declared out of date; "kept" is reported as unchanged.
            return path != changed;
        });

        Assert.Empty(errors);
        Assert.Equal(marker, File.ReadAllBytes(_tree.Wav("kept")));
        Assert.True(_tree.Clip("missing").Frames > 0);
        Assert.True(_tree.Clip("changed").Frames > 0);
        // Without a clip there is nothing to keep, so only recipes that have one are asked about.
        Assert.Equal(new[] { changed, kept }, asked.Order(StringComparer.Ordinal));
        Assert.DoesNotContain(missing, asked);
    }

    [Fact]
    public void The_same_recipes_render_the_same_bytes_every_time()
    {
        const string noisy = """
            { "voices": [ { "instrument": "noise", "notes": "x x x x", "step": 0.03, "scatter": { "time": 0.01, "gainDb": 4 },
              "env": { "a": 0.001, "d": 0.05 } }, { "instrument": "pluck", "notes": "1 3 5", "step": 0.05, "length": 0.2 } ],
              "reverb": { "mix": 0.3 } }
            """;
        // The second tree has another temporary path, so output that depended on the folder would
        // differ, just as output from unseeded randomness would.
        using var other = new SoundTree();
        foreach (var tree in new[] { _tree, other })
        {
            tree.Write("crumbs", noisy);
            tree.Write("loop", TinyLoop(rest: false));
            Assert.Empty(tree.Build());
        }

        foreach (var name in new[] { "crumbs", "loop" })
            Assert.Equal(File.ReadAllBytes(_tree.Wav(name)), File.ReadAllBytes(other.Wav(name)));
    }

    [Fact]
    public void A_loop_begins_with_the_tail_of_its_last_bar_so_the_seam_is_seamless()
    {
        // Nothing starts on the first step, so whatever sounds there is the wrapped release and room.
        _tree.Write("loop", TinyLoop(rest: true));
        Assert.Empty(_tree.Build());
        var clip = _tree.Clip("loop");

        Assert.Equal(2, clip.Channels.Length);
        // 441 frames are 10 ms at 44.1 kHz, well inside the first step, which is a rest in each
        // part.
        double opening = clip.Channels[0].Take(441).Max(Math.Abs);
        Assert.True(opening > 0.01, $"the loop opens on silence ({opening:0.0000})");
        Assert.True(ShippedSoundTests.SeamJump(clip) <= ShippedSoundTests.TypicalStep(clip));
        // Two bars of four beats at 120 bpm last 4 × 60 / 120 × 2 = 4 s. The tail must be folded
        // into that length, since a clip that ran on to let it ring out would miss the 1 ms
        // tolerance.
        Assert.InRange(clip.Seconds, 4 * 60.0 / 120 * 2 - 0.001, 4 * 60.0 / 120 * 2 + 0.001);
    }

    public static TheoryData<string, string> Extremes => new()
    {
        { "a hard click over a quiet pad", """
            { "voices": [ { "instrument": "noise", "env": { "a": 0, "d": 0.001, "r": 0.003 } },
              { "instrument": "sine", "note": "1", "gain": -40, "length": 0.5, "env": { "a": 0.05, "s": 1 } } ] }
            """ },
        { "a whisper", """{ "voices": [ { "instrument": "sine", "note": "5", "gain": -50, "length": 0.3 } ] }""" },
        { "a driven buzz", """
            { "voices": [ { "instrument": "saw", "note": "1", "gain": 20, "drive": 8, "length": 0.3,
              "env": { "s": 1 } } ] }
            """ },
    };

    [Theory]
    [MemberData(nameof(Extremes))]
    public void Any_effect_is_brought_to_the_common_level_without_passing_the_ceiling(string what, string recipe)
    {
        _tree.Write("fx", recipe);
        Assert.Empty(_tree.Build());
        var clip = _tree.Clip("fx");

        // The peak is read from the 16-bit samples in the file and gets no tolerance, so even a
        // rounding step past the ceiling fails.
        Assert.True(clip.PeakDb <= Mastering.CeilingDb, $"{what} peaks at {clip.PeakDb:0.00}");
        // A lone spike cannot be made loud without flattening it, so it may stay under the target.
        Assert.InRange(LoudnessMeter.Measure(clip.Channels), Mastering.EffectLoudness - 12, Mastering.EffectLoudness + 0.5);
        // The case label decides how strict the test is: one containing "click" is held only to
        // the wide range above, the others to within 0.5 of the target. Rewording a label can
        // therefore change what is checked.
        if (!what.Contains("click", StringComparison.Ordinal))
            Assert.InRange(LoudnessMeter.Measure(clip.Channels), Mastering.EffectLoudness - 0.5, Mastering.EffectLoudness + 0.5);
    }

    /// <summary>Two bars at 120 bpm with a chord held into the seam and a long room.</summary>
    private static string TinyLoop(bool rest) => $$"""
        {
          "kind": "music", "tempo": 120, "bars": 2, "reverb": { "mix": 0.5, "size": 0.9 },
          "tracks": [
            { "name": "tune", "role": "melody", "instrument": "triangle", "notes": "{{(rest ? "-" : "1")}} 3 5 3 1 3 5:2 | 8:8" },
            { "name": "low", "role": "bass", "instrument": "sine", "octave": 2, "notes": "{{(rest ? "-" : "1")}} 1:7 | 5:8" },
            { "name": "pad", "role": "chords", "instrument": "saw", "gate": 1, "env": { "a": 0.1, "s": 0.8, "r": 0.8 },
              "filter": { "type": "lowpass", "hz": 1200 }, "chords": "{{(rest ? "- I:7" : "I")}} | V" }
          ],
          "drums": { "hat": "{{(rest ? "." : "x")}}.x.x.x." }
        }
        """;
}
