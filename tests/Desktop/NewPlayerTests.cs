using System.Globalization;
using System.Text.Json;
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
    private const float MostCells = 0.8f;
    private static readonly TimeSpan s_levelLimit = TimeSpan.FromSeconds(150);
    private static readonly TimeSpan s_startLimit = TimeSpan.FromSeconds(40);
    private static readonly TimeSpan s_exitLimit = TimeSpan.FromSeconds(20);

    /// <summary>Between two looks at a settling board; long enough for a falling piece to have moved.</summary>
    private static readonly TimeSpan s_settle = TimeSpan.FromMilliseconds(200);

    /// <summary>How long the board may stay unreadable before the test taps on, as a player would.</summary>
    private static readonly TimeSpan s_tapAfter = TimeSpan.FromSeconds(1.5);

    /// <summary>Tutorial pages turn on any tap; the level-complete screen's Next button lies here, below the board.</summary>
    private static readonly Vector2 s_tapPoint = new(0, -280);

    private readonly string _home = Path.Combine(Path.GetTempPath(), "pralinovia-new-player", Guid.NewGuid().ToString("N"));

    private string SaveFile => Path.Combine(_home, "data", DesktopFolders.AppFolderName, SettingsStore.FileName);

    [WindowFact]
    public void A_new_player_clears_level_1_with_the_mouse_takes_the_coins_and_comes_back_to_level_2()
    {
        using (var game = new GameProcess(Environment()))
        {
            var window = FindWindow(game);
            var board = new ScreenBoard(LevelOneSide, LevelOneSide);
            var moves = 0;
            var until = DateTime.UtcNow + s_levelLimit;
            var lastProgress = DateTime.UtcNow;
            int[]? previous = null;
            int[]? movedOn = null;
            var tries = 0;
            while (Saved() is not { Level: 2 })
            {
                var picture = WindowPicture.Take(window);
                if (DateTime.UtcNow > until)
                {
                    Assert.Fail($"Level 1 was not over after {s_levelLimit} and {moves} moves; saved {Saved()}; "
                        + $"the window showed {Keep(picture)}.");
                }
                var read = board.Read(picture);
                if (Settled(board, read, previous))
                {
                    // A board that did not change under the last swap refused it: the next try takes another one.
                    tries = movedOn is not null && read.AsSpan().SequenceEqual(movedOn) ? tries + 1 : 0;
                    var swaps = board.Swaps(read, ScreenBoard.Red);
                    if (swaps.Count > 0 && tries < swaps.Count)
                    {
                        Drag(window, picture, board, swaps[tries]);
                        moves++;
                        movedOn = read;
                        previous = null;
                        if (tries == 0)
                        {
                            lastProgress = DateTime.UtcNow;
                        }
                        // The swap takes a few frames to start; a look before then would see the old board.
                        Thread.Sleep(s_settle * 2);
                        continue;
                    }
                }
                if (DateTime.UtcNow - lastProgress > s_tapAfter)
                {
                    Tap(window, picture, s_tapPoint);
                    lastProgress = DateTime.UtcNow;
                }
                previous = read;
                Thread.Sleep(s_settle);
            }
            Assert.True(moves > 0);
            Assert.Equal(new Record(2, StartCoins + UILevelComplete.BASE_GOLD), Saved());

            CloseRequest.Send(ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, game.WaitForExit(s_exitLimit));
            Assert.Empty(game.ErrorLines);
        }

        using (var again = new GameProcess(Environment()))
        {
            var window = FindWindow(again);
            // Level 2's wider board comes up after its tutorial; level 1's would leave the outer cells empty.
            var board = new ScreenBoard(LevelTwoColumns, LevelTwoRows);
            var until = DateTime.UtcNow + s_startLimit;
            var lastTap = DateTime.UtcNow;
            int[]? previous = null;
            while (true)
            {
                var picture = WindowPicture.Take(window);
                if (DateTime.UtcNow > until)
                {
                    Assert.Fail($"Level 2's board did not come up after the restart; the window showed {Keep(picture)}.");
                }
                var read = board.Read(picture);
                if (Settled(board, read, previous) && board.CornersKnown(read))
                {
                    break;
                }
                if (DateTime.UtcNow - lastTap > s_tapAfter)
                {
                    Tap(window, picture, s_tapPoint);
                    lastTap = DateTime.UtcNow;
                }
                previous = read;
                Thread.Sleep(s_settle);
            }
            Assert.Equal(new Record(2, StartCoins + UILevelComplete.BASE_GOLD), Saved());
            CloseRequest.Send(ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, again.WaitForExit(s_exitLimit));
            Assert.Empty(again.ErrorLines);
        }
    }

    /// <summary>The same board twice running, with most cells a candy: nothing falls and no popup covers it.</summary>
    private static bool Settled(ScreenBoard board, int[] read, int[]? previous) =>
        previous is not null && read.AsSpan().SequenceEqual(previous) && board.Known(read) >= read.Length * MostCells;

    private readonly record struct Record(int Level, int Coins);

    /// <summary>The player's level and coins as the game last committed them, or null before the first commit.</summary>
    private Record? Saved()
    {
        if (!File.Exists(SaveFile))
        {
            return null;
        }
        try
        {
            using var settings = JsonDocument.Parse(File.ReadAllText(SaveFile));
            var key = Loader.USER_ID + "_" + UserData.KEY_BASICDATA;
            if (!settings.RootElement.TryGetProperty(key, out var text))
            {
                return null;
            }
            using var record = JsonDocument.Parse(text.GetString()!);
            var root = record.RootElement;
            return new Record(root.GetProperty("level").GetProperty("Value").GetInt32(),
                root.GetProperty("coin").GetProperty("Value").GetInt32());
        }
        catch (IOException)
        {
            // Caught between the game's write and its rename; the next look finds the whole file.
            return null;
        }
    }

    /// <summary>Keeps what the window showed beside the test's output, where it outlives the test's folder.</summary>
    private static string Keep(WindowPicture picture) =>
        picture.Save(Path.Combine(Path.GetTempPath(), "pralinovia-new-player-" + Guid.NewGuid().ToString("N")[..8] + ".png"));

    private static string FindWindow(GameProcess game) =>
        TestDisplay.XDoTool("search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture),
            "--name", "^Pralinovia$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    private static void Tap(string window, WindowPicture picture, Vector2 canvas)
    {
        var at = ClickScene.ToWindow(canvas, picture.Width, picture.Height);
        TestDisplay.XDoTool("mousemove", "--window", window, Text(at.X), Text(at.Y), "click", "1");
    }

    /// <summary>A press on one candy, a move over to its neighbour a few frames later, and the release there.</summary>
    private static void Drag(string window, WindowPicture picture, ScreenBoard board, (int, int, int, int) swap)
    {
        var (fromCol, fromRow, toCol, toRow) = swap;
        var from = board.CellCentre(fromCol, fromRow, picture.Width, picture.Height);
        var to = board.CellCentre(toCol, toRow, picture.Width, picture.Height);
        var half = (from + to) * 0.5f;
        const string FRAMES = "0.05";
        TestDisplay.XDoTool("mousemove", "--window", window, Text(from.X), Text(from.Y), "sleep", FRAMES,
            "mousedown", "1", "sleep", FRAMES,
            "mousemove", "--window", window, Text(half.X), Text(half.Y), "sleep", FRAMES,
            "mousemove", "--window", window, Text(to.X), Text(to.Y), "sleep", FRAMES,
            "mouseup", "1");
    }

    private static string Text(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    /// <summary>The test's own environment with an empty home and data folder.</summary>
    private Dictionary<string, string?> Environment() => new()
    {
        ["DISPLAY"] = System.Environment.GetEnvironmentVariable("DISPLAY"),
        ["WAYLAND_DISPLAY"] = null,
        ["XDG_DATA_HOME"] = Path.Combine(_home, "data"),
        ["HOME"] = _home,
    };

    public void Dispose()
    {
        if (Directory.Exists(_home))
        {
            Directory.Delete(_home, true);
        }
    }
}
