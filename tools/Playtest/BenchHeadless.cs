using System.Diagnostics;
using System.Globalization;

namespace Pralinovia.Playtest;

/// <summary>
/// The figures measured without a window, in one headless app pinned to one core: game seconds per wall second
/// on the busiest levels, the frame cost through two colour bombs and a finale, bytes a frame while nothing
/// happens, the worst frame's draw calls, and memory and objects over many levels.
/// </summary>
public sealed class BenchHeadless(BenchOptions options, string root, TextWriter output)
{
    private const double WARM_SECONDS = 5;
    private const double RESULT_SECONDS = 2;
    private const int BOMB_TURN_LIMIT = 40;
    private const int FLAT_TURNS = 2;
    private const double P99 = 0.99;
    private const double BYTES_PER_MB = 1024.0 * 1024.0;
    private const double NANOS_PER_MS = 1e6;
    // Memory and objects count as flat when the end is within this share above the start.
    private const double FLAT_SHARE = 1.10;

    private readonly List<string> _faults = new();
    private readonly BenchDrawCalls _counter = new();
    private int _worstDrawCalls;
    private string _worstDrawCallsWhere = string.Empty;
    private string _phase = string.Empty;

    public IReadOnlyList<string> Faults => _faults;

    public List<BenchFigure> Run()
    {
        var figures = new List<BenchFigure>();
        var pinned = PinToOneCore();
        var bot = new GreedyBot(new Random(options.Seed));
        Func<BoardView, IReadOnlyList<Move>, Move> greedy = (view, moves) => bot.Choose(view, moves as List<Move> ?? [.. moves]);
        using var game = new BenchGame(options.Seed);
        game.FrameDone = CountDrawCalls;
        try
        {
            _phase = "lobby";
            game.BootToLobby();
            game.Run(WARM_SECONDS);
            _lobbyScript = SceneTransitionManager.Instance.currentSceneScript?.GetType().Name ?? "none";
            var lobbyBytes = IdleBytes(game);
            game.EnterGame();

            var busiest = BenchLevels.Busiest(root, options.Busiest);
            var played = new List<LevelSource>(busiest);
            played.AddRange(BenchLevels.Rig(root, mixedOnly: true));

            _phase = "waiting board of level " + busiest[0].Name;
            game.StartLevel(busiest[0].Parse());
            game.RunUntilTurn("the first turn of level " + busiest[0].Name);
            game.Run(WARM_SECONDS);
            var boardBytes = IdleBytes(game);
            figures.Add(new BenchFigure("idle_bytes_per_frame", Math.Max(boardBytes, lobbyBytes), 0, true,
                string.Format(CultureInfo.InvariantCulture, "waiting board {0:0.##}, lobby {1:0.##} (lobby script {2}), over {3} frames each",
                    boardBytes, lobbyBytes, _lobbyScript, options.IdleFrames)));

            figures.Add(FrameCost(game, bot));

            figures.Add(Realtime(game, played, greedy, pinned));

            // An estimate from the draw list alone; the figure itself is the window host's own count.
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-22} {1,10}   {2}", "draw_calls_estimate",
                _worstDrawCalls, "worst frame headless, counted from the draw list as the window host batches it: "
                + _worstDrawCallsWhere));

            output.WriteLine(Flat(game, greedy));
        }
        catch (Exception e)
        {
            _faults.Add("exception: " + e.GetType().Name + ": " + e.Message);
        }
        finally
        {
            game.FrameDone = null;
            Unpin(pinned);
        }
        _faults.AddRange(game.Faults);
        return figures;
    }

    // Which script runs the lobby: the stand-in until the real lobby lands.
    private string _lobbyScript = "none";

    /// <summary>Managed bytes allocated on the game's thread per frame over idle frames.</summary>
    private double IdleBytes(BenchGame game)
    {
        var frames = options.IdleFrames;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            game.Step();
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    /// <summary>
    /// Update plus draw-list build of every frame from the bomb board's first move to its result screen, on the
    /// game thread's own clock, in the board's second game: its first meets code the runtime has yet to compile,
    /// and is shown beside.
    /// </summary>
    private BenchFigure FrameCost(BenchGame game, GreedyBot bot)
    {
        _phase = "colour bombs and finale";
        var cold = PlayBombBoard(game, bot);
        var warm = PlayBombBoard(game, bot);
        var clock = ThreadClock.IsThreadTime ? "the game thread's CPU time" : "wall time (no thread clock here)";
        return new BenchFigure("frame_cpu_p99_ms", warm.P99, 2, true, string.Format(CultureInfo.InvariantCulture,
            "{0} frames of the board's second game, {1}, worst {2:0.##} ms, wall p99 {3:0.##}; its first game, {4} frames "
            + "while the runtime compiled it, p99 {5:0.##} (wall {6:0.##}), worst {7:0.##}; colour bombs left to set off {8}, {9}",
            warm.Frames, clock, warm.Worst, warm.WallP99, cold.Frames, cold.P99, cold.WallP99, cold.Worst, warm.BombsLeft,
            cold.Won && warm.Won ? "cleared, finale run" : "NOT cleared"));
    }

    private readonly record struct BombGame(int Frames, double P99, double Worst, double WallP99, int BombsLeft, bool Won);

    private BombGame PlayBombBoard(BenchGame game, GreedyBot bot)
    {
        game.StartLevel(BenchLevels.ColourBombs().Parse());
        game.RunUntilTurn("the first turn of the colour bomb board");
        var thread = new List<long>(1 << 12);
        var wall = new List<long>(1 << 12);
        game.TimeThread = true;
        game.FrameDone = (t, list) =>
        {
            wall.Add(t);
            thread.Add(game.LastStepThreadNanoseconds);
            CountDrawCalls(t, list);
        };
        var goal = GameState.Instance.collectTargets[0];
        game.Play((view, moves) => BenchLevels.BombFirst(view, moves, bot), BOMB_TURN_LIMIT);
        var won = UILevelComplete.HasInstance && UILevelComplete.Instance.isShown;
        game.Run(RESULT_SECONDS);
        game.TimeThread = false;
        game.FrameDone = CountDrawCalls;
        if (!won)
        {
            _faults.Add("the colour bomb board was not cleared, so its finale did not run");
        }
        var ticksPerMs = Stopwatch.Frequency / 1000.0;
        return new BombGame(thread.Count, Percentile(thread, P99) / NANOS_PER_MS, Percentile(thread, 1) / NANOS_PER_MS,
            Percentile(wall, P99) / ticksPerMs, goal.currentRealCount, won);
    }

    /// <summary>The value that <paramref name="share"/> of the samples are at or below (sorts them).</summary>
    private static long Percentile(List<long> samples, double share)
    {
        if (samples.Count == 0)
        {
            return 0;
        }
        samples.Sort();
        return samples[Math.Clamp((int)Math.Ceiling(samples.Count * share) - 1, 0, samples.Count - 1)];
    }

    private BenchFigure Realtime(BenchGame game, List<LevelSource> levels, Func<BoardView, IReadOnlyList<Move>, Move> bot,
        bool pinned)
    {
        // The first game of a level meets code that the runtime has not compiled yet, and its compiler shares
        // the one core with the game: one unmeasured game of each level goes first, and its pace is shown beside.
        var (coldFrames, coldTicks) = PlayTimed(game, levels, bot, 1);
        var (ran0, waited0) = ThreadSchedule();
        var (frames, ticks) = PlayTimed(game, levels, bot, options.Games);
        var (ran1, waited1) = ThreadSchedule();
        var gameSeconds = frames * BenchGame.FRAME_SECONDS;
        var wallSeconds = ticks / (double)Stopwatch.Frequency;
        var coldFactor = coldTicks > 0 ? coldFrames * BenchGame.FRAME_SECONDS / (coldTicks / (double)Stopwatch.Frequency) : 0;
        var names = new List<string>();
        foreach (var level in levels)
        {
            names.Add(level.Name);
        }
        // How long the thread waited for its core while other threads ran on it: a loaded machine shows here.
        var schedule = ran1 > ran0
            ? string.Format(CultureInfo.InvariantCulture, "; over the measured games the thread ran {0:0.##} s and waited {1:0.##} s for its core",
                (ran1 - ran0) / NS_PER_S, (waited1 - waited0) / NS_PER_S)
            : string.Empty;
        var loose = CorePin.UnpinnedThreads();
        var pin = !pinned ? "NOT pinned (affinity refused)"
            : loose > 0 ? "pinned, but " + loose.ToString(CultureInfo.InvariantCulture) + " thread(s) run on other cores"
            : "every thread of the process on one core";
        return new BenchFigure("realtime_factor", wallSeconds > 0 ? gameSeconds / wallSeconds : null, 200, false,
            string.Format(CultureInfo.InvariantCulture,
                "{0:0} game s in {1:0.##} wall s, {2} game(s) each of levels {3}, after one warm-up game each (which ran at {4:0.#}); {5}{6}",
                gameSeconds, wallSeconds, options.Games, string.Join(" ", names), coldFactor, pin, schedule));
    }

    // Plays each level some games; the frames stepped and the ticks the game's own steps took.
    private (long Frames, long Ticks) PlayTimed(BenchGame game, List<LevelSource> levels,
        Func<BoardView, IReadOnlyList<Move>, Move> bot, int games)
    {
        long frames = 0, ticks = 0;
        foreach (var level in levels)
        {
            _phase = "level " + level.Name;
            for (var g = 0; g < games; g++)
            {
                var f0 = game.Frames;
                var t0 = game.StepTicks;
                game.StartLevel(level.Parse());
                game.Play(bot, options.Turns);
                frames += game.Frames - f0;
                ticks += game.StepTicks - t0;
            }
        }
        return (frames, ticks);
    }

    /// <summary>Managed heap and live objects at the first turn of one level, before and after many levels in one app.</summary>
    private string Flat(BenchGame game, Func<BoardView, IReadOnlyList<Move>, Move> bot)
    {
        var all = BenchLevels.Shipped(root);
        all.AddRange(BenchLevels.Rig(root, mixedOnly: false));
        // A tutorial level waits for its own taught move, which the bot does not read.
        all.RemoveAll(static l => BenchLevels.IsTutorial(l.Gid));
        var probe = all[0];
        // One pass over every level first, so that the pools have grown to what the levels need: what grows
        // after that is kept by mistake.
        var warm = options.FlatLevels > 0 ? all.Count : 0;
        PlayLevels(game, bot, all, warm);
        var (heap0, objects0) = Probe(game, probe);
        PlayLevels(game, bot, all, options.FlatLevels);
        var (heap1, objects1) = Probe(game, probe);
        var flat = heap1 <= heap0 * FLAT_SHARE && objects1 <= objects0 * FLAT_SHARE;
        LastFlat = (heap0, heap1, objects0, objects1, flat);
        return string.Format(CultureInfo.InvariantCulture,
            "{0,-22} managed heap {1:0.0} MB -> {2:0.0} MB, live objects {3} -> {4} over {5} levels in one app (after a first pass over all): {6}",
            "flat_over_levels", heap0 / BYTES_PER_MB, heap1 / BYTES_PER_MB, objects0, objects1, options.FlatLevels,
            flat ? "flat" : "GROWING");
    }

    private void PlayLevels(BenchGame game, Func<BoardView, IReadOnlyList<Move>, Move> bot, List<LevelSource> all, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var level = all[(i + 1) % all.Count];
            _phase = "memory run, level " + level.Name;
            game.StartLevel(level.Parse());
            game.Play(bot, FLAT_TURNS);
        }
    }

    public (long Heap0, long Heap1, int Objects0, int Objects1, bool Flat)? LastFlat { get; private set; }

    private static (long Heap, int Objects) Probe(BenchGame game, LevelSource level)
    {
        game.StartLevel(level.Parse());
        game.RunUntilTurn("the first turn of level " + level.Name);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (GC.GetTotalMemory(true), game.LiveObjects());
    }



    private void CountDrawCalls(long ticks, DrawList list)
    {
        var calls = _counter.CountOf(list);
        if (calls > _worstDrawCalls)
        {
            _worstDrawCalls = calls;
            _worstDrawCallsWhere = _phase;
        }
    }

    private long? _saved;

    private bool PinToOneCore()
    {
        _saved = CorePin.PinAll();
        return _saved is not null;
    }

    private const double NS_PER_S = 1e9;

    /// <summary>Nanoseconds this thread has run and waited to run, from the kernel's count (zeros elsewhere).</summary>
    private static (long Ran, long Waited) ThreadSchedule()
    {
        const string SCHEDSTAT = "/proc/thread-self/schedstat";
        try
        {
            var parts = File.ReadAllText(SCHEDSTAT).Split(' ');
            return parts.Length >= 2 && long.TryParse(parts[0], CultureInfo.InvariantCulture, out var ran)
                && long.TryParse(parts[1], CultureInfo.InvariantCulture, out var waited) ? (ran, waited) : (0, 0);
        }
        catch (IOException)
        {
            return (0, 0);
        }
    }

    private void Unpin(bool pinned)
    {
        if (pinned && _saved is { } mask)
        {
            CorePin.Restore(mask);
        }
    }
}
