using System.Globalization;

namespace Pralinovia.Playtest;

public sealed partial class LevelsCommand
{
    /// <summary>
    /// The arguments of <c>levels</c>: the level range (0 to 0 for every level of the checkout), games a level, the
    /// first seed, the bot and how many games run at once. <c>Worker</c> marks a child process that plays one level.
    /// </summary>
    public sealed record Options(int From, int To, int Games, int Seed, string Bot, int Jobs, bool Worker)
    {
        public const string WORKER_OPTION = "--worker";

        public static bool TryParse(ReadOnlySpan<string> args, out Options options, out string problem)
        {
            options = new Options(0, 0, DEFAULT_GAMES, DEFAULT_SEED, PlayOptions.BOT_GREEDY,
                Math.Max(1, Environment.ProcessorCount), false);
            problem = string.Empty;
            bool ranged = false;
            for (int i = 0; i < args.Length; i++)
            {
                string arg = args[i];
                if (arg == WORKER_OPTION)
                {
                    options = options with { Worker = true };
                    continue;
                }
                if (!arg.StartsWith("--", StringComparison.Ordinal))
                {
                    if (ranged)
                    {
                        problem = "one level range only, got a second: '" + arg + "'";
                        return false;
                    }
                    if (!TryRange(arg, out int from, out int to))
                    {
                        problem = "a level range is N or FROM-TO with 1 <= FROM <= TO, got '" + arg + "'";
                        return false;
                    }
                    options = options with { From = from, To = to };
                    ranged = true;
                    continue;
                }
                if (i + 1 >= args.Length)
                {
                    problem = arg + " needs a value";
                    return false;
                }
                string value = args[++i];
                switch (arg)
                {
                    case "--games":
                        if (!TryCount(value, out int games))
                        {
                            problem = "--games must be a whole number of at least 1, got '" + value + "'";
                            return false;
                        }
                        options = options with { Games = games };
                        break;
                    case "--jobs":
                        if (!TryCount(value, out int jobs))
                        {
                            problem = "--jobs must be a whole number of at least 1, got '" + value + "'";
                            return false;
                        }
                        options = options with { Jobs = jobs };
                        break;
                    case "--seed":
                        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        {
                            problem = "--seed must be a whole number, got '" + value + "'";
                            return false;
                        }
                        options = options with { Seed = seed };
                        break;
                    case "--bot":
                        if (value != PlayOptions.BOT_GREEDY && value != PlayOptions.BOT_RANDOM)
                        {
                            problem = "--bot must be greedy or random, got '" + value + "'";
                            return false;
                        }
                        options = options with { Bot = value };
                        break;
                    default:
                        problem = "unknown option " + arg + "; " + USAGE;
                        return false;
                }
            }
            if (options.Worker && (!ranged || options.From != options.To))
            {
                problem = WORKER_OPTION + " plays exactly one level";
                return false;
            }
            return true;
        }

        private static bool TryCount(string text, out int value) =>
            int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1;

        /// <summary>N or FROM-TO with 1 &lt;= FROM &lt;= TO.</summary>
        internal static bool TryRange(string text, out int from, out int to)
        {
            int dash = text.IndexOf('-');
            if (dash < 0)
            {
                bool one = TryCount(text, out from);
                to = from;
                return one;
            }
            to = 0;
            return TryCount(text[..dash], out from) && TryCount(text[(dash + 1)..], out to) && from <= to;
        }
    }
}
