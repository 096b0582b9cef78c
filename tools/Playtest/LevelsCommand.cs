/*
 * Measures how hard levels are by playing each one many times with a bot and tabulating the
 * outcomes. Parse reads the options and loads the levels, then either plays as a worker, printing
 * one JSON line a game, or runs the whole table. Run has PlayAll cut the games into chunks, which
 * are played here when there is one job and in child processes otherwise. Finished chunks meet in
 * shared result lists under a lock, and LevelSummary turns each level's list into its row and its
 * part of the closing JSON line.
 */
using System.Globalization;
using System.Text.Json;

namespace Pralinovia.Playtest;

/// <summary>
/// Plays every level of the checkout (or a range) G games each with one bot, no boosters, items or extra moves,
/// and prints one line a level: win rate, moves left, the score spread of the wins that star thresholds are set
/// from, and faults. An app is one per process, so the games are spread over worker processes of this program.
/// </summary>
public sealed partial class LevelsCommand
{
    public const string VERB = "levels";
    public const string USAGE =
        "usage: playtest levels [N|FROM-TO] [--games G] [--seed S] [--bot greedy|random] [--jobs J]";
    public const int DEFAULT_GAMES = 100;
    public const int DEFAULT_SEED = 1;

    // Share of the wins that should reach each star: nearly all, about half, about a fifth.
    public const double ONE_STAR_SHARE = 0.98;
    public const double TWO_STAR_SHARE = 0.5;
    public const double THREE_STAR_SHARE = 0.2;
    /// <summary>
    /// Star suggestions are cut down to a multiple of this by integer division: 1287 becomes 1280.
    /// </summary>
    private const int THRESHOLD_STEP = 10;

    /// <summary>
    /// Shared by the heading and the rows, so both must pass eleven values in the same order. The
    /// negative width aligns "stars now" to the left.
    /// </summary>
    private const string ROW_FORMAT = "{0,5} {1,6} {2,5} {3,6} {4,5} {5,7} {6,7} {7,7} {8,7}  {9,-11} {10,6}";

    private readonly Options _options;
    private readonly IReadOnlyList<LevelSource> _levels;
    private readonly TextWriter _output;

    private LevelsCommand(Options options, IReadOnlyList<LevelSource> levels, TextWriter output)
    {
        _options = options;
        _levels = levels;
        _output = output;
    }

    /// <summary>The command line after the verb; prints the table and the JSON line to <paramref name="output"/>.</summary>
    public static int Parse(ReadOnlySpan<string> args, TextWriter output)
    {
        // Options and levels are both settled before any game starts, so a bad argument or level
        // file ends the command with the usage code and no partial table.
        if (!Options.TryParse(args, out var options, out var problem))
        {
            Console.Error.WriteLine(problem);
            return Program.EXIT_USAGE;
        }
        if (!TryLoadLevels(options, out var levels, out problem))
        {
            Console.Error.WriteLine(problem);
            return Program.EXIT_USAGE;
        }
        if (options.Worker)
        {
            // levels[0] is the only level here, because Options.TryParse refuses the worker option
            // unless the range is a single level.
            return RunWorker(options, levels[0], output);
        }
        return new LevelsCommand(options, levels, output).Run();
    }

