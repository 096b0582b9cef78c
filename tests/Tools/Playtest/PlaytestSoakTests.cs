using Pralinovia.Playtest;
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Tools.Playtest;

/// <summary>
/// A short form of the soak: a few seeded games with each bot on every board in the playtest's level folder
/// (holes, pipes, belts, generators with presets, bring-down macarons, covers, obstacles, all four drop
/// directions, and on the boards that allow them items and power-ups, which the bots use here). Each must end
/// won or lost with no fault; the long form is <c>playtest play FILE --games N --items</c>.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class PlaytestSoakTests
{
    private const int GAMES_PER_BOT = 1;
    private const int FIRST_SEED = 500;

    public static TheoryData<string> Fixtures()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(PlaytestTests.LevelFile("any"))!, "*.json").Order())
        {
            data.Add(Path.GetFileNameWithoutExtension(file));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Seeded_games_on_every_board_end_without_a_fault(string fixture)
    {
        Assert.True(LevelSource.TryLoad(PlaytestTests.LevelFile(fixture), out var level, out var problem), problem);
        foreach (var bot in new[] { PlayOptions.BOT_GREEDY, PlayOptions.BOT_RANDOM })
        {
            for (int seed = FIRST_SEED; seed < FIRST_SEED + GAMES_PER_BOT; seed++)
            {
                using var run = new GameRun(seed, bot, items: true);
                run.Play(level!);
                Assert.True(run.Faults.Count == 0, $"{fixture}, {bot} seed {seed}: {string.Join("; ", run.Faults)}");
                Assert.True(run.Won || run.Lost, $"{fixture}, {bot} seed {seed} ended neither won nor lost");
                Assert.True(run.Turns > 0);
            }
        }
    }
}
