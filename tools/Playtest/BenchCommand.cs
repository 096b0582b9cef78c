using System.Text.Json;

namespace Pralinovia.Playtest;

/// <summary>
/// Speed and memory, measured (a benchmark: run it in Release). Prints one line a figure with its target and
/// whether it is met, then one JSON line of the figures; exits 1 when a figure misses its target or a run faulted.
/// </summary>
public sealed class BenchCommand(BenchOptions options, string root, TextWriter output)
{
    public const string VERB = "bench";

    public static readonly string[] FIGURES =
        ["realtime_factor", "frame_cpu_p99_ms", "idle_bytes_per_frame", "draw_calls", "floor_ratio", "start_ratio", "peak_mb"];

    public static int Parse(ReadOnlySpan<string> args, TextWriter output)
    {
        // The two halves the bench starts in processes of their own.
        if (args.Length >= 1 && args[0] == BenchWindow.EMPTY_WINDOW)
        {
            return BenchWindow.RunEmptyWindow(output);
        }
        if (args.Length == 2 && args[0] == BenchWindow.WINDOW_PART && int.TryParse(args[1], out var frames) && frames > 0)
        {
            return BenchWindow.RunWindowPart(frames, BenchOptions.Full.Seed, output);
        }
        if (!BenchOptions.TryParse(args, out var options, out var problem))
        {
            Console.Error.WriteLine(problem);
            return Program.EXIT_USAGE;
        }
        var root = BenchLevels.RepoRoot();
        if (root is null)
        {
            Console.Error.WriteLine("bench reads the levels of a checkout; run it inside one");
            return Program.EXIT_USAGE;
        }
        return new BenchCommand(options, root, output).Run();
    }

    public int Run()
    {
#if DEBUG
        output.WriteLine("warning: a Debug build; the figures mean something in Release only (dotnet run -c Release)");
#endif
        output.WriteLine("headless, one core, 60 frames a game second ...");
        var headless = new BenchHeadless(options, root, output);
        var figures = headless.Run();
        var window = new BenchWindow(options, root, output);
        if (options.Window)
        {
            output.WriteLine("real window, software GL ...");
            figures.AddRange(window.Run());
        }
        else
        {
            figures.AddRange(BenchWindow.Skipped("window part off (--no-window)"));
        }
        var faults = new List<string>(headless.Faults);
        faults.AddRange(window.Faults);
        var json = new Dictionary<string, double?>();
        foreach (var name in FIGURES)
        {
            var figure = figures.Find(f => f.Name == name) ?? new BenchFigure(name, null, 0, true, "not measured: see the faults");
            output.WriteLine(figure.Line());
            json[name] = figure.Value;
        }
        foreach (var fault in faults)
        {
            output.WriteLine("fault: " + fault);
        }
        output.WriteLine(JsonSerializer.Serialize(json));
        var missed = figures.Exists(static f => f.Measured && !f.Pass);
        return missed || faults.Count > 0 ? Program.EXIT_FAULT : Program.EXIT_OK;
    }
}
