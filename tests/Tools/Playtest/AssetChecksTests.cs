/*
 * Makes sounds and pictures with known properties and checks which of them the asset checks fault.
 * Sounds start as sample arrays from Tone and are stored by Write as WAV files in a temporary
 * folder, where SoundCheck, WavClip and SoundMeter read them. Pictures are painted side by side on
 * one atlas page with a matching index for ArtCheck. The checks append text to a faults list, and
 * the tests compare that. The clip test differs: it examines the game assembly itself.
 */
using Pralinovia.Engine;
using Pralinovia.Playtest;
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Framework;
using SkiaSharp;

namespace Pralinovia.Tests.Tools.Playtest;

/// <summary>
/// The measured checks of the assets verb: sounds by their samples, atlas pictures by their pixels, animation
/// clips by the templates that must hold them.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class AssetChecksTests : IDisposable
{
    private const int RATE = 44100;
    /// <summary>
    /// A new GUID per instance keeps the files of one test away from those of another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "assetchecks-" + Guid.NewGuid().ToString("N"));

    public AssetChecksTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData("clean", null)]
    [InlineData("clipping", "peak 0.0 dBFS")]
    [InlineData("silent", "silent")]
    [InlineData("cut_off", "clicks: starts or ends")]
    [InlineData("too_quiet", "loudness")]
    public void An_effect_fails_for_clipping_silence_a_hard_edge_or_a_level_far_from_the_rest(string name, string? fault)
    {
        // Three level, well-made neighbours set the median the odd one is judged against.
        for (var i = 0; i < 3; i++)
        {
            // With three equal levels among four, the median is theirs wherever the fourth one
            // falls.
            WriteMono("ref" + i, Tone(0.4, 0.3, fade: true));
        }
        // Each variant departs from the reference in one respect: amplitude 1.0 peaks at 0 dBFS,
        // 0.05 against 0.3 is about 15.6 dB quieter, and cut_off merely lacks the fade.
        var samples = name switch
        {
            "clipping" => Tone(0.4, 1.0, fade: true),
            "silent" => new float[RATE / 4],
            "cut_off" => Tone(0.4, 0.3, fade: false),
            "too_quiet" => Tone(0.4, 0.05, fade: true),
            _ => Tone(0.4, 0.3, fade: true),
        };
        WriteMono(name, samples);
        var faults = new List<string>();
        new SoundCheck(TextWriter.Null).Measure(_dir, ["ref0", "ref1", "ref2", name], SoundCheck.KIND_EFFECT, faults);

        if (fault is null)
        {
            Assert.Empty(faults);
        }
        else
        {
            Assert.Contains(faults, f => f.StartsWith("sound " + name + " (", StringComparison.Ordinal) && f.Contains(fault));
            // The faulty clip must not shift the reference so far that its good neighbours are
            // blamed too.
            Assert.DoesNotContain(faults, f => f.StartsWith("sound ref", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_loop_that_joins_smoothly_passes_and_one_that_jumps_at_its_seam_is_a_click()
    {
        // A whole number of cycles joins seamlessly; a cycle and a quarter short leaves a step at the seam.
        WriteStereo("smooth", Tone(1.0, 0.3, fade: false, hz: 441));
        // Dropping 0.25 / 441 seconds removes 25 samples, a quarter of a cycle. The clip then ends
        // near the trough, about -0.3, and jumps to 0 when it loops.
        WriteStereo("jumpy", Tone(1.0 - 0.25 / 441, 0.3, fade: false, hz: 441));
        var check = new SoundCheck(TextWriter.Null);
        var faults = new List<string>();
        check.Measure(_dir, ["smooth", "jumpy"], SoundCheck.KIND_MUSIC, faults);

        // Cuts a fault down to the part before " (", which carries the clip's name.
        Assert.Equal(["sound jumpy"], faults.Select(f => f[..f.IndexOf(" (", StringComparison.Ordinal)]));
        Assert.Contains("clicks at its seam", faults[0]);
        var smooth = check.Rows.Single(r => r.Name == "smooth");
        Assert.InRange(smooth.SeamRatio, 0, 1.01);
        Assert.True(check.Rows.Single(r => r.Name == "jumpy").SeamRatio > SoundCheck.SEAM_MAX_RATIO);
    }

    [Fact]
    public void Loudness_reads_a_full_scale_1k_sine_near_minus_3_and_a_missing_clip_is_named()
    {
        WriteMono("sine", Tone(1.0, 1.0, fade: false, hz: 1000));
        var clip = WavClip.Read(Path.Combine(_dir, "sine.wav"), out _)!;
        // A full-scale sine has an RMS of 1 / √2, which is about -3.0 dB; the range allows for the
        // meter's filtering.
        Assert.InRange(SoundMeter.Loudness(clip), -3.8, -2.2);

        var faults = new List<string>();
        new SoundCheck(TextWriter.Null).Measure(_dir, ["absent"], SoundCheck.KIND_EFFECT, faults);
        Assert.Equal(["sound absent (no built clip)"], faults);
    }

    [Fact]
    public void A_flat_or_empty_picture_is_a_stand_in_while_shaded_glows_and_the_tint_square_pass()
    {
        const int SIZE = 32;
        // "flat" and "white" are both squares of a single colour, yet only "flat" may be faulted.
        var cases = new (string name, Action<SKCanvas> draw)[]
        {
            ("flat", c => c.DrawRect(0, 0, SIZE, SIZE, new SKPaint { Color = new SKColor(200, 40, 60) })),
            ("empty", _ => { }),
            ("shaded", c => c.DrawRect(0, 0, SIZE, SIZE, new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(SIZE, SIZE),
                    [new SKColor(255, 240, 200), new SKColor(120, 60, 30)], SKShaderTileMode.Clamp),
            })),
            ("glow", c => c.DrawCircle(SIZE / 2f, SIZE / 2f, SIZE / 2f, new SKPaint
            {
                Shader = SKShader.CreateRadialGradient(new SKPoint(SIZE / 2f, SIZE / 2f), SIZE / 2f,
                    [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
            })),
            ("white", c => c.DrawRect(0, 0, SIZE, SIZE, new SKPaint { Color = SKColors.White })),
        };
        using (var page = new SKBitmap(SIZE * cases.Length, SIZE, SKColorType.Rgba8888, SKAlphaType.Unpremul))
        using (var canvas = new SKCanvas(page))
        {
            canvas.Clear(SKColors.Transparent);
            for (var i = 0; i < cases.Length; i++)
            {
                // Save and Restore bracket the shift, as translations add up: without Restore the
                // third picture would start at 96 and not at 64. The clip keeps a drawing inside
                // its own cell.
                canvas.Save();
                canvas.Translate(i * SIZE, 0);
                canvas.ClipRect(new SKRect(0, 0, SIZE, SIZE));
                cases[i].draw(canvas);
                canvas.Restore();
            }
            // Disposed at the end of this block, so the PNG is complete and closed before Measure
            // opens it.
            using var file = File.Create(Path.Combine(_dir, "page0.png"));
            page.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        // The rectangles must repeat the cell layout used for painting, i * SIZE from the left.
        var sprites = cases.Select((c, i) => new AtlasSprite(c.name, 0, i * SIZE, 0, SIZE, SIZE, AtlasSprite.CentrePivot, default));
        var index = Path.Combine(_dir, SpriteAtlasData.FileName);
        File.WriteAllText(index, new SpriteAtlasData(2, ["page0.png"], sprites).ToJson());

        var faults = new List<string>();
        new ArtCheck().Measure(index, faults);

        Assert.Equal(["picture empty (nothing drawn)", "picture flat (one flat colour: shading 0.0)"], faults.Order());
    }

    [Fact]
    public void Every_clip_a_piece_or_effect_plays_on_its_own_template_is_held_by_that_template()
    {
        using var scene = new FrameworkScene();
        var faults = new List<string>();
        var count = ClipCheck.Run(typeof(GameEntry).Assembly, faults);

        Assert.Empty(faults);
        // The flights of the pie and the truck, among others, are paired with their skins.
        Assert.True(count >= 20, count + " clips checked");
        // Looks up one known pairing directly, independent of how ClipCheck finds its clips.
        Assert.NotNull(ResourceManager.Instance.GetByStr(SlimeBearCollectThrowEffect.POOL_KEY)!
            .GetComponent<SkeletonAnimation>()!.skeletonData!.FindAnimation(SlimeBearCollectThrowEffect.CLIP));
    }

    /// <summary>
    /// Makes a sine of the given peak. With fade, the gain climbs from 0 over the first 220
    /// samples, about 5 ms, and falls back to 0 at the end.
    /// </summary>
    private static float[] Tone(double seconds, double amplitude, bool fade, double hz = 660)
    {
        var n = (int)Math.Round(seconds * RATE);
        var x = new float[n];
        var ramp = fade ? RATE / 200 : 0;
        for (var i = 0; i < n; i++)
        {
            // The distance to the nearer end sets the gain: sample 110 gets 0.5, and from 220 on
            // it is capped at 1. A ramp of 0 is handled first to avoid dividing by zero.
            var edge = ramp == 0 ? 1.0 : Math.Min(1.0, Math.Min(i, n - 1 - i) / (double)ramp);
            x[i] = (float)(amplitude * edge * Math.Sin(2 * Math.PI * hz * i / RATE));
        }
        return x;
    }

    private void WriteMono(string name, float[] x) => Write(name, [x]);

    /// <summary>
    /// Both channels share one array, so left and right are identical.
    /// </summary>
    private void WriteStereo(string name, float[] x) => Write(name, [x, x]);

    /// <summary>
    /// Writes a 16-bit PCM WAV with a 44-byte header. The channels must be equally long, because
    /// the frame count is taken from the first.
    /// </summary>
    private void Write(string name, float[][] channels)
    {
        using var w = new BinaryWriter(File.Create(Path.Combine(_dir, name + ".wav")));
        var frames = channels[0].Length;
        // Bytes per frame, at two per sample: 2 for mono, 4 for stereo.
        var block = channels.Length * 2;
        // A UTF-8 literal is written as raw bytes; Write with a string would put a length prefix
        // in front and spoil the tag.
        w.Write("RIFF"u8);
        // The RIFF size counts what follows this field: 36 header bytes plus the samples, so 88236
        // for one second of mono.
        w.Write(36 + frames * block);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels.Length);
        w.Write(RATE);
        w.Write(RATE * block);
        w.Write((short)block);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(frames * block);
        // Samples are interleaved, one from each channel per frame, as the format requires.
        for (var i = 0; i < frames; i++)
        {
            foreach (var ch in channels)
            {
                // Amplitude 1.0 becomes 32767. Clamping before the cast keeps a louder sample from
                // wrapping round to the opposite sign.
                w.Write((short)Math.Clamp(Math.Round(ch[i] * short.MaxValue), short.MinValue, short.MaxValue));
            }
        }
    }
}
