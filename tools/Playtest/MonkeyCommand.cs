/*
 * Plays long streams of random input in separate seeded runs and reports what went wrong in each.
 * Parse either acts as a worker, which plays one run and prints it as a single JSON line, or
 * starts Run, which cuts the inputs into runs. These are played in turn in this process for one
 * job, or by child processes for several. PlayHere and PlayInWorker both turn failures into an
 * Outcome with faults, so each run yields a result, and Finish stores it and prints the rows in
 * seed order.
 */
using System.Globalization;
using System.Text.Json;

namespace Pralinovia.Playtest;

/// <summary>
/// Random inputs all over the shipped game, headless: the inputs are split into runs of
/// <see cref="RUN_INPUTS"/>, each with its own seed, starting level and fresh save folder
/// (<see cref="MonkeyRun"/>), spread over worker processes of this program. One row a run, then the JSON line.
/// </summary>
public sealed class MonkeyCommand
{
    public const string VERB = "monkey";
    public const string USAGE = "usage: playtest monkey [--inputs N] [--seed S] [--jobs J]";
    public const int DEFAULT_INPUTS = 5000;
    public const int DEFAULT_SEED = 1;
    /// <summary>
    /// The size of a run and also the most a worker accepts. Changing it changes how inputs map to
    /// seeds, so the same command line would play different runs.
    /// </summary>
    public const int RUN_INPUTS = 5000;
    public const string WORKER_OPTION = "--worker";
    /// <summary>
    /// Stands in the digest column when no run object was made or no outcome came back from a
    /// worker.
    /// </summary>
    private const string NO_DIGEST = "-";
    // A worker whose run has not ended in this long is taken for hung: it is stopped and its run is a fault.
    private static readonly TimeSpan s_workerLimit = TimeSpan.FromMinutes(30);

    private const string ROW_FORMAT = "{0,8} {1,6} {2,7} {3,8} {4,6} {5,8} {6,6}";

    private readonly int _inputs;
    private readonly int _seed;
    private readonly int _jobs;
    private readonly TextWriter _output;

    private MonkeyCommand(int inputs, int seed, int jobs, TextWriter output)
    {
        _inputs = inputs;
        _seed = seed;
        _jobs = jobs;
        _output = output;
    }

    /// <summary>One run's result, as a worker prints it.</summary>
    public sealed record Outcome(int Seed, int StartLevel, int Inputs, int Restarts, int Places, string Digest, List<string> Faults);

    public static int Parse(ReadOnlySpan<string> args, TextWriter output)
    {
        // One job for each processor unless --jobs says otherwise.
        int inputs = DEFAULT_INPUTS, seed = DEFAULT_SEED, jobs = Math.Max(1, Environment.ProcessorCount);
        bool worker = false;
        var problem = new OptionReader()
            .Flag(WORKER_OPTION, () => worker = true)
            .Count("--inputs", n => inputs = n)
            .Whole("--seed", s => seed = s)
            .Count("--jobs", j => jobs = j)
            .Read(args);
        if (problem is not null)
        {
            return Refuse(problem.Line(USAGE));
        }
        if (worker)
        {
            // A worker does not split its inputs, so more than one run's worth is refused instead
            // of being played as one long run.
            if (inputs > RUN_INPUTS)
            {
                return Refuse(WORKER_OPTION + " plays one run of at most " + RUN_INPUTS + " inputs");
            }
            var outcome = PlayHere(seed, inputs);
            // The parent looks for this line by its opening brace and reads the faults from it;
            // the exit code repeats whether there were any.
            output.WriteLine(JsonSerializer.Serialize(outcome));
            return outcome.Faults.Count > 0 ? Program.EXIT_FAULT : Program.EXIT_OK;
        }
        return new MonkeyCommand(inputs, seed, jobs, output).Run();
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return Program.EXIT_USAGE;
    }

