using System.Text.Json;
using Pralinovia.Playtest;
using Pralinovia.Tests.Desktop;

namespace Pralinovia.Tests.Tools.Playtest;

/// <summary>
/// The real game killed at random moments: its save must load and never fall behind its last commit. The long
/// form is <c>playtest kills --kills 100</c>.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class KillTests
{
    [WindowFact]
    public void A_few_kills_of_the_running_game_leave_a_save_that_loads_and_is_not_behind()
    {
        var output = new StringWriter();
        int code = KillsCommand.Parse(["--kills", "4", "--seed", "5", "--program",
            Path.Combine(AppContext.BaseDirectory, KillsCommand.PROGRAM_NAME)], output);

        Assert.True(code == Program.EXIT_OK, output.ToString());
        var json = JsonDocument.Parse(output.ToString().TrimEnd().Split('\n')[^1]).RootElement;
        Assert.Equal(4, json.GetProperty("kills").GetInt32());
        Assert.Equal(4, json.GetProperty("loaded").GetInt32());
        Assert.Equal(0, json.GetProperty("behind").GetInt32());
    }
}