    public int Run()
    {
        // The last seed is inclusive: seed 1 with 100 games gives 1 to 100. The sum wraps past
        // int.MaxValue in the same way as the seeds of the games.
        _output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0} level(s), {1} game(s) each, bot {2}, seeds {3} to {4}, {5} job(s)", _levels.Count, _options.Games,
            _options.Bot, _options.Seed, unchecked(_options.Seed + _options.Games - 1), _options.Jobs));
        _output.WriteLine(string.Format(CultureInfo.InvariantCulture, ROW_FORMAT, "level", "games", "won", "win",
            "left", "p50", "star1", "star2", "star3", "stars now", "faults"));
        var results = PlayAll();
        var winRates = new List<double>();
        var numbers = new List<int>();
        int games = 0, faults = 0;
        for (int i = 0; i < _levels.Count; i++)
        {
            // PlayAll has returned, so the lists are complete and sorted; the summary is worked
            // out again here for the JSON line.
            var summary = LevelSummary.Of(_levels[i], results[i]);
            numbers.Add(_levels[i].Gid);
            winRates.Add(Math.Round(summary.WinRate, 3));
            games += results[i].Count;
            faults += summary.Faults;
        }
        _output.WriteLine(JsonSerializer.Serialize(new { levels = numbers, games, faults, win_rate = winRates }));
        return faults > 0 ? Program.EXIT_FAULT : Program.EXIT_OK;
    }

    /// <summary>Rows are printed in level order as soon as a level and all before it are done.</summary>
    private List<Outcome>[] PlayAll()
    {
        var results = new List<Outcome>[_levels.Count];
        var pending = new int[_levels.Count];
        var chunks = new List<Chunk>();
        // Spreads the games over the jobs, with 1 to GAMES_PER_WORKER games a chunk. One level of
        // 20 games on 8 jobs gives 2.5, rounded up to 3, so six chunks of 3 and one of 2; two
        // levels of 100 games give 25, capped at 10. A single job takes each level whole.
        int perChunk = _options.Jobs == 1 ? _options.Games : Math.Max(1, Math.Min(GAMES_PER_WORKER,
            (int)Math.Ceiling(_levels.Count * (double)_options.Games / _options.Jobs)));
        for (int i = 0; i < _levels.Count; i++)
        {
            results[i] = new List<Outcome>();
            for (int first = 0; first < _options.Games; first += perChunk)
            {
                chunks.Add(new Chunk(i, unchecked(_options.Seed + first), Math.Min(perChunk, _options.Games - first)));
                // The counts must be complete before any chunk is played, or Finish could see zero
                // and print a level that still has games to come.
                pending[i]++;
            }
        }
        int printed = 0;
        var gate = new object();
        // The lock guards the result lists, the counts, the printed position and the output, since
        // chunks end on several threads. If level 2 ends before level 1, its row waits until the
        // chunk that completes level 1 prints both.
        void Finish(Chunk chunk, List<Outcome> outcomes)
        {
            lock (gate)
            {
                results[chunk.Level].AddRange(outcomes);
                pending[chunk.Level]--;
                while (printed < _levels.Count && pending[printed] == 0)
                {
                    // Chunks arrive in any order; sorting by seed makes the fault lines
                    // independent of timing.
                    results[printed].Sort(static (a, b) => a.Seed.CompareTo(b.Seed));
                    PrintRow(_levels[printed], results[printed]);
                    printed++;
                }
            }
        }
        if (_options.Jobs == 1)
        {
            foreach (var chunk in chunks)
            {
                Finish(chunk, PlayHere(_levels[chunk.Level], chunk.Seed, chunk.Games, _options.Bot));
            }
        }
        else
        {
            // Each thread here mainly waits on a child process, so the degree of parallelism is
            // also the number of workers alive at once.
            Parallel.ForEach(chunks, new ParallelOptions { MaxDegreeOfParallelism = _options.Jobs },
                chunk => Finish(chunk, PlayInWorker(_levels[chunk.Level], chunk.Seed, chunk.Games)));
        }
        return results;
    }

    private void PrintRow(LevelSource level, List<Outcome> outcomes)
    {
        var s = LevelSummary.Of(level, outcomes);
        // A level without wins has no scores, and its null figures show as "-".
        string Score(int? value) => value?.ToString(CultureInfo.InvariantCulture) ?? "-";
        _output.WriteLine(string.Format(CultureInfo.InvariantCulture, ROW_FORMAT, level.Gid, outcomes.Count, s.Won,
            s.WinRate.ToString("0.000", CultureInfo.InvariantCulture),
            s.Won == 0 ? "-" : s.MeanMovesLeft.ToString("0.0", CultureInfo.InvariantCulture),
            Score(s.MedianScore), Score(s.Star1), Score(s.Star2), Score(s.Star3), s.StarsNow, s.Faults));
        foreach (var outcome in outcomes)
        {
            if (outcome.Faults.Count == 0)
            {
                continue;
            }
            foreach (var fault in outcome.Faults)
            {
                _output.WriteLine("        fault: " + fault);
            }
            // Any game can be played again alone, because its seed is stored with its outcome and
            // does not depend on the chunk it was in.
            _output.WriteLine("        repeat: playtest play " + level.Gid.ToString(CultureInfo.InvariantCulture)
                + " --games 1 --seed " + outcome.Seed.ToString(CultureInfo.InvariantCulture) + " --bot " + _options.Bot);
        }
    }

    /// <summary>Games of one level in this process, one fresh app after another.</summary>
    private static List<Outcome> PlayHere(LevelSource level, int seed, int games, string bot)
    {
        var outcomes = new List<Outcome>(games);
        for (int g = 0; g < games; g++)
        {
            // Counting up from the chunk's first seed gives the same seeds however the games are
            // split: chunks starting at 1 and 11 together cover 1 to 20.
            int gameSeed = unchecked(seed + g);
            try
            {
                using var run = new GameRun(gameSeed, bot);
                run.Play(level);
                // A fault outranks a win, so a game that was cleared with faults stays out of the
                // win rate and the star scores.
                string result = run.Faults.Count > 0 ? RESULT_FAULT : run.Won ? RESULT_WON : RESULT_LOST;
                outcomes.Add(new Outcome(gameSeed, result, run.MovesLeft, run.Score, run.Faults.ToList()));
            }
            catch (Exception e)
            {
                // An exception costs only its own game: it becomes a fault with no score, and the
                // loop goes on with the next seed.
                outcomes.Add(new Outcome(gameSeed, RESULT_FAULT, 0, 0,
                    ["exception: " + e.GetType().Name + ": " + e.Message]));
            }
        }
        return outcomes;
    }

    /// <summary>
    /// The lines are what ReadOutcomes parses in the parent. They are printed after the last game,
    /// so a process that dies while playing leaves none and the parent counts its whole chunk as
    /// faults.
    /// </summary>
    private static int RunWorker(Options options, LevelSource level, TextWriter output)
    {
        var outcomes = PlayHere(level, options.Seed, options.Games, options.Bot);
        foreach (var outcome in outcomes)
        {
            output.WriteLine(JsonSerializer.Serialize(outcome));
        }
        return outcomes.Exists(static o => o.Faults.Count > 0) ? Program.EXIT_FAULT : Program.EXIT_OK;
    }

    /// <summary>
    /// Level is the index into _levels and the result arrays, not the level's gid.
    /// </summary>
    private readonly record struct Chunk(int Level, int Seed, int Games);
}
