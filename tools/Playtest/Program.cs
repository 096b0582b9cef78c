/*
 * Routes the command line to one verb and returns that verb's result as the process exit code.
 * Main looks up the first word in a table and passes the remaining words to the entry found, which
 * checks them itself. Refusals made here go through Refuse.
 */
namespace Pralinovia.Playtest;

/// <summary>The team's test rig: plays the real game headless through pointer events and reports faults.</summary>
public static class Program
{
    public const int EXIT_OK = 0;
    /// <summary>
    /// ShotsCommand, for one, returns this when its walks together count even one fault.
    /// </summary>
    public const int EXIT_FAULT = 1;
    public const int EXIT_USAGE = 2;

    public const string USAGE = "usage: playtest play N|FILE [--games G] [--seed S] [--bot greedy|random] | levels [N|FROM-TO] [--games G] [--seed S] [--bot greedy|random] [--jobs J] | assets | shots DIR [--size WxH[,WxH...]] [--language en|ko] | strips DIR | pictures FROM-TO DIR | campaign [--to N] [--seed S] | bench [--quick] [--no-window] | monkey [--inputs N] [--seed S] [--jobs J] | kills [--kills N] [--seed S] [--program PATH] | mutate [--files N] [--seed S] [--from I] [--jobs J]";

    /// <summary>What a verb does with the arguments after it, printing to the output.</summary>
    private delegate int Verb(ReadOnlySpan<string> args, TextWriter output);

    /// <summary>
    /// Keys match by exact case, so "Shots" is refused as unknown.
    /// </summary>
    private static readonly Dictionary<string, Verb> Verbs = new(StringComparer.Ordinal)
    {
        [PlayCommand.VERB] = PlayCommand.Parse,
        [LevelsCommand.VERB] = LevelsCommand.Parse,
        [ShotsCommand.VERB] = ShotsCommand.Parse,
        [StripsCommand.VERB] = StripsCommand.Parse,
        [CampaignCommand.VERB] = CampaignCommand.Parse,
        [PicturesCommand.VERB] = PicturesCommand.Parse,
        [MonkeyCommand.VERB] = MonkeyCommand.Parse,
        [MutateCommand.VERB] = MutateCommand.Parse,
        [KillsCommand.VERB] = KillsCommand.Parse,
        [BenchCommand.VERB] = BenchCommand.Parse,
        [AssetsCommand.VERB] = static (args, output) =>
            args.IsEmpty ? new AssetsCommand(output).Run() : Refuse("usage: playtest assets"),
    };

    public static int Main(string[] args)
    {
        // Set before any verb runs, because verbs print their results to the same console.
        EngineLog.EchoToConsole = false;
        if (args.Length == 0)
        {
            return Refuse(USAGE);
        }
        // For "shots" alone, AsSpan(1) gives an empty span rather than throwing, and the verb then
        // refuses it.
        return Verbs.TryGetValue(args[0], out var verb)
            ? verb(args.AsSpan(1), Console.Out)
            : Refuse("unknown verb '" + args[0] + "'; " + USAGE);
    }

    /// <summary>
    /// Writes to the error stream, which keeps the reason out of redirected results.
    /// </summary>
    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return EXIT_USAGE;
    }
}
