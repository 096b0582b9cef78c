using System.Text;
using System.Text.Json;
using Pralinovia.Playtest;
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Tools.Playtest;

/// <summary>
/// Short forms of the reliability runs: a monkey of a few thousand inputs, a few hundred damaged files. The long forms are
/// <c>playtest monkey --inputs 1000000</c> and <c>playtest mutate --files 10000</c>.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class ReliabilityVerbTests
{
    private static JsonElement LastLine(StringWriter output)
    {
        var lines = output.ToString().TrimEnd().Split('\n');
        return JsonDocument.Parse(lines[^1]).RootElement.Clone();
    }

    [Fact]
    public void Five_thousand_random_inputs_all_over_the_game_find_no_fault()
    {
        var output = new StringWriter();
        int code = MonkeyCommand.Parse(["--inputs", "5000", "--seed", "3", "--jobs", "1"], output);

        Assert.True(code == Program.EXIT_OK, output.ToString());
        var json = LastLine(output);
        Assert.Equal(5000, json.GetProperty("inputs").GetInt32());
        Assert.Equal(0, json.GetProperty("faults").GetInt32());
    }

    [Fact]
    public void A_monkey_run_played_again_from_its_seed_plays_the_same_way()
    {
        // Ads answer from another thread and the calendar reads a wall clock: both must come out the same.
        var first = MonkeyCommand.PlayHere(4, 1000);
        var again = MonkeyCommand.PlayHere(4, 1000);

        Assert.Empty(first.Faults);
        Assert.Equal((first.Restarts, first.Places, first.Digest), (again.Restarts, again.Places, again.Digest));
    }

    [Fact]
    public void Damaged_levels_play_or_are_refused_and_damaged_saves_load_or_are_recovered()
    {
        var output = new StringWriter();
        int code = MutateCommand.Parse(["--files", "300", "--seed", "11", "--jobs", "1"], output);

        Assert.True(code == Program.EXIT_OK, output.ToString());
        var json = LastLine(output);
        int levels = json.GetProperty("levels_played").GetInt32() + json.GetProperty("levels_refused").GetInt32();
        int saves = json.GetProperty("saves_loaded").GetInt32() + json.GetProperty("saves_recovered").GetInt32();
        Assert.Equal((150, 150), (levels, saves));
        // Every way out is taken at least once: the sample is wide enough to mean something.
        Assert.All(new[] { "levels_played", "levels_refused", "saves_loaded", "saves_recovered" },
            key => Assert.True(json.GetProperty(key).GetInt32() > 0, key + " is 0"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_damaged_file_differs_from_its_source_and_the_same_seed_damages_it_the_same_way(int seed)
    {
        var source = Encoding.UTF8.GetBytes("""{"level":{"Value":12,"HasValue":true},"list":[1,2,{"a":"b"}]}""");
        for (int i = 0; i < 50; i++)
        {
            var once = Mutator.Mutate(source, new Random(seed * 100 + i), out string how);
            var again = Mutator.Mutate(source, new Random(seed * 100 + i), out string howAgain);
            Assert.Equal(once, again);
            Assert.Equal(how, howAgain);
            Assert.False(once.AsSpan().SequenceEqual(source), how);
        }
    }
}
