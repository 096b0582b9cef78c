/*
 * Tests the playtest tool's bench from three sides: the command as a whole, the counting of draw
 * calls, and the clock that times a frame. The command test runs a very short headless bench
 * through Parse and reads back what it wrote, the figure lines first and then the JSON object on
 * the last line. The draw-call tests build a DrawList by hand and compare BenchDrawCalls.Count
 * with a known number. The clock test sets ThreadClock against real sleep and real work.
 */
using System.Text.Json;
using Pralinovia.Playtest;
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Tools.Playtest;

/// <summary>
/// xUnit runs the classes of one collection one after another, so the bench does not run at the
/// same time as another test of this collection.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class BenchCommandTests
{
    [Fact]
    public void Tiny_settings_print_every_figure_with_its_target_and_the_json_line()
    {
        var output = new StringWriter();
        var code = BenchCommand.Parse(["--quick", "--no-window", "--idle-frames", "10", "--levels", "1"], output);

        var text = output.ToString();
        // Only the usage code is ruled out, so the test does not hang on which other code the run
        // ends with.
        Assert.NotEqual(Program.EXIT_USAGE, code);
        // The bench itself ran through; errors the game logs are listed as faults but are not its own.
        Assert.DoesNotContain("fault: exception", text);
        Assert.DoesNotContain("turn 0 not over", text);
        var lines = text.TrimEnd().Split('\n').Select(static l => l.TrimEnd('\r')).ToArray();
        foreach (var name in BenchCommand.FIGURES)
        {
            // The space after the name keeps a figure from matching a longer name that begins the
            // same way, as draw_calls would match draw_calls_estimate.
            var line = Assert.Single(lines, l => l.StartsWith(name + " ", StringComparison.Ordinal));
            Assert.Contains("target ", line);
        }
        Assert.Contains(lines, static l => l.StartsWith("flat_over_levels ", StringComparison.Ordinal));
        using var json = JsonDocument.Parse(lines[^1]);
        var figures = json.RootElement;
        // The headless figures are measured; the window's (draw calls are counted by the window host) are left
        // out, and say so, while the draw list's own estimate of the calls is still printed.
        foreach (var name in new[] { "realtime_factor", "frame_cpu_p99_ms", "idle_bytes_per_frame" })
        {
            Assert.Equal(JsonValueKind.Number, figures.GetProperty(name).ValueKind);
        }
        Assert.True(figures.GetProperty("realtime_factor").GetDouble() > 0);
        foreach (var name in new[] { "floor_ratio", "start_ratio", "peak_mb", "draw_calls" })
        {
            Assert.Equal(JsonValueKind.Null, figures.GetProperty(name).ValueKind);
        }
        Assert.Contains(lines, static l => l.StartsWith("peak_mb", StringComparison.Ordinal) && l.Contains("--no-window"));
        var estimate = Assert.Single(lines, static l => l.StartsWith("draw_calls_estimate ", StringComparison.Ordinal));
        // Empty entries are dropped, so entry 1 is the count however many spaces part it from the
        // name.
        Assert.True(int.Parse(estimate.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) >= 1);
    }

    [Theory]
    [InlineData("--games", "0")]
    [InlineData("--busiest", "x")]
    [InlineData("--levels")]
    [InlineData("--colour", "1")]
    public void Bad_arguments_are_refused_before_anything_runs(params string[] args)
    {
        var output = new StringWriter();
        Assert.Equal(Program.EXIT_USAGE, BenchCommand.Parse(args, output));
        Assert.Equal(string.Empty, output.ToString());
    }

    /// <summary>
    /// A call ends where the atlas page, the kind of drawing or the clip changes. "w w 0 w" is 3:
    /// the two solid quads share one call, page 0 takes the second, the last solid quad the third.
    /// Spaces draw nothing, so in "0 T 0" the quads on both sides still join, and a clip with
    /// nothing in it costs no call.
    /// </summary>
    public static TheoryData<string, int> DrawLists => new()
    {
        // q: a quad of that atlas page (w: a solid one), t: a text run, T: a text of spaces only, [ ]: a clip.
        { "", 0 },
        { "0 0 0", 1 },
        { "0 1 0", 3 },
        { "w w 0 w", 3 },
        { "0 t 0", 3 },
        { "t t t", 1 },
        { "0 T 0", 1 },
        { "0 [ 0 ] 0", 3 },
        { "[ ] 0", 1 },
    };

    [Theory]
    [MemberData(nameof(DrawLists))]
    public void Draw_calls_are_counted_as_the_window_batches_them(string commands, int calls)
    {
        var list = new DrawList();
        foreach (var c in commands.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (c)
            {
                case "[":
                    list.PushClip(new System.Numerics.Vector4(0, 0, 10, 10));
                    break;
                case "]":
                    list.PopClip();
                    break;
                case "t":
                case "T":
                    ref var text = ref list.Add();
                    text.Kind = DrawKind.Text;
                    text.Text = c == "t" ? "ab" : "  ";
                    text.TextLength = 2;
                    text.FontSize = 12;
                    break;
                default:
                    // Page -1 stands for a solid quad; any other token must be a page number, or
                    // int.Parse throws.
                    list.AddQuad(c == "w" ? -1 : int.Parse(c), default, default, default, default, 0, 0, 1, 1, default);
                    break;
            }
        }
        Assert.Equal(calls, BenchDrawCalls.Count(list));
    }

    [Fact]
    public void A_full_vertex_buffer_starts_a_new_draw_call()
    {
        var list = new DrawList();
        // All quads share one page and no clip, so only the size limit can split them: one full
        // batch, then a second call for the last 10.
        for (var i = 0; i < BenchDrawCalls.BATCH_QUADS + 10; i++)
        {
            list.AddQuad(0, default, default, default, default, 0, 0, 1, 1, default);
        }
        Assert.Equal(2, BenchDrawCalls.Count(list));
    }

    [Fact]
    public void The_thread_clock_counts_the_threads_own_work_and_not_its_sleep()
    {
        // Where there is a thread clock (Linux), a frame's figure must leave out time the thread did not run.
        Assert.Equal(OperatingSystem.IsLinux(), ThreadClock.IsThreadTime);
        if (!ThreadClock.IsThreadTime)
        {
            return;
        }
        var start = ThreadClock.Nanoseconds();
        Thread.Sleep(200);
        var slept = ThreadClock.Nanoseconds() - start;

        start = ThreadClock.Nanoseconds();
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var sum = 0.0;
        // The loop ends on thread time, not wall time, so a busy machine only makes it take
        // longer; the 10 s wall limit stops it if the thread clock stands still.
        while (ThreadClock.Nanoseconds() - start < 20_000_000 && wall.Elapsed < TimeSpan.FromSeconds(10))
        {
            sum += Math.Sqrt(sum + 1);
        }
        var worked = ThreadClock.Nanoseconds() - start;

        // The 200 ms sleep may cost up to 50 ms of thread time, which leaves room for the work of
        // going to sleep and waking, yet fails a clock that counts wall time.
        Assert.True(slept < 50_000_000, "asleep 200 ms, the thread clock moved " + slept / 1e6 + " ms");
        Assert.True(worked >= 20_000_000, "the thread clock did not reach 20 ms of work in 10 s (sum " + sum + ")");
    }
}
