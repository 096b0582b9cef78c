using System.Globalization;

namespace Pralinovia.Playtest;

/// <summary>
/// The settings of <c>bench</c>: how many busiest shipped levels and games each, idle frames, levels of the
/// memory run, window frames and launches; <c>--quick</c> makes every one of them tiny.
/// </summary>
public sealed record BenchOptions(int Busiest, int Games, int IdleFrames, int FlatLevels, int WindowFrames,
    int Launches, bool Window, int Seed, int Turns = int.MaxValue)
{
    public static readonly BenchOptions Full = new(3, 2, 1200, 200, 300, 3, true, 1);

    /// <summary>Tiny settings: a few moves a level, to see that every figure comes out.</summary>
    public static readonly BenchOptions Quick = new(1, 1, 60, 2, 30, 1, true, 1, 3);

    public const string USAGE =
        "usage: playtest bench [--quick] [--busiest N] [--games G] [--idle-frames F] [--levels L] [--window-frames W] [--launches K] [--no-window] [--seed S]";

    public static bool TryParse(ReadOnlySpan<string> args, out BenchOptions options, out string problem)
    {
        options = Full;
        problem = string.Empty;
        // --quick first, so that other options can still change what it sets.
        foreach (var arg in args)
        {
            if (arg == "--quick")
            {
                options = Quick;
            }
        }
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            if (arg == "--quick")
            {
                continue;
            }
            if (arg == "--no-window")
            {
                options = options with { Window = false };
                continue;
            }
            if (i + 1 >= args.Length)
            {
                problem = arg.StartsWith("--", StringComparison.Ordinal) ? arg + " needs a value" : "unknown argument " + arg;
                return false;
            }
            var value = args[++i];
            var min = arg == "--seed" ? int.MinValue : arg is "--busiest" or "--launches" or "--games" ? 1 : 0;
            if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min)
            {
                problem = arg + " must be a whole number" + (min == int.MinValue ? "" : " of at least " + min) + ", got '"
                    + value + "'";
                return false;
            }
            switch (arg)
            {
                case "--busiest": options = options with { Busiest = n }; break;
                case "--games": options = options with { Games = n }; break;
                case "--idle-frames": options = options with { IdleFrames = Math.Max(1, n) }; break;
                case "--levels": options = options with { FlatLevels = n }; break;
                case "--window-frames": options = options with { WindowFrames = Math.Max(1, n) }; break;
                case "--launches": options = options with { Launches = n }; break;
                case "--seed": options = options with { Seed = n }; break;
                default:
                    problem = "unknown option " + arg + "; " + USAGE;
                    return false;
            }
        }
        return true;
    }
}
