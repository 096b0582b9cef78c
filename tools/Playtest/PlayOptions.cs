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

    /// <summary>The bots a game can be played by.</summary>
    public static readonly string[] Bots = [BOT_GREEDY, BOT_RANDOM];

    public static bool TryParse(ReadOnlySpan<string> args, out PlayOptions options, out string problem)
    {
        int games = DEFAULT_GAMES, seed = DEFAULT_SEED;
        string bot = BOT_GREEDY;
        string? level = null;
        bool items = false;
        var refused = new OptionReader()
            .Words(arg =>
            {
                if (level is not null)
                {
                    return "one level only, got '" + level + "' and '" + arg + "'";
                }
                level = arg;
                return null;
            })
            .Flag(ITEMS_OPTION, () => items = true)
            .Count("--games", n => games = n)
            .Whole("--seed", n => seed = n)
            .Choice("--bot", Bots, name => bot = name)
            .Read(args);
        options = new PlayOptions(level ?? string.Empty, games, seed, bot, items);
        problem = refused?.Reason() ?? (level is null ? "play needs a level number or a level file" : string.Empty);
        return problem.Length == 0;
    }
}
