/*
 * Tests the campaign command, which plays a new player through the levels in order and reports a
 * row for each level and a closing JSON line. One run stops at level 10 and has its rows checked;
 * the other goes to the last level and checks the restart after it. Both pass the whole output as
 * the failure message, since it tells where a run stopped.
 */
using System.Text.Json;
using Pralinovia.Playtest;
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Tools.Playtest;

[Collection(AppCollection.Name)]
public sealed class CampaignTests
{
    /// <summary>
    /// With 10, levels 7 to 10 must start from the lobby, so at least 10 - 6 = 4 lobby starts are
    /// expected below; at 6 or less that bound would demand nothing.
    /// </summary>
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
            // The pattern takes only lines of exactly four entries ending in "won", which passes
            // over headings and the JSON line; the second entry is the number of tries.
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

    [Fact]
    public void A_new_player_plays_through_every_level_and_the_last_one_s_restart_brings_them_back_to_level_1()
    {
        var output = new StringWriter();
        int last = CampaignCommand.LastLevel();
        var code = CampaignCommand.Run(last, 2, output);

        var text = output.ToString();
        Assert.True(code == Program.EXIT_OK, text);
        using var json = JsonDocument.Parse(text.TrimEnd().Split('\n')[^1]);
        Assert.Equal(last, json.RootElement.GetProperty("won").GetInt32());
        Assert.Equal(0, json.RootElement.GetProperty("faults").GetInt32());
        // The command works out the last level itself, so this ties its answer to the limit the
        // game uses.
        Assert.Equal(Static.MAX_LEVEL, last);
        Assert.True(json.RootElement.GetProperty("restarted").GetBoolean(), text);
        Assert.Equal(1, json.RootElement.GetProperty("level_after_restart").GetInt32());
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