    public int Run()
    {
        var runs = new List<(int Seed, int Inputs)>();
        // With 12000 inputs and seed 1 this gives seeds 1, 2 and 3 with 5000, 5000 and 2000
        // inputs. The seed wraps past int.MaxValue.
        for (int done = 0, n = 0; done < _inputs; done += RUN_INPUTS, n++)
        {
            runs.Add((unchecked(_seed + n), Math.Min(RUN_INPUTS, _inputs - done)));
        }
        // runs[^1] needs at least one run, which a positive number of inputs provides.
        _output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} input(s) in {1} run(s), seeds {2} to {3}, {4} job(s)",
            _inputs, runs.Count, _seed, runs[^1].Seed, _jobs));
        _output.WriteLine(string.Format(CultureInfo.InvariantCulture, ROW_FORMAT, "seed", "level", "inputs", "restarts",
            "places", "digest", "faults"));
        // A null slot marks a run that has not ended, which is how Finish knows where to stop
        // printing.
        var results = new Outcome?[runs.Count];
        int printed = 0;
        var gate = new object();
        // Runs end in any order on several threads, so the lock guards the slots, the printed
        // position and the output. If run 2 ends first it is only stored; when run 1 ends, both
        // rows are printed.
        void Finish(int index, Outcome outcome)
        {
            lock (gate)
            {
                results[index] = outcome;
                while (printed < runs.Count && results[printed] is { } next)
                {
                    PrintRow(next);
                    printed++;
                }
            }
        }
        if (_jobs == 1)
        {
            for (int i = 0; i < runs.Count; i++)
            {
                Finish(i, PlayHere(runs[i].Seed, runs[i].Inputs));
            }
        }
        else
        {
            // Each thread blocks on one child process, so the limit is also the number of workers
            // alive at once.
            Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = _jobs },
                i => Finish(i, PlayInWorker(runs[i].Seed, runs[i].Inputs)));
        }
        int inputs = 0, faults = 0;
        // The loops above have returned, so no slot is null. Faults are counted by message, not by
        // run: one run with three messages adds 3.
        foreach (var outcome in results)
        {
            inputs += outcome!.Inputs;
            faults += outcome.Faults.Count;
        }
        _output.WriteLine(JsonSerializer.Serialize(new { inputs, runs = runs.Count, faults }));
        return faults > 0 ? Program.EXIT_FAULT : Program.EXIT_OK;
    }

    private void PrintRow(Outcome o)
    {
        _output.WriteLine(string.Format(CultureInfo.InvariantCulture, ROW_FORMAT, o.Seed, o.StartLevel, o.Inputs,
            o.Restarts, o.Places, o.Digest, o.Faults.Count));
        foreach (var fault in o.Faults)
        {
            _output.WriteLine("        fault: " + fault);
        }
        if (o.Faults.Count > 0)
        {
            // Uses the inputs stored in the outcome: those the run reports having played, or the
            // number asked for when a worker gave no outcome.
            _output.WriteLine("        repeat: " + RepeatCommand(o.Seed, o.Inputs));
        }
    }

    /// <summary>The command that plays one run again, input for input.</summary>
    public static string RepeatCommand(int seed, int inputs) => string.Format(CultureInfo.InvariantCulture,
        "playtest monkey --inputs {0} --seed {1} --jobs 1", inputs, seed);

    /// <summary>One run in this process; whatever escapes it is a fault of the run.</summary>
    public static Outcome PlayHere(int seed, int inputs)
    {
        // At least 1 is passed on, even when no level files are found.
        int levels = Math.Max(1, LevelCount());
        // Declared outside the try so that the catch can report how far the run came and the
        // finally can dispose of it. It stays null when the constructor throws.
        MonkeyRun? run = null;
        try
        {
            run = new MonkeyRun(seed, levels);
            run.Play(inputs);
            return new Outcome(seed, run.StartLevel, run.Inputs, run.Restarts, run.Seen.Count, run.Digest, run.Faults.ToList());
        }
        catch (Exception e)
        {
            // Faults found before the exception are kept, with the exception added last. Places is
            // reported as 0 here, even if the run had seen some.
            var faults = run?.Faults.ToList() ?? new List<string>();
            faults.Add("exception: " + e.GetType().Name + ": " + e.Message);
            return new Outcome(seed, run?.StartLevel ?? 0, run?.Inputs ?? 0, run?.Restarts ?? 0, 0, run?.Digest ?? NO_DIGEST, faults);
        }
        finally
        {
            run?.Dispose();
        }
    }

    /// <summary>The numbered level files of the checkout, 1 to N without a gap.</summary>
    public static int LevelCount()
    {
        // Stops at the first gap: with files 1, 2 and 4 the count is 2. Outside a checkout
        // LevelFile returns an empty path, which does not exist, so the count is 0.
        int count = 0;
        while (File.Exists(LevelFile(count + 1)))
        {
            count++;
        }
        return count;
    }

    /// <summary>content/levels/N.json of the checkout this program runs from; empty when there is none.</summary>
    public static string LevelFile(int n)
    {
        // Searches upwards from the working directory first and from the program's folder second,
        // so the checkout one stands in wins. The file is not tested for existence; LevelCount
        // relies on getting a path for a missing number too.
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Pralinovia.slnx")))
                {
                    return Path.Combine(dir.FullName, LevelSource.LEVEL_FOLDER, n.ToString(CultureInfo.InvariantCulture) + ".json");
                }
            }
        }
        return string.Empty;
    }

    /// <summary>A run in a child process of this program; a worker that dies or hangs leaves its run as a fault.</summary>
    private static Outcome PlayInWorker(int seed, int inputs)
    {
        using var process = WorkerProcess.Start(
            VERB, "--inputs", inputs.ToString(CultureInfo.InvariantCulture), "--seed",
            seed.ToString(CultureInfo.InvariantCulture), WORKER_OPTION);
        // Both streams are drained while the worker runs, since a full pipe would block it.
        // Reading them asynchronously also lets the time limit below take effect, where a blocking
        // read would wait for the worker to end.
        var errors = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(s_workerLimit))
        {
            // Kill only asks for the end, so the second wait makes sure the process is gone before
            // the run is reported. Child processes of the worker are stopped with it.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return new Outcome(seed, 0, inputs, 0, 0, NO_DIGEST, ["the run did not end in " + s_workerLimit.TotalMinutes + " minutes"]);
        }
        // Other output may surround the result, so lines without an opening brace are skipped and
        // the first one that parses as an outcome is returned.
        foreach (var line in lines.Result.Split('\n'))
        {
            if (!line.StartsWith('{'))
            {
                continue;
            }
            try
            {
                if (JsonSerializer.Deserialize<Outcome>(line) is { } outcome)
                {
                    return outcome;
                }
            }
            catch (JsonException)
            {
                // Not the outcome line.
            }
        }
        // Reached when no line held an outcome. Only the first line of the error text is kept,
        // giving a fault such as "worker exited with 1: message", or just the exit code when there
        // was no error text.
        string problem = errors.Result.Trim();
        int cut = problem.IndexOf('\n');
        return new Outcome(seed, 0, inputs, 0, 0, NO_DIGEST, ["worker exited with " + process.ExitCode.ToString(CultureInfo.InvariantCulture)
            + (problem.Length == 0 ? string.Empty : ": " + (cut < 0 ? problem : problem[..cut]))]);
    }
}
