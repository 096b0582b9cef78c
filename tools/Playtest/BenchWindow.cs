/*
 * Measures the game in a real window by starting child processes and reading what they print. Run
 * starts this same program as the window part, gathers its name-and-number lines, then times
 * launches of the game and of an empty window, and turns the results into figures with targets.
 * RunWindowPart and RunEmptyWindow are the child side, entered in those processes and not called
 * by Run. The two sides meet only in the printed lines, so their names must match. Trouble is
 * collected in _faults along the way, so Faults is complete once Run has returned.
 */
using System.Diagnostics;
using System.Globalization;
using Pralinovia.Desktop;
using Raylib_cs;

namespace Pralinovia.Playtest;

/// <summary>
/// The figures that need the real window, each in a process of its own under software OpenGL: the window part
/// (a frame of the game against the library alone drawing its quads, the worst draw calls of the game and the
/// lobby as the window host counts them, the peak memory),
/// and launch to first frame of the real program against an empty window of the same library.
/// </summary>
public sealed class BenchWindow(BenchOptions options, string root, TextWriter output)
{
    public const string WINDOW_PART = "--window-part";
    public const string EMPTY_WINDOW = "--empty-window";
    public const int WIDTH = 540;
    public const int HEIGHT = 960;
    private const int EMPTY_WIDTH = 450;
    private const int EMPTY_HEIGHT = 800;
    /// <summary>
    /// A ratio of medians: 3 ms for the game's frame against 2 ms for the library's replay gives
    /// 1.5.
    /// </summary>
    public const double FLOOR_TARGET = 1.5;
    public const double START_TARGET = 3;
    public const double PEAK_TARGET = 350;
    public const double DRAW_CALLS_TARGET = 25;
    private const int CHILD_LIMIT_MS = 600_000;
    private const int LAUNCH_LIMIT_MS = 60_000;

    /// <summary>
    /// Launches, Launch and RunChild add to this instead of throwing, so one failed measurement
    /// leaves the others to go on. Faults exposes this same list, not a copy.
    /// </summary>
    private readonly List<string> _faults = new();

    public IReadOnlyList<string> Faults => _faults;

