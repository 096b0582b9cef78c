using System.Globalization;
using System.Text.Json;

namespace Pralinovia.Playtest;

/// <summary>Plays G games of one level, seeds S, S + 1, ...; prints a table, then one JSON line.</summary>
public sealed class PlayCommand(PlayOptions options, LevelSource level, TextWriter output)
{
    public const string VERB = "play";

    /// <summary>The command line after the verb: the options, then the level they name.</summary>
    public static int Parse(ReadOnlySpan<string> args, TextWriter output)
    {
        if (!PlayOptions.TryParse(args, out var options, out var problem)
            || !LevelSource.TryLoad(options.Level, out var level, out problem))
        {
            Console.Error.WriteLine(problem);
            return Program.EXIT_USAGE;
        }
        return new PlayCommand(options, level!, output).Run();
    }

    public int Run()
    {
        int won = 0, lost = 0, faults = 0, items = 0, powerups = 0, thrown = 0;
        output.WriteLine("level " + level.Name + " (gid " + level.Gid + "), " + options.Games + " game(s), bot " + options.Bot
            + (options.Items ? ", items" : string.Empty));
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,6} {1,10} {2,7} {3,6} {4,8} {5,8} {6,6} {7,8} {8,7}  {9}",
            "game", "seed", "result", "moves", "score", "digest", "items", "powerup", "thrown", "faults"));
        for (int g = 0; g < options.Games; g++)
        {
            int seed = unchecked(options.Seed + g);
            using var run = new GameRun(seed, options.Bot, options.Items);
            run.Play(level);
            string result = run.Faults.Count > 0 ? "fault" : run.Won ? "won" : run.Lost ? "lost" : "none";
            items += run.ItemsUsed;
            powerups += run.PowerUpsPicked;
            thrown += run.PowerUpsThrown;
            if (run.Faults.Count > 0)
            {
                faults++;
            }
            else if (run.Won)
            {
                won++;
            }
            else
            {
                lost++;
            }
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,6} {1,10} {2,7} {3,6} {4,8} {5,8} {6,6} {7,8} {8,7}  {9}",
                g + 1, seed, result, run.Turns, run.Score, run.Digest, run.ItemsUsed, run.PowerUpsPicked, run.PowerUpsThrown,
                run.Faults.Count));
            foreach (var fault in run.Faults)
            {
                output.WriteLine("        fault: " + fault);
            }
            if (run.Faults.Count > 0)
            {
                output.WriteLine("        repeat: " + RepeatCommand(seed));
            }
        }
        output.WriteLine(JsonSerializer.Serialize(new { games = options.Games, won, lost, faults, items, powerups, thrown }));
        return faults > 0 ? Program.EXIT_FAULT : Program.EXIT_OK;
    }

    public string RepeatCommand(int seed) =>
        "playtest play " + level.Name + " --games 1 --seed " + seed.ToString(CultureInfo.InvariantCulture) + " --bot " + options.Bot
        + (options.Items ? " " + PlayOptions.ITEMS_OPTION : string.Empty);
}
