using System.Globalization;
using Pralinovia.Desktop;

namespace Pralinovia.Tests.Desktop;

/// <summary>
/// The shipped game as a new player meets it: the real executable on an empty data folder, played with the
/// mouse through the X server, judged by what the window shows and what the game saves.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class NewPlayerTests : IDisposable
{
    private const int LevelOneSide = 5;
    private const int LevelTwoColumns = 7;
    private const int LevelTwoRows = 6;
    private const int StartCoins = 200;

    // Generous: on a busy machine the game starts, animates and saves slowly; the test waits on states, not times.
    private static readonly TimeSpan s_levelLimit = TimeSpan.FromSeconds(300);
    private static readonly TimeSpan s_startLimit = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan s_exitLimit = TimeSpan.FromSeconds(30);

    private readonly string _home = Path.Combine(Path.GetTempPath(), "pralinovia-new-player", Guid.NewGuid().ToString("N"));

    private string DataFolder => Path.Combine(_home, "data", DesktopFolders.AppFolderName);

    [WindowFact]
    public void A_new_player_clears_level_1_with_the_mouse_takes_the_coins_and_comes_back_to_level_2()
    {
        using (var game = new GameProcess(PlayerWindow.Environment(_home)))
        {
            var window = PlayerWindow.Find(game);
            var play = new BoardPlayer(window, new ScreenBoard(LevelOneSide, LevelOneSide));
            var until = DateTime.UtcNow + s_levelLimit;
            while (PlayerWindow.Saved(DataFolder) is not { Level: 2 })
            {
                var picture = WindowPicture.Take(window);
                if (DateTime.UtcNow > until)
                {
                    Assert.Fail($"Level 1 was not over after {s_levelLimit} and {play.Moves} moves; saved "
                        + $"{PlayerWindow.Saved(DataFolder)}; the window showed {PlayerWindow.Keep(picture, "level-1")}.");
                }
                play.Look(picture);
            }
            Assert.True(play.Moves > 0);
            Assert.Equal(new PlayerWindow.Record(2, StartCoins + UILevelComplete.BASE_GOLD), PlayerWindow.Saved(DataFolder));

            CloseRequest.Send(ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, game.WaitForExit(s_exitLimit));
            Assert.Empty(game.ErrorLines);
        }

        using (var again = new GameProcess(PlayerWindow.Environment(_home)))
        {
            var window = PlayerWindow.Find(again);
            // Level 2's wider board comes up after its tutorial; level 1's would leave the outer cells empty.
            var board = new ScreenBoard(LevelTwoColumns, LevelTwoRows);
            var tapper = new BoardPlayer(window, board);
            var until = DateTime.UtcNow + s_startLimit;
            var lastTap = DateTime.UtcNow;
            int[]? previous = null;
            while (true)
            {
                var picture = WindowPicture.Take(window);
                if (DateTime.UtcNow > until)
                {
                    Assert.Fail("Level 2's board did not come up after the restart; the window showed "
                        + $"{PlayerWindow.Keep(picture, "level-2")}.");
                }
                var read = board.Read(picture);
                if (tapper.Settled(read, previous) && board.CornersKnown(read))
                {
                    break;
                }
                // Tutorial pages turn on a tap below the board.
                if (DateTime.UtcNow - lastTap > BoardPlayer.TapAfter)
                {
                    PlayerWindow.Tap(window, picture, BoardPlayer.TapPoint);
                    lastTap = DateTime.UtcNow;
                }
                previous = read;
                Thread.Sleep(PlayerWindow.Settle);
            }
            Assert.Equal(new PlayerWindow.Record(2, StartCoins + UILevelComplete.BASE_GOLD), PlayerWindow.Saved(DataFolder));
            CloseRequest.Send(ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, again.WaitForExit(s_exitLimit));
            Assert.Empty(again.ErrorLines);
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(_home))
        {
            Directory.Delete(_home, true);
        }
    }
}