    public List<BenchFigure> Run()
    {
        var figures = new List<BenchFigure>();
        // Without a display no child is started and no fault is added; the figures still come
        // back, with null values and the reason as their note.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return Skipped("needs a display (DISPLAY is not set)");
        }
        var part = RunChild(WINDOW_PART + " " + options.WindowFrames.ToString(CultureInfo.InvariantCulture), CHILD_LIMIT_MS);
        // A name the child did not print becomes null here, and null then passes through to the
        // figure as unmeasured, where a zero would look like a real result.
        double? Get(string name) => part.TryGetValue(name, out var v) ? v : null;
        var window = Get("window_frame_ms");
        var floor = Get("floor_frame_ms");
        // The test for f > 0 keeps a missing or zero floor from being divided by; the figure is
        // then null but its note is still written.
        figures.Add(new BenchFigure("floor_ratio", window is { } w && floor is { } f && f > 0 ? w / f : null, FLOOR_TARGET, true,
            string.Format(CultureInfo.InvariantCulture,
                "median frame {0:0.###} ms in the game's window, {1:0.###} ms for the library alone drawing its {2} quads; {3}x{4}, software GL",
                window, floor, Get("frame_quads"), WIDTH, HEIGHT)));
        var (real, empty) = Launches();
        // Launches gives 0 for a side that has no good sample, so both must be positive before
        // they are divided. Medians of 1.2 s and 0.4 s give a ratio of 3.
        figures.Add(new BenchFigure("start_ratio", real > 0 && empty > 0 ? real / empty : null, START_TARGET, true,
            string.Format(CultureInfo.InvariantCulture,
                "median launch to first frame {0:0} ms for the game, {1:0} ms for an empty window, {2} launch(es) each",
                real * 1000, empty * 1000, options.Launches)));
        figures.Add(new BenchFigure("peak_mb", Get("peak_mb"), PEAK_TARGET, true,
            "peak resident memory of the game in the window under software GL, through the busiest level, the bombs and the lobby"));
        // Printed for the reader only; it joins no figure and has no target.
        if (Get("waiting_draw_calls") is { } waiting)
        {
            output.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "{0,-22} {1,10}   counted by the window host itself on the waiting board", "draw_calls_waiting", waiting));
        }
        var game = Get("window_draw_calls");
        var lobby = Get("lobby_draw_calls");
        // Both counts are needed, because the larger of one known and one unknown could hide the
        // worse screen. With 18 on the board and 22 in the lobby the figure is 22.
        figures.Add(new BenchFigure("draw_calls", game is { } g && lobby is { } l ? Math.Max(g, l) : null, DRAW_CALLS_TARGET, true,
            string.Format(CultureInfo.InvariantCulture,
                "worst frame as the window host counts its own calls: {0} through the bomb board and its result, {1} in the lobby",
                game, lobby)));
        return figures;
    }

    /// <summary>The window's figures, unmeasured for the given reason.</summary>
    public static List<BenchFigure> Skipped(string reason) =>
    [
        new("floor_ratio", null, FLOOR_TARGET, true, reason),
        new("start_ratio", null, START_TARGET, true, reason),
        new("peak_mb", null, PEAK_TARGET, true, reason),
        new("draw_calls", null, DRAW_CALLS_TARGET, true, reason),
    ];

    /// <summary>Median seconds from launch to the first frame, of the game and of an empty window.</summary>
    private (double Real, double Empty) Launches()
    {
        var real = new List<double>();
        var empty = new List<double>();
        var game = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "pralinovia.exe" : "pralinovia");
        if (!File.Exists(game))
        {
            // Returning zeros makes Run report start_ratio as unmeasured, while the fault says
            // why.
            _faults.Add("the game's program is not beside the rig: " + game);
            return (0, 0);
        }
        for (var i = 0; i < options.Launches; i++)
        {
            // Taken in turns, so that a busy moment of the machine weighs on both alike.
            var r = Launch(new ProcessStartInfo(game), WindowHostOptions.FirstFrameLine);
            var e = Launch(Self(EMPTY_WINDOW), WindowHostOptions.FirstFrameLine);
            // A launch that showed no first frame returns 0 and is left out, so it cannot pull the
            // median down; the two lists may therefore differ in length.
            if (r > 0)
            {
                real.Add(r);
            }
            if (e > 0)
            {
                empty.Add(e);
            }
        }
        return (Median(real), Median(empty));
    }

    /// <summary>
    /// Starts one process and gives the seconds until it prints the given line, or 0 if it never
    /// does. The clock starts just before Process.Start, so the loading of the process is part of
    /// the time.
    /// </summary>
    private double Launch(ProcessStartInfo start, string line)
    {
        // A new folder for each launch keeps data saved by one run from changing the start of the
        // next.
        var folder = Path.Combine(Path.GetTempPath(), "pralinovia-bench-start", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Prepare(start, folder);
        start.Environment[WindowHostOptions.QuitAfterFirstFrameVariable] = "1";
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        // Standard error is drained in the background while the loop below reads standard output;
        // otherwise a child that filled the error pipe would block, and both sides would wait for
        // each other.
        var errors = process.StandardError.ReadToEndAsync();
        double seconds = 0;
        string? text;
        while ((text = process.StandardOutput.ReadLine()) is not null)
        {
            // Only the first match sets the time, as seconds is no longer 0 after it. Reading goes
            // on until the child closes its output, so later lines cannot fill the pipe.
            if (text.Trim() == line && seconds == 0)
            {
                seconds = clock.Elapsed.TotalSeconds;
            }
        }
        if (!process.WaitForExit(LAUNCH_LIMIT_MS))
        {
            process.Kill();
            _faults.Add("a launch did not end: " + start.FileName);
        }
        if (seconds == 0)
        {
            _faults.Add("no first frame from " + start.FileName + " " + string.Join(" ", start.ArgumentList) + ": "
                + FirstLines(errors.Result));
        }
        TryDelete(folder);
        return seconds;
    }

    /// <summary>
    /// Runs this program again with the given arguments, which are split at single spaces, so none
    /// may contain a space itself. Gives the numbers printed, keyed by name; a repeated name keeps
    /// its last value.
    /// </summary>
    private Dictionary<string, double> RunChild(string args, int limitMs)
    {
        var folder = Path.Combine(Path.GetTempPath(), "pralinovia-bench-window", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var start = Self(args.Split(' '));
        Prepare(start, folder);
        var values = new Dictionary<string, double>();
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        string? line;
        while ((line = process.StandardOutput.ReadLine()) is not null)
        {
            // Split into two parts at most, so a fault's text keeps its spaces: "fault no lobby
            // after 60 s" gives "fault" and "no lobby after 60 s".
            var parts = line.Split(' ', 2);
            if (parts[0] == "fault")
            {
                _faults.Add("window part: " + (parts.Length > 1 ? parts[1] : line));
            }
            else if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
            {
                values[parts[0]] = v;
            }
        }
        if (!process.WaitForExit(limitMs))
        {
            process.Kill();
            _faults.Add("the window part did not end");
        }
        else if (process.ExitCode != 0)
        {
            _faults.Add("the window part exited with " + process.ExitCode + ": " + FirstLines(errors.Result));
        }
        TryDelete(folder);
        return values;
    }

    /// <summary>
    /// Keeps a long error output to its first three non-empty lines, so that a fault stays on one
    /// line.
    /// </summary>
    private static string FirstLines(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return string.Join(" | ", lines.Take(3));
    }

    /// <summary>This rig again, with other arguments.</summary>
    private static ProcessStartInfo Self(params string[] args)
    {
        var path = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(path);
        // When the program runs through the dotnet host, the process path is the host's, so the
        // assembly must come first among the arguments for the host to know what to run.
        if (Path.GetFileNameWithoutExtension(path) == "dotnet")
        {
            start.ArgumentList.Add(typeof(BenchWindow).Assembly.Location);
        }
        start.ArgumentList.Add(BenchCommand.VERB);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        return start;
    }

    /// <summary>Software OpenGL, a save folder of its own, output read back.</summary>
    private void Prepare(ProcessStartInfo start, string folder)
    {
        // Redirected streams and changes to the environment both need the shell to be out of the
        // way, and have to be set before the process starts.
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.WorkingDirectory = root;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["XDG_DATA_HOME"] = folder;
    }

    /// <summary>
    /// Sorts the caller's list in place. With an even count it takes the upper of the two middle
    /// values: 1, 2, 3, 4 gives 3. An empty list gives 0, which callers read as not measured.
    /// </summary>
    private static double Median(List<double> values)
    {
        if (values.Count == 0)
        {
            return 0;
        }
        values.Sort();
        return values[values.Count / 2];
    }

    private static void TryDelete(string folder)
    {
        // A folder that was never created ends up here too, since DirectoryNotFoundException is an
        // IOException.
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaning.
        }
    }

    /// <summary>The child side of the window part: the game in its window, walked by the director.</summary>
    public static int RunWindowPart(int frames, int seed, TextWriter output)
    {
        var root = BenchLevels.RepoRoot();
        if (root is null)
        {
            // The leading word is what RunChild looks for to tell a fault from a figure.
            output.WriteLine("fault the checkout was not found");
            return Program.EXIT_FAULT;
        }
        var busiest = BenchLevels.Busiest(root, 1)[0];
        var temp = Path.Combine(Path.GetTempPath(), "pralinovia-bench-window", Guid.NewGuid().ToString("N"));
        WindowHost? window = null;
        BenchWindowDirector? director = null;
        var hostOptions = new WindowHostOptions
        {
            Width = WIDTH,
            Height = HEIGHT,
            PersistentFolder = Path.Combine(temp, "persistent"),
            TemporaryFolder = Path.Combine(temp, "temp"),
            Seed = seed,
            HandleSignals = false,
            Opened = host => window = host,
        };
        // The director is given the window that Opened stored, so the host must have called Opened
        // before this callback runs.
        var code = WindowHost.Run(rt =>
        {
            GameEntry.Boot(rt);
            var go = new GameObject(nameof(BenchWindowDirector));
            // The walk changes scenes on its way to the lobby, and the director's object has to
            // outlive those changes for its coroutine to go on.
            EngineObject.DontDestroyOnLoad(go);
            director = go.AddComponent<BenchWindowDirector>();
            director.Begin(window!, busiest, frames, seed, output);
        }, hostOptions);
        TryDelete(temp);
        // A director that was never created fails the pattern as well, so a boot that stopped
        // early is not taken for success.
        return code == 0 && director is { faults: 0 } ? Program.EXIT_OK : Program.EXIT_FAULT;
    }

    /// <summary>An empty window of the same library, shown once: the start-up floor.</summary>
    public static int RunEmptyWindow(TextWriter output)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The flags take effect only if they are set before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(EMPTY_WIDTH, EMPTY_HEIGHT, WindowHost.Title);
        if (!Raylib.IsWindowReady())
        {
            // Leaving without the first-frame line makes Launch return 0 and add a fault.
            return Program.EXIT_FAULT;
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
        // Written once EndDrawing has presented the frame and flushed before the window closes, so
        // the time taken to close is not counted as launch time.
        output.WriteLine(WindowHostOptions.FirstFrameLine);
        output.Flush();
        Raylib.CloseWindow();
        return Program.EXIT_OK;
    }
}
