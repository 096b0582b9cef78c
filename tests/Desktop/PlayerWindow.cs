using System.Globalization;
using System.Text.Json;
using Pralinovia.Desktop;

namespace Pralinovia.Tests.Desktop;

/// <summary>The shipped game's window as a player meets it: found, tapped, dragged on, and its save read back.</summary>
internal static class PlayerWindow
{
    /// <summary>Between two looks at a screen that is still moving.</summary>
    public static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(200);

    private const int SampleStep = 16;
    private const int ColourTolerance = 24;

    public readonly record struct Record(int Level, int Coins);

    /// <summary>The test's own environment with its own home and data folder.</summary>
    public static Dictionary<string, string?> Environment(string home) => new()
    {
        ["DISPLAY"] = System.Environment.GetEnvironmentVariable("DISPLAY"),
        ["WAYLAND_DISPLAY"] = null,
        ["XDG_DATA_HOME"] = Path.Combine(home, "data"),
        ["HOME"] = home,
    };

    public static string Find(GameProcess game) =>
        TestDisplay.XDoTool("search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture),
            "--name", "^Pralinovia$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>Looks at the window until the condition holds, failing with a kept picture once the time is up.</summary>
    public static WindowPicture WaitFor(string window, TimeSpan limit, string what, Func<WindowPicture, bool> condition)
    {
        var until = DateTime.UtcNow + limit;
        while (true)
        {
            var picture = WindowPicture.Take(window);
            if (condition(picture))
            {
                return picture;
            }
            if (DateTime.UtcNow > until)
            {
                Assert.Fail($"Waited {limit} in vain for {what}; the window showed {Keep(picture, "wait")}.");
            }
            Thread.Sleep(Settle);
        }
    }

    /// <summary>The share of sampled pixels on which two pictures of the same size agree, over the whole window.</summary>
    public static float Agreement(WindowPicture a, WindowPicture b) =>
        Agreement(a, b, new Vector2(-Canvas.DesignWidth, -Canvas.DesignHeight) * 0.5f,
            new Vector2(Canvas.DesignWidth, Canvas.DesignHeight) * 0.5f);

    /// <summary>The same over a rectangle of the canvas, given by its lower left and upper right corners.</summary>
    public static float Agreement(WindowPicture a, WindowPicture b, Vector2 lowerLeft, Vector2 upperRight)
    {
        if (a.Width != b.Width || a.Height != b.Height)
        {
            return 0f;
        }
        var from = ClickScene.ToWindow(new Vector2(lowerLeft.X, upperRight.Y), a.Width, a.Height);
        var to = ClickScene.ToWindow(new Vector2(upperRight.X, lowerLeft.Y), a.Width, a.Height);
        int same = 0, all = 0;
        for (var y = (int)from.Y + SampleStep / 2; y < (int)to.Y; y += SampleStep)
        {
            for (var x = (int)from.X + SampleStep / 2; x < (int)to.X; x += SampleStep)
            {
                var (r1, g1, b1) = a.At(x, y);
                var (r2, g2, b2) = b.At(x, y);
                all++;
                if (Math.Abs(r1 - r2) <= ColourTolerance && Math.Abs(g1 - g2) <= ColourTolerance
                    && Math.Abs(b1 - b2) <= ColourTolerance)
                {
                    same++;
                }
            }
        }
        return all == 0 ? 0f : (float)same / all;
    }

    /// <summary>The player's level and coins as the game last committed them, or null before the first commit.</summary>
    public static Record? Saved(string dataFolder)
    {
        var file = Path.Combine(dataFolder, SettingsStore.FileName);
        if (!File.Exists(file))
        {
            return null;
        }
        try
        {
            using var settings = JsonDocument.Parse(File.ReadAllText(file));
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
        catch (JsonException)
        {
            // Read while the game rewrote it in place (a first commit has no file to rename over).
            return null;
        }
    }

    /// <summary>Keeps what the window showed beside the test's output, where it outlives the test's folder.</summary>
    public static string Keep(WindowPicture picture, string what) =>
        picture.Save(Path.Combine(Path.GetTempPath(),
            "pralinovia-" + what + "-" + Guid.NewGuid().ToString("N")[..8] + ".png"));

    public static void Tap(string window, WindowPicture picture, Vector2 canvas)
    {
        var at = ClickScene.ToWindow(canvas, picture.Width, picture.Height);
        TestDisplay.XDoTool("mousemove", "--window", window, Text(at.X), Text(at.Y), "click", "1");
    }

    /// <summary>A press on one candy, a move over to its neighbour a few frames later, and the release there.</summary>
    public static void Drag(string window, WindowPicture picture, ScreenBoard board, (int, int, int, int) swap)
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
}
