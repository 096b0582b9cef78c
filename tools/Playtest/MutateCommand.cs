using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pralinovia.Playtest;

/// <summary>
/// Damaged level files and saves (<see cref="Mutator"/>): file i is a level when i is even and a save when it
/// is odd, its damage chosen by the seed and i alone. A level must be refused by the game's check with a line,
/// or play; a save must load, or be recovered with a line, and the game must start on it. A crash, an
/// exception, an unexplained error, a hang or a nonsense record after loading is a fault. The files are spread
/// over worker processes, so a hang is seen and stopped.
/// </summary>
public sealed partial class MutateCommand
{
    public const string VERB = "mutate";
    public const string USAGE = "usage: playtest mutate [--files N] [--seed S] [--from I] [--jobs J]";
    public const int DEFAULT_FILES = 200;
    public const string WORKER_OPTION = "--worker";
    public const string RESULT_PLAYED = "played";
    public const string RESULT_REFUSED = "refused";
    public const string RESULT_LOADED = "loaded";
    public const string RESULT_RECOVERED = "recovered";
    public const string RESULT_FAULT = "fault";
    private const int FILES_PER_WORKER = 100;
    // A worker that has not finished a file in this long is taken for hung.
    private static readonly TimeSpan s_fileLimit = TimeSpan.FromSeconds(120);

    private readonly int _files;
    private readonly int _seed;
    private readonly int _from;
    private readonly int _jobs;
    private readonly TextWriter _output;

    private MutateCommand(int files, int seed, int from, int jobs, TextWriter output)
    {
        _files = files;
        _seed = seed;
        _from = from;
        _jobs = jobs;
        _output = output;
    }

    /// <summary>What became of one damaged file: its result, the line the game gave, and a fault if any.</summary>
    public sealed record Outcome(int Index, string Kind, string How, string Result, string Line, string Fault);

    public static int Parse(ReadOnlySpan<string> args, TextWriter output)
    {
        int files = DEFAULT_FILES, seed = 1, from = 0, jobs = Math.Max(1, Environment.ProcessorCount);
        bool worker = false;
        var problem = new OptionReader()
            .Flag(WORKER_OPTION, () => worker = true)
            .Count("--files", n => files = n)
            .Whole("--seed", s => seed = s)
            .Natural("--from", f => from = f)
            .Count("--jobs", j => jobs = j)
            .Read(args);
        if (problem is not null)
        {
            return Refuse(problem.Line(USAGE));
        }
        if (LevelFiles().Count == 0)
        {
            return Refuse("no level files found under " + LevelSource.LEVEL_FOLDER);
        }
        if (worker)
        {
            int faults = 0;
            for (int i = from; i < from + files; i++)
            {
                var outcome = Try(seed, i);
                faults += outcome.Fault.Length > 0 ? 1 : 0;
                output.WriteLine(JsonSerializer.Serialize(outcome));
                output.Flush();
            }
            return faults > 0 ? Program.EXIT_FAULT : Program.EXIT_OK;
        }
        return new MutateCommand(files, seed, from, jobs, output).Run();
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return Program.EXIT_USAGE;
    }

