/*
 * Checks the debug line of DebugSimpleInfo by searching the draw commands of a stepped frame for
 * its exact text. Drawn turns the matching command into a screen position, which the test compares
 * before and after the GUI layer is scaled. The same search, returning null, proves that nothing
 * is drawn while the line is switched off.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class DebugSimpleInfoTests
{
    /// <summary>Where the run of exactly this text starts on screen (pixels, y down), or null when none is drawn.</summary>
    private static Vector2? Drawn(DrawList list, string text)
    {
        Vector2? at = null;
        foreach (var c in list.Commands)
        {
            if (c.Kind == DrawKind.Text && c.Text!.AsSpan(c.TextStart, c.TextLength).SequenceEqual(text))
            {
                // A second run with the same text fails the test here, so a returned position is
                // the only one.
                Assert.Null(at);
                at = Vector2.Transform(Vector2.Zero, c.TextTransform);
            }
        }
        return at;
    }

    [Fact]
    public void The_line_runs_from_the_top_left_of_the_screen_while_shown_and_follows_the_layers_scale()
    {
        using var app = new TestApp(width: 1080, height: 1920);
        app.LoadScene("Container", static _ => { });
        var info = new GameObject("info").AddComponent<DebugSimpleInfo>();
        info.SetServer("dev");
        info.SetUID("u7");
        var line = ",dev,aos," + GameConfig.DEV_VERSION + ",uid:u7";
        Assert.Equal(line, info.infoText);

        var plain = Drawn(app.Step(), line);
        Assert.NotNull(plain);
        Assert.InRange(plain.Value.X, 0f, 4f);
        Assert.InRange(plain.Value.Y, 1f, 30f);

        // Stretched so that 720 by 640 units fill the screen: three times as tall here.
        Assert.Equal(2f, Utility.AutoGUIResize());
        var scaled = Drawn(app.Step(), line);
        Assert.NotNull(scaled);
        // 1920 pixels over 640 units is a scale of 3. The last argument is a tolerance of 2
        // pixels, not a number of decimals.
        Assert.Equal(plain.Value.Y * 3f, scaled.Value.Y, 2f);

        info.SetActive(false);
        Assert.Null(Drawn(app.Step(), line));
        Assert.Equal(string.Empty, info.infoText);
        info.Reset();
        info.SetActive(true);
        // Reset has dropped the user id, so nothing follows "uid:" any more, while the server
        // still reads dev.
        Assert.NotNull(Drawn(app.Step(), ",dev,aos," + GameConfig.DEV_VERSION + ",uid:"));
    }
}
