/*
 * Tests the levels command, which plays many seeded games of each level and sums them up. Some
 * tests run it through Parse and read the printed table and its closing JSON line; others call its
 * parts directly: the option parser, the star suggestions, the power-up switch and the reader of
 * worker output. A worker plays one level and prints its outcomes as text, which ReadOutcomes
 * turns back into results. Real games are kept few, with fixed seeds where single results are
 * checked.
 */
using System.Text.Json;
using Pralinovia.Playtest;
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Tools.Playtest;

[Collection(AppCollection.Name)]
public sealed class LevelsCommandTests
{
    [Fact]
    public void A_level_played_a_few_games_prints_its_row_and_the_closing_json_line()
    {
        var output = new StringWriter();
        int code = LevelsCommand.Parse(["1", "--games", "3", "--seed", "5", "--jobs", "1"], output);

        Assert.Equal(Program.EXIT_OK, code);
        var lines = output.ToString().TrimEnd().Split('\n').Select(static l => l.TrimEnd('\r')).ToArray();
        // A heading, the column names, one row, the JSON line. Level 1 is won by any sensible play: all three
        // games won, no faults, star suggestions filled in.
        Assert.Equal(4, lines.Length);
        // The entries read here are level, games, wins and win rate, then moves left at 4, the
        // three star scores at 6 to 8 and the faults at the end. A new column in between would
        // shift these indexes.
        var row = lines[2].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["1", "3", "3", "1.000"], row[..4]);
        Assert.True(double.Parse(row[4], System.Globalization.CultureInfo.InvariantCulture) > 0, "moves left " + row[4]);
        int star1 = int.Parse(row[6]), star2 = int.Parse(row[7]), star3 = int.Parse(row[8]);
        // Equal scores are allowed, since three wins are few enough for two stars to fall on the
        // same game.
        Assert.True(star1 > 0 && star1 <= star2 && star2 <= star3, string.Join(' ', row));
        Assert.Equal("0", row[^1]);

        using var json = JsonDocument.Parse(lines[^1]);
        Assert.Equal(1, json.RootElement.GetProperty("levels")[0].GetInt32());
        Assert.Equal(3, json.RootElement.GetProperty("games").GetInt32());
        Assert.Equal(0, json.RootElement.GetProperty("faults").GetInt32());
        Assert.Equal(1.0, json.RootElement.GetProperty("win_rate")[0].GetDouble());
    }

    [Fact]
    public void Every_level_of_the_game_plays_one_game_without_a_fault()
    {
        var output = new StringWriter();
        int code = LevelsCommand.Parse(["--games", "1", "--jobs", "1"], output);

        Assert.True(code == Program.EXIT_OK, output.ToString());
        var lines = output.ToString().TrimEnd().Split('\n');
        using var json = JsonDocument.Parse(lines[^1]);
        // The levels are counted from the repository's own folder, not from the command, so a
        // level the command passes over shows up as a difference. One game each makes the games
        // equal the files.
        int files = Directory.GetFiles(Path.Combine(FindRepo(), "content", "levels"), "*.json").Length;
        Assert.Equal(files, json.RootElement.GetProperty("levels").GetArrayLength());
        Assert.Equal(files, json.RootElement.GetProperty("games").GetInt32());
    }

    /// <summary>
    /// Walks up from the test binaries to the first folder holding the solution file, and throws if
    /// the root is reached without finding one.
    /// </summary>
    private static string FindRepo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pralinovia.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("no checkout above the test binaries");
    }

    [Fact]
    public void A_worker_prints_outcomes_that_read_back_as_the_same_games()
    {
        var worker = new StringWriter();
        Assert.Equal(Program.EXIT_OK, LevelsCommand.Parse(["2", "--games", "2", "--seed", "9", "--worker"], worker));

        // The extra first line shows that text which is no outcome is skipped, as other output may
        // be mixed in with a worker's.
        var outcomes = LevelsCommand.ReadOutcomes(new StringReader("noise\n" + worker));
        // Each game takes the next seed, so two games from seed 9 use 9 and 10.
        Assert.Equal([9, 10], outcomes.Select(static o => o.Seed));
        Assert.All(outcomes, static o => Assert.Equal(LevelsCommand.RESULT_WON, o.Result));
        Assert.All(outcomes, static o => Assert.True(o.Score > 0 && o.Faults.Count == 0));
    }

    [Fact]
    public void Star_suggestions_are_the_scores_that_that_share_of_the_wins_reach()
    {
        // Of these ten wins all reach 100, five reach 600 and two reach 900. With a single win the
        // answer is that score, whatever the share.
        int[] sorted = [100, 200, 300, 400, 500, 600, 700, 800, 900, 1000];
        Assert.Equal(100, LevelsCommand.LevelSummary.Reached(sorted, LevelsCommand.ONE_STAR_SHARE));
        Assert.Equal(600, LevelsCommand.LevelSummary.Reached(sorted, LevelsCommand.TWO_STAR_SHARE));
        Assert.Equal(900, LevelsCommand.LevelSummary.Reached(sorted, LevelsCommand.THREE_STAR_SHARE));
        Assert.Equal(700, LevelsCommand.LevelSummary.Reached([700], LevelsCommand.THREE_STAR_SHARE));
    }

    [Fact]
    public void Levels_are_measured_with_their_power_ups_switched_off_and_nothing_else_changed()
    {
        using var measured = JsonDocument.Parse(LevelsCommand.WithoutPowerUps("""{"gid": 12, "powerup": 1100, "items": 3}"""));
        Assert.Equal(0, measured.RootElement.GetProperty("powerup").GetInt32());
        Assert.Equal(3, measured.RootElement.GetProperty("items").GetInt32());
        // Text that is not JSON comes back unchanged instead of throwing.
        Assert.Equal("{ not json", LevelsCommand.WithoutPowerUps("{ not json"));
    }

    /// <summary>
    /// "9-3" runs backwards and "0" lies below the first level. The last case shows that a missing
    /// value is reported before the option's name is looked at.
    /// </summary>
    [Theory]
    [InlineData(new[] { "9-3" }, "a level range is")]
    [InlineData(new[] { "0" }, "a level range is")]
    [InlineData(new[] { "1", "2" }, "one level range only")]
    [InlineData(new[] { "--games", "0" }, "--games must be")]
    [InlineData(new[] { "--jobs", "x" }, "--jobs must be")]
    [InlineData(new[] { "--bot", "clever" }, "--bot must be")]
    [InlineData(new[] { "1-3", "--worker" }, "exactly one level")]
    [InlineData(new[] { "--fast" }, "--fast needs a value")]
    public void Bad_arguments_are_refused_with_a_reason(string[] args, string reason)
    {
        Assert.False(LevelsCommand.Options.TryParse(args, out _, out var problem));
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_level_that_does_not_exist_is_refused_before_any_game()
    {
        var error = new StringWriter();
        var saved = Console.Error;
        // The reason goes to the console's error stream, not to the writer passed in. That stream
        // is shared by the whole process, so it must be put back even when the check fails.
        Console.SetError(error);
        try
        {
            Assert.Equal(Program.EXIT_USAGE, LevelsCommand.Parse(["9998-9999", "--games", "1"], new StringWriter()));
        }
        finally
        {
            Console.SetError(saved);
        }
        Assert.Contains("level 9998", error.ToString());
    }
}