    public int Run()
    {
        _output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} damaged file(s) from {1}, seed {2}, {3} job(s)",
            _files, _from, _seed, _jobs));
        var chunks = new List<(int From, int Count)>();
        for (int i = _from; i < _from + _files; i += FILES_PER_WORKER)
        {
            chunks.Add((i, Math.Min(FILES_PER_WORKER, _from + _files - i)));
        }
        var outcomes = new List<Outcome>();
        var gate = new object();
        void Add(List<Outcome> done)
        {
            lock (gate)
            {
                outcomes.AddRange(done);
            }
        }
        if (_jobs == 1)
        {
            foreach (var (from, count) in chunks)
            {
                var done = new List<Outcome>();
                for (int i = from; i < from + count; i++)
                {
                    done.Add(Try(_seed, i));
                }
                Add(done);
            }
        }
        else
        {
            Parallel.ForEach(chunks, new ParallelOptions { MaxDegreeOfParallelism = _jobs },
                chunk => Add(PlayInWorker(chunk.From, chunk.Count)));
        }
        outcomes.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        return Report(outcomes);
    }

    private int Report(List<Outcome> outcomes)
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var lines = new Dictionary<string, int>(StringComparer.Ordinal);
        int faults = 0;
        foreach (var o in outcomes)
        {
            string key = o.Kind + " " + o.Result;
            counts[key] = counts.GetValueOrDefault(key) + 1;
            if (o.Line.Length > 0)
            {
                string shortLine = o.Kind + ": " + Shorten(o.Line);
                lines[shortLine] = lines.GetValueOrDefault(shortLine) + 1;
            }
            if (o.Fault.Length > 0)
            {
                faults++;
                _output.WriteLine("fault: file " + o.Index + " (" + o.Kind + ", " + o.How + "): " + o.Fault);
                _output.WriteLine("        repeat: playtest mutate --files 1 --from " + o.Index + " --seed " + _seed + " --jobs 1");
            }
        }
        foreach (var (key, count) in counts)
        {
            _output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-18} {1,7}", key, count));
        }
        _output.WriteLine("the lines given, most common first:");
        foreach (var (line, count) in lines.OrderByDescending(static p => p.Value).Take(12))
        {
            _output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,7}  {1}", count, line));
        }
        int Count(string kind, string result) => counts.GetValueOrDefault(kind + " " + result);
        _output.WriteLine(JsonSerializer.Serialize(new
        {
            files = outcomes.Count,
            levels_played = Count(KIND_LEVEL, RESULT_PLAYED),
            levels_refused = Count(KIND_LEVEL, RESULT_REFUSED),
            saves_loaded = Count(KIND_SAVE, RESULT_LOADED),
            saves_recovered = Count(KIND_SAVE, RESULT_RECOVERED),
            faults,
        }));
        return faults > 0 ? Program.EXIT_FAULT : Program.EXIT_OK;
    }

    // The changing parts of a line (numbers, paths, quoted values) left out, so alike lines count together.
    private static string Shorten(string line)
    {
        var text = new StringBuilder(line.Length);
        bool quoted = false;
        foreach (char ch in line)
        {
            if (ch == '"')
            {
                quoted = !quoted;
                text.Append(ch);
            }
            else if (!quoted)
            {
                text.Append(char.IsDigit(ch) ? '#' : ch);
            }
        }
        string s = text.ToString();
        int cut = s.IndexOf(" (", StringComparison.Ordinal);
        return cut > 0 ? s[..cut] : s;
    }

    /// <summary>A chunk of files in a child process; a worker that dies or hangs leaves its unfinished files as faults.</summary>
    private List<Outcome> PlayInWorker(int from, int count)
    {
        using var process = WorkerProcess.Start(
            VERB, "--files", count.ToString(CultureInfo.InvariantCulture), "--from",
            from.ToString(CultureInfo.InvariantCulture), "--seed", _seed.ToString(CultureInfo.InvariantCulture),
            WORKER_OPTION);
        _ = process.StandardError.ReadToEndAsync();
        var outcomes = new List<Outcome>();
        bool hung = false;
        while (outcomes.Count < count)
        {
            var next = process.StandardOutput.ReadLineAsync();
            if (!next.Wait(s_fileLimit))
            {
                process.Kill(entireProcessTree: true);
                hung = true;
                int stuck = from + outcomes.Count;
                outcomes.Add(new Outcome(stuck, KindOf(stuck), "?", RESULT_FAULT, string.Empty,
                    "no answer in " + s_fileLimit.TotalSeconds + " s (hung)"));
                break;
            }
            if (next.Result is not { } line)
            {
                break;
            }
            if (line.StartsWith('{') && JsonSerializer.Deserialize<Outcome>(line) is { } outcome)
            {
                outcomes.Add(outcome);
            }
        }
        process.WaitForExit();
        int missing = from + outcomes.Count;
        if (missing < from + count && !hung)
        {
            outcomes.Add(new Outcome(missing, KindOf(missing), "?", RESULT_FAULT, string.Empty,
                "the worker died on it (exit " + process.ExitCode.ToString(CultureInfo.InvariantCulture) + ")"));
            missing++;
        }
        // The files after a hung or dead one get a worker of their own.
        if (missing < from + count)
        {
            outcomes.AddRange(PlayInWorker(missing, from + count - missing));
        }
        return outcomes;
    }
}
