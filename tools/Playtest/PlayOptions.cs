using System.Globalization;

namespace Pralinovia.Playtest;

/// <summary>
/// The arguments of <c>play</c>: one level by number or file, how many games, the first seed, the bot, and
/// whether the bot may use the HUD's items (and pick the level's power-up) with stock given at the start.
/// </summary>
public sealed record PlayOptions(string Level, int Games, int Seed, string Bot, bool Items = false)
{
    public const string ITEMS_OPTION = "--items";

    public const int DEFAULT_GAMES = 1;
    public const int DEFAULT_SEED = 1;
    public const string BOT_GREEDY = "greedy";
    public const string BOT_RANDOM = "random";

    public static bool TryParse(ReadOnlySpan<string> args, out PlayOptions options, out string problem)
    {
        options = new PlayOptions(string.Empty, DEFAULT_GAMES, DEFAULT_SEED, BOT_GREEDY);
        problem = string.Empty;
        string? level = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                if (level is not null)
                {
                    problem = "one level only, got '" + level + "' and '" + arg + "'";
                    return false;
                }
                level = arg;
                continue;
            }
            if (arg == ITEMS_OPTION)
            {
                options = options with { Items = true };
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
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int games) || games < 1)
                    {
                        problem = "--games must be a whole number of at least 1, got '" + value + "'";
                        return false;
                    }
                    options = options with { Games = games };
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
                    if (value != BOT_GREEDY && value != BOT_RANDOM)
                    {
                        problem = "--bot must be greedy or random, got '" + value + "'";
                        return false;
                    }
                    options = options with { Bot = value };
                    break;
                default:
                    problem = "unknown option " + arg;
                    return false;
            }
        }
        if (level is null)
        {
            problem = "play needs a level number or a level file";
            return false;
        }
        options = options with { Level = level };
        return true;
    }
}
