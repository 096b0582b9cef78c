using Pralinovia.Playtest;
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Tools.Playtest;

/// <summary>
/// The reliability verbs and the campaign read their options through one reader; each keeps its own lines for a
/// missing value, a bad one and an unknown name, and reads the good ones before it starts anything.
/// </summary>
// The lines go to the console's error stream, which is shared: nothing else may run beside these.
[Collection(AppCollection.Name)]
public sealed class OptionLineTests
{
    private delegate int Verb(ReadOnlySpan<string> args, TextWriter output);

    private static readonly Dictionary<string, Verb> Verbs = new()
    {
        [MonkeyCommand.VERB] = MonkeyCommand.Parse,
        [MutateCommand.VERB] = MutateCommand.Parse,
        [KillsCommand.VERB] = KillsCommand.Parse,
        [CampaignCommand.VERB] = CampaignCommand.Parse,
    };

    public static TheoryData<string, string[], string> Refusals => new()
    {
        { "monkey", ["--jobs"], "--jobs needs a value; " + MonkeyCommand.USAGE },
        { "monkey", ["--jobs", "0"], "bad option --jobs 0; " + MonkeyCommand.USAGE },
        { "monkey", ["--seed", "-3", "--inputs", "1.5"], "bad option --inputs 1.5; " + MonkeyCommand.USAGE },
        // Both options read, and the flag anywhere: a worker plays one run only.
        { "monkey", ["--inputs", "9999", "--worker"], "--worker plays one run of at most 5000 inputs" },
        { "mutate", ["--from", "-1"], "bad option --from -1; " + MutateCommand.USAGE },
        { "mutate", ["--colour", "red"], "bad option --colour red; " + MutateCommand.USAGE },
        { "kills", ["--kills", "x"], "bad option --kills x; " + KillsCommand.USAGE },
        // The kills verb has no worker flag: the name wants a value like any other.
        { "kills", ["--worker"], "--worker needs a value; " + KillsCommand.USAGE },
        { "kills", ["--seed", "-2", "--program", "/no/such/game"], "the game program /no/such/game is not built (dotnet build desktop)" },
        { "campaign", ["--to", "0"], "--to must be a level number of at least 1, got '0'" },
        { "campaign", ["--seed", "x"], "--seed must be a whole number, got 'x'" },
        { "campaign", ["--fast", "1"], CampaignCommand.USAGE },
        { "campaign", ["--to"], CampaignCommand.USAGE },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_command_line_gets_the_verb_s_own_line(string verb, string[] args, string line)
    {
        var error = new StringWriter();
        var saved = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
            code = Verbs[verb](args, new StringWriter());
        }
        finally
        {
            Console.SetError(saved);
        }
        Assert.Equal(Program.EXIT_USAGE, code);
        Assert.Equal(line, error.ToString().TrimEnd());
    }
}
