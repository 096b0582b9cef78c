/*
 * Checks toasts by what reaches the draw list: their order and timing, then their place, colours
 * and fade. The tests queue toasts, step the app frame by frame at 60 frames a second, and pick
 * text and quads out of the commands.
 */
namespace Pralinovia.Tests.Engine.Dialogs;

[Collection(AppCollection.Name)]
public sealed class ToastTests
{
    /// <summary>The text runs drawn this frame, with their colour's opacity.</summary>
    private static List<(string Text, byte Alpha)> Texts(DrawList list)
    {
        var found = new List<(string, byte)>();
        foreach (var c in list.Commands)
        {
            if (c.Kind == DrawKind.Text)
            {
                // A command may draw only a part of its string, so the run is cut out by start and
                // length.
                found.Add((c.Text!.Substring(c.TextStart, c.TextLength), c.Color.a));
            }
        }
        return found;
    }

    [Fact]
    public void Toasts_show_one_at_a_time_in_order_each_for_its_own_time()
    {
        using var app = new TestApp();
        app.LoadScene("s", _ => { });
        Toast.Show("Saved!");
        Toast.Show("Level unlocked", 1f);
        var shown = new List<(double Time, string? Text)>();
        // 240 frames are 4 s, enough for about 2 s of the first toast and 1 s of the second, after
        // which none may be left.
        for (var frame = 1; frame <= 240; frame++)
        {
            var texts = Texts(app.Step());
            Assert.True(texts.Count <= 1);
            var now = frame / 60.0;
            // Notes a text only when it differs from the last one noted, so each entry holds the
            // time of its first frame.
            if (texts.Count == 1 && (shown.Count == 0 || shown[^1].Text != texts[0].Text))
            {
                shown.Add((now, texts[0].Text));
            }
            if (Math.Abs(now - 1.0) < 1e-6)
            {
                // Halfway through the first one it is fully there.
                Assert.Equal(("Saved!", (byte)255), texts[0]);
            }
        }
        Assert.Equal(new[] { "Saved!", "Level unlocked" }, shown.Select(s => s.Text));
        // The first toast was given no time of its own, so this also fixes the default at about 2
        // s.
        Assert.InRange(shown[1].Time, 2.0, 2.05);
        Assert.Null(SystemDialogs.Instance.CurrentToast);
    }

    [Fact]
    public void A_toast_sits_in_a_dark_pill_low_and_centred_and_fades_in()
    {
        using var app = new TestApp(width: 720, height: 1280);
        Toast.Show("Hello");
        app.Step();
        app.Step();
        // Two frames are 0.033 s, about 22 % of the fade; a linear one would give an alpha near
        // 57, within the range of 40 to 200.
        var list = app.Step();
        var commands = list.Commands.ToArray();
        var text = commands.Single(c => c.Kind == DrawKind.Text);
        // Single throws unless there is exactly one match, so the pill has to be drawn as one
        // quad.
        var pill = commands.Single(c => c.Kind == DrawKind.Quad);
        // Two frames into a 0.15 s fade: part of the way there.
        Assert.InRange(text.Color.a, 40, 200);
        Assert.True(pill.Color.r < 60 && pill.Color.g < 60 && pill.Color.b < 60);
        var centre = (pill.P0.X + pill.P2.X) / 2;
        Assert.Equal(360, centre, 1);
        // Draw coordinates grow downwards, so 1000 to 1280 is the bottom of the screen.
        Assert.InRange(pill.P2.Y, 1000, 1280);
        Assert.True(pill.P0.X < text.TextTransform.M31 && text.TextTransform.M31 < pill.P2.X);
    }
}
