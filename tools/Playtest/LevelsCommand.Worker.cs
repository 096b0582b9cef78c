using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pralinovia.Playtest;

public sealed partial class LevelsCommand
{
    // Games a worker process plays before it hands back; small enough to keep every core busy to the end.
    private const int GAMES_PER_WORKER = 10;
    private const string LEVEL_EXTENSION = ".json";
    private const string REPO_MARKER = "Pralinovia.slnx";

    /// <summary>Plays games in a child process of this program and reads its outcome lines back.</summary>
    private List<Outcome> PlayInWorker(LevelSource level, int seed, int games)
    {
        using var process = WorkerProcess.Start(
            VERB, level.Gid.ToString(CultureInfo.InvariantCulture), "--games",
            games.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--bot", _options.Bot, Options.WORKER_OPTION);
        var errors = process.StandardError.ReadToEndAsync();
        var outcomes = ReadOutcomes(process.StandardOutput);
        process.WaitForExit();
        string problem = errors.Result.Trim();
        if (outcomes.Count < games)
        {
            // A worker that died leaves its remaining games as faults, so they are neither lost nor forgotten.
            string reason = "worker exited with " + process.ExitCode.ToString(CultureInfo.InvariantCulture)
                + (problem.Length == 0 ? string.Empty : ": " + FirstLine(problem));
            for (int g = outcomes.Count; g < games; g++)
            {
                outcomes.Add(new Outcome(unchecked(seed + g), RESULT_FAULT, 0, 0, [reason]));
            }
        }
        return outcomes;
    }

    /// <summary>The outcome lines a worker prints, one JSON record a game; other lines are skipped.</summary>
    public static List<Outcome> ReadOutcomes(TextReader reader)
    {
        var outcomes = new List<Outcome>();
        while (reader.ReadLine() is { } line)
        {
            if (!line.StartsWith('{'))
            {
                continue;
            }
            try
            {
                if (JsonSerializer.Deserialize<Outcome>(line) is { } outcome)
                {
                    outcomes.Add(outcome);
                }
            }
            catch (JsonException)
            {
                // Not an outcome line; a short count is reported by the caller.
            }
        }
        return outcomes;
    }

    private static string FirstLine(string text)
    {
        int cut = text.IndexOf('\n');
        return (cut < 0 ? text : text[..cut]).TrimEnd('\r');
    }

    /// <summary>The levels of the range, or every numbered level of the checkout, each read and checked.</summary>
    private static bool TryLoadLevels(Options options, out List<LevelSource> levels, out string problem)
    {
        levels = new List<LevelSource>();
        problem = string.Empty;
        var numbers = new List<int>();
        if (options.From > 0)
        {
            for (int n = options.From; n <= options.To; n++)
            {
                numbers.Add(n);
            }
        }
        else if (FindLevelFolder() is { } folder)
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*" + LEVEL_EXTENSION))
            {
                if (int.TryParse(Path.GetFileNameWithoutExtension(file), NumberStyles.None, CultureInfo.InvariantCulture,
                    out int n))
                {
                    numbers.Add(n);
                }
            }
            numbers.Sort();
        }
        if (numbers.Count == 0)
        {
            problem = "no level files found under " + LevelSource.LEVEL_FOLDER;
            return false;
        }
        string? levelFolder = FindLevelFolder();
        foreach (int n in numbers)
        {
            string name = n.ToString(CultureInfo.InvariantCulture);
            string? path = levelFolder is null ? null : Path.Combine(levelFolder, name + LEVEL_EXTENSION);
            if (path is null || !File.Exists(path))
            {
                problem = LevelValidator.Line(n, "record", "not found");
                return false;
            }
            if (!LevelSource.TryRead(name, WithoutPowerUps(File.ReadAllText(path)), n, out var level, out problem))
            {
                return false;
            }
            levels.Add(level!);
        }
        return true;
    }

    /// <summary>
    /// The level as measured: with its power-ups switched off, since a power-up's throws would lift the win rate
    /// of exactly the levels it is meant to help with. Text that is not a JSON object is left for the check.
    /// </summary>
    public static string WithoutPowerUps(string text)
    {
        try
        {
            if (JsonNode.Parse(text) is JsonObject record && record.ContainsKey(LevelValidator.FIELD_POWERUP))
            {
                record[LevelValidator.FIELD_POWERUP] = 0;
                return record.ToJsonString();
            }
        }
        catch (JsonException)
        {
            // The level check names the problem.
        }
        return text;
    }

    internal static string? FindLevelFolder()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, REPO_MARKER)))
                {
                    return Path.Combine(dir.FullName, LevelSource.LEVEL_FOLDER);
                }
            }
        }
        return null;
    }
}
