namespace Pralinovia.Playtest;

/// <summary>The team's test rig: plays the real game headless through pointer events and reports faults.</summary>
public static class Program
{
    public const int EXIT_OK = 0;
    public const int EXIT_FAULT = 1;
    public const int EXIT_USAGE = 2;

    public const string USAGE = "usage: playtest play N|FILE [--games G] [--seed S] [--bot greedy|random] | levels [N|FROM-TO] [--games G] [--seed S] [--bot greedy|random] [--jobs J] | assets | shots DIR [--size WxH[,WxH...]] [--language en|ko] | strips DIR | pictures FROM-TO DIR | campaign [--to N] [--seed S] | bench [--quick] [--no-window] | monkey [--inputs N] [--seed S] [--jobs J] | kills [--kills N] [--seed S] [--program PATH] | mutate [--files N] [--seed S] [--from I] [--jobs J]";

    public static int Main(string[] args)
    {
        EngineLog.EchoToConsole = false;
        if (args.Length == 0)
        {
            return Refuse(USAGE);
        }
        switch (args[0])
        {
            case PlayCommand.VERB:
                if (!PlayOptions.TryParse(args.AsSpan(1), out var options, out var problem))
                {
                    return Refuse(problem);
                }
                if (!LevelSource.TryLoad(options.Level, out var level, out problem))
                {
                    return Refuse(problem);
                }
                return new PlayCommand(options, level!, Console.Out).Run();
            case LevelsCommand.VERB:
                return LevelsCommand.Parse(args.AsSpan(1), Console.Out);
            case ShotsCommand.VERB:
                return ShotsCommand.Parse(args.AsSpan(1), Console.Out);
            case StripsCommand.VERB:
                return StripsCommand.Parse(args.AsSpan(1), Console.Out);
            case CampaignCommand.VERB:
                return CampaignCommand.Parse(args.AsSpan(1), Console.Out);
            case PicturesCommand.VERB:
                return PicturesCommand.Parse(args.AsSpan(1), Console.Out);
            case MonkeyCommand.VERB:
                return MonkeyCommand.Parse(args.AsSpan(1), Console.Out);
            case MutateCommand.VERB:
                return MutateCommand.Parse(args.AsSpan(1), Console.Out);
            case KillsCommand.VERB:
                return KillsCommand.Parse(args.AsSpan(1), Console.Out);
            case BenchCommand.VERB:
                return BenchCommand.Parse(args.AsSpan(1), Console.Out);
            case AssetsCommand.VERB:
                return args.Length == 1 ? new AssetsCommand(Console.Out).Run() : Refuse("usage: playtest assets");
            default:
                return Refuse("unknown verb '" + args[0] + "'; " + USAGE);
        }
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return EXIT_USAGE;
    }
}
