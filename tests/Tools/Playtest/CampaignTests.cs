using System.Text.Json;
using Pralinovia.Playtest;
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Tools.Playtest;

[Collection(AppCollection.Name)]
public sealed class CampaignTests
{
    private const int LastLevel = 10;

    [Fact]
    public void A_new_player_is_taken_through_the_lobby_to_level_10_with_a_row_a_level()
    {
        var output = new StringWriter();
        var code = CampaignCommand.Run(LastLevel, 1, output);

        var text = output.ToString();
        Assert.True(code == Program.EXIT_OK, text);
        var lines = text.TrimEnd().Split('\n').Select(static l => l.TrimEnd('\r')).ToArray();
        for (var level = 1; level <= LastLevel; level++)
        {
            var row = Assert.Single(lines, l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var n, _, _, "won"]
                && n == level.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(int.Parse(row.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) is >= 1 and <= CampaignRun.MAX_TRIES);
        }
        using var json = JsonDocument.Parse(lines[^1]);
        Assert.Equal(LastLevel, json.RootElement.GetProperty("levels").GetInt32());
        Assert.Equal(LastLevel, json.RootElement.GetProperty("won").GetInt32());
        Assert.Equal(0, json.RootElement.GetProperty("faults").GetInt32());
        // From level 7 on every try starts from the lobby's pre-play panel.
        Assert.InRange(json.RootElement.GetProperty("lobby_starts").GetInt32(), LastLevel - 6, json.RootElement.GetProperty("tries").GetInt32());
    }

    [Theory]
    [InlineData("--to", "0")]
    [InlineData("--to", "100000")]
    [InlineData("--seed", "x")]
    [InlineData("--fast")]
    public void Bad_arguments_are_refused_before_anything_runs(params string[] args)
    {
        var output = new StringWriter();
        Assert.Equal(Program.EXIT_USAGE, CampaignCommand.Parse(args, output));
        Assert.Equal(string.Empty, output.ToString());
    }
}
