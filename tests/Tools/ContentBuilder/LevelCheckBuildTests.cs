/*
 * Runs the build with GameLevelCheck, so level files are judged by the game's own rules and not
 * only as JSON. Records come from TestLevel, are turned into JSON by Json and written as numbered
 * level files; one test spoils a record first, the other leaves it sound.
 */
using Pralinovia.ContentBuilder;
using Pralinovia.Tests.Game;

namespace Pralinovia.Tests.Tools.ContentBuilder;

public sealed class LevelCheckBuildTests : IDisposable
{
    private readonly TempContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// System.Text.Json skips public fields unless IncludeFields is set, so data held in fields
    /// would be missing from the file.
    /// </summary>
    private static string Json(Quorvint.PacketGameInfo record) =>
        System.Text.Json.JsonSerializer.Serialize(record, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });

    [Fact]
    public void A_level_the_game_would_refuse_fails_the_build_with_its_line()
    {
        var good = TestLevel.Record("R Y G\nY G R");
        var bad = TestLevel.Record("R Y G\nY G R");
        bad.gid = 2;
        // Two weights where six are needed is the fault the message must name.
        bad.drop_data = "10,10";
        _content.Write("levels/1.json", Json(good));
        var file = _content.Write("levels/2.json", Json(bad));

        var report = _content.Build(levelCheck: GameLevelCheck.Instance);

        var error = Assert.Single(report.Errors);
        Assert.Equal(file, error.Path);
        Assert.Equal("level 2: drop_data: has 2 weights; all six colours need one", error.Reason);
        // One bad level holds back the whole level archive, even though level 1 is good.
        Assert.False(File.Exists(_content.Out("jsondata/jsonlevel")));
    }

    [Fact]
    public void Sound_levels_build()
    {
        _content.Write("levels/1.json", Json(TestLevel.Record("R Y G\nY G R")));
        Assert.Empty(_content.Build(levelCheck: GameLevelCheck.Instance).Errors);
    }
}
