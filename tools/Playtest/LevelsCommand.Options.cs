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
            int from = 0, to = 0, games = DEFAULT_GAMES, seed = DEFAULT_SEED, jobs = Math.Max(1, Environment.ProcessorCount);
            string bot = PlayOptions.BOT_GREEDY;
            bool worker = false, ranged = false;
            var refused = new OptionReader()
                .Flag(WORKER_OPTION, () => worker = true)
                .Words(arg =>
                {
                    if (ranged)
                    {
                        return "one level range only, got a second: '" + arg + "'";
                    }
                    if (!TryRange(arg, out from, out to))
                    {
                        return "a level range is N or FROM-TO with 1 <= FROM <= TO, got '" + arg + "'";
                    }
                    ranged = true;
                    return null;
                })
                .Count("--games", n => games = n)
                .Count("--jobs", n => jobs = n)
                .Whole("--seed", n => seed = n)
                .Choice("--bot", PlayOptions.Bots, name => bot = name)
                .Read(args);
            options = new Options(from, to, games, seed, bot, jobs, worker);
            problem = refused?.Reason(USAGE) ?? string.Empty;
            if (refused is null && worker && (!ranged || from != to))
            {
                problem = WORKER_OPTION + " plays exactly one level";
            }
            return problem.Length == 0;
        }

        /// <summary>N or FROM-TO with 1 &lt;= FROM &lt;= TO.</summary>
        internal static bool TryRange(string text, out int from, out int to)
        {
            int dash = text.IndexOf('-');
            if (dash < 0)
            {
                bool one = OptionReader.TryCount(text, out from);
                to = from;
                return one;
            }
            to = 0;
            return OptionReader.TryCount(text[..dash], out from) && OptionReader.TryCount(text[(dash + 1)..], out to) && from <= to;
        }
    }
}
