/*
 * Reads the campaign options, has CampaignRun play levels from 1 upward with the greedy bot, and
 * reports the outcome as text. Parse turns the arguments into a target level and a seed, checks
 * the target against LastLevel, and hands over to Run. Run prints the table, the fault lines and
 * one JSON line, then turns the same results into the exit code.
 */
using System.Globalization;
using System.Text.Json;

namespace Pralinovia.Playtest;

/// <summary>Plays a new player's campaign up to a level (<see cref="CampaignRun"/>); a row a level, then a JSON line.</summary>
public static class CampaignCommand
{
    public const string VERB = "campaign";
    public const string USAGE = "usage: playtest campaign [--to N] [--seed S]";
    public const int DEFAULT_SEED = 1;

    public static int Parse(ReadOnlySpan<string> args, TextWriter output)
    {
        int? to = null;
        int seed = DEFAULT_SEED;
        var problem = new OptionReader()
            .Count("--to", n => to = n, "a level number of at least 1")
            .Whole("--seed", n => seed = n)
            .Read(args);
        if (problem is not null)
        {
            Console.Error.WriteLine(problem.Kind == OptionProblem.E_Kind.BAD ? problem.Reason() : USAGE);
            return Program.EXIT_USAGE;
        }
        int last = LastLevel();
        // Without --to the comparison with null is false, so only a given number can be too high:
        // with 3 levels, --to 4 is refused.
        if (last == 0 || to > last)
        {
            Console.Error.WriteLine(last == 0 ? "no level 1 under " + LevelSource.LEVEL_FOLDER
                : "--to " + to + " is past the last level, " + last);
            return Program.EXIT_USAGE;
        }
        return Run(to ?? last, seed, output);
    }

    public static int Run(int to, int seed, TextWriter output)
    {
        output.WriteLine("campaign to level " + to + ", seed " + seed + ", bot greedy");
        // Disposal on return shuts the app down and deletes its scratch folder.
        using var run = new CampaignRun(seed, to);
        run.Play();
        output.Write(CampaignRun.Table(run.Rows));
        foreach (var fault in run.Faults)
        {
            output.WriteLine("fault: " + fault);
        }
        // The road to the last level ends with its Restart, which must bring the player back to level 1.
        bool restartDue = to >= Static.MAX_LEVEL && run.Faults.Count == 0 && run.Rows.Count >= to;
        // A run that faulted or stopped short owes no Restart, so it gets no second fault here.
        bool restartOk = !restartDue || (run.Restarted && run.LevelAfterRestart == 1);
        if (!restartOk)
        {
            output.WriteLine("fault: the last level's Restart did not bring the player back to the lobby at level 1");
        }
        int won = 0, tries = 0;
        foreach (var row in run.Rows)
        {
            won += row.Won ? 1 : 0;
            tries += row.Tries;
        }
        // The fault count includes the Restart fault, which run.Faults does not hold, so it
        // matches the fault lines printed above.
        output.WriteLine(JsonSerializer.Serialize(new
        {
            to,
            seed,
            levels = run.Rows.Count,
            won,
            tries,
            faults = run.Faults.Count + (restartOk ? 0 : 1),
            lobby_starts = run.LobbyStarts,
            restarted = run.Restarted,
            level_after_restart = run.LevelAfterRestart,
            game_seconds = Math.Round(run.Clock),
        }));
        // A level passed over after its last try still has a row, but its fault fails the run.
        return run.Faults.Count > 0 || run.Rows.Count < to || !restartOk ? Program.EXIT_FAULT : Program.EXIT_OK;
    }

    /// <summary>The last level of the unbroken run 1, 2, 3 ... in the checkout's level folder.</summary>
    public static int LastLevel()
    {
        // Files 1, 2 and 4 give 2; a missing folder gives 0.
        var folder = LevelsCommand.FindLevelFolder();
        int n = 0;
        while (folder is not null && File.Exists(Path.Combine(folder, (n + 1).ToString(CultureInfo.InvariantCulture) + ".json")))
        {
            n++;
        }
        return n;
    }
}
