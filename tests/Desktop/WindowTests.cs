/*
 * Opens the real window through WindowSession, clicks and types with xdotool, and judges the
 * pixels of the frames read back. Expected positions come from ClickScene's canvas coordinates,
 * which ToWindow turns into window pixels for the current size, so the same checks serve each
 * size. The Assert helpers each examine one part of the scene, and Near absorbs small colour
 * differences. One test also runs the scene in HeadlessHost and compares the two lists of shapes.
 */
using Pralinovia.Desktop;
using SkiaSharp;

namespace Pralinovia.Tests.Desktop;

/// <summary>
/// The pointer and the keyboard belong to the whole X display, so tests that use them must not
/// overlap; the collection keeps them apart.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class WindowTests
{
    /// <summary>Far shorter than a frame at 60 Hz: raylib alone would see neither the press nor the release.</summary>
    private const double QuickClickSeconds = 0.005;

    private const int QuickClicks = 5;
    /// <summary>
    /// Largest difference allowed per colour channel, inclusive: 200 against 212 matches, 200
    /// against 213 does not.
    /// </summary>
    private const int ColourTolerance = 12;

    [WindowFact]
    public void The_button_takes_every_click_and_the_view_stays_undistorted_at_every_size()
    {
        using var window = WindowSession.Open(360, 640);
        var expected = 0;
        foreach (var (w, h) in new[] { (360, 640), (1920, 1080), (500, 1000) })
        {
            // The resize arrives some time later, so Frame goes on reading until a frame has the
            // new size; checking at once could judge the old layout.
            window.Resize(w, h);
            var frame = window.Frame(w, h);
            AssertSquareIsSquare(frame);
            AssertIconFromAtlas(frame);
            AssertClippedAndTurned(frame);

            var button = ClickScene.ToWindow(ClickScene.ButtonCentre, w, h);
            window.Click(button);
            expected++;
            // Both conditions are needed: the scene may have counted the click before a frame with
            // the new colour is drawn.
            frame = window.FrameWhere(f => window.Scene.Clicks == expected && RectangleShows(f, expected),
                $"click {expected} at {w}x{h} to change the rectangle");

            // Each quick click is awaited before the next is sent, so a lost one is reported by
            // its own number. One normal and five quick clicks make 6 per size, so the counts
            // after the three sizes are 6, 12 and 18.
            for (var i = 0; i < QuickClicks; i++)
            {
                window.QuickClick(button, QuickClickSeconds);
                expected++;
                // The colour only tells odd from even, and the count may be higher here; the exact
                // comparison after the loop catches a click that was counted twice.
                frame = window.FrameWhere(f => window.Scene.Clicks >= expected && RectangleShows(f, expected),
                    $"quick click {expected} at {w}x{h}");
            }
            Assert.Equal(expected, window.Scene.Clicks);

            // A press outside the button does nothing.
            window.Click(ClickScene.ToWindow(ClickScene.RectCentre, w, h));
            frame = window.Frame(w, h);
            Assert.True(RectangleShows(frame, expected));
        }
        // Looks once more after the last size, when a late effect of the click outside the button
        // would have been counted.
        Assert.Equal(expected, window.Scene.Clicks);

        // Escape is the back key: the game hears it, and the window stays open.
        TestDisplay.XDoTool("key", "Escape");
        TestDisplay.XDoTool("key", "Escape");
        // The keys arrive asynchronously, so frames are read until both are counted; the frame
        // itself does not matter.
        window.FrameWhere(_ => window.Scene.BackKeys == 2, "two back keys");
        // A further frame in the last size, 500 by 1000, can only be captured while the host is
        // still drawing.
        Assert.Equal(500, window.Frame(500, 1000).Width);
    }

    [WindowFact]
    public void A_picture_made_by_code_is_drawn_and_drawn_again_when_its_pixels_change()
    {
        const int w = 360, h = 640;
        using var window = WindowSession.Open(w, h);
        window.Frame(w, h);
        Assert.True(PixelsShow(window.Frame(w, h), swapped: false), "the code-made picture is not on screen");

        // The button's click is also what swaps the two colours, so the same picture must be drawn
        // with new pixels.
        window.Click(ClickScene.ToWindow(ClickScene.ButtonCentre, w, h));
        window.FrameWhere(f => window.Scene.Clicks == 1 && PixelsShow(f, swapped: true), "the swapped picture");
    }

    // The left and right quarters of the picture hold its two pixels' colours.
    private static bool PixelsShow(FrameCapture f, bool swapped)
    {
        // A quarter of the width either side of the centre is the middle of each half. For a
        // picture 80 wide that is 20 left and 20 right, well away from the border between the
        // colours.
        var quarter = new Vector2(ClickScene.PixelsSize.X / 4, 0);
        var left = ClickScene.ToWindow(ClickScene.PixelsCentre - quarter, f.Width, f.Height);
        var right = ClickScene.ToWindow(ClickScene.PixelsCentre + quarter, f.Width, f.Height);
        var a = (swapped ? ClickScene.Leaf : ClickScene.Marker).ToColor32();
        var b = (swapped ? ClickScene.Marker : ClickScene.Leaf).ToColor32();
        return Near(f.Pixel((int)left.X, (int)left.Y), a) && Near(f.Pixel((int)right.X, (int)right.Y), b);
    }

    [WindowFact]
    public void Text_is_drawn_where_the_measurer_says_it_ends()
    {
        using var window = WindowSession.Open(360, 640);
        foreach (var (w, h) in new[] { (360, 640), (1080, 1920) })
        {
            window.Resize(w, h);
            AssertSampleWhereMeasured(window, window.Frame(w, h));
        }
    }

    [WindowFact]
    public void Text_survives_the_glyph_texture_filling_up()
    {
        // Ever larger pictures of the same letters, one size a frame, until the glyph texture has grown as far
        // as it may and started over; then the sample must still read right.
        var sweep = Enumerable.Range(0, 110).Select(i => 14f + i * 2f).ToArray();
        // The sizes run 14, 16, 18 and so on up to 232, which is 110 sizes at one a frame.
        using var window = WindowSession.Open(1080, 1920, new ClickScene(sweep));
        window.FrameWhere(_ => window.Scene.SweepDone, "the end of the size sweep");
        var frame = window.Frame(1080, 1920);
        var stats = window.Host.LastFrameStats;
        // Without at least one reset the check below would pass without having tested anything, so
        // the sweep has to prove that it filled the texture.
        Assert.True(stats.GlyphAtlasResets >= 1, $"The glyph texture never filled up ({stats}).");
        AssertSampleWhereMeasured(window, frame);
    }

    /// <summary>
    /// Compares three sources: the ink on screen, the same text drawn by Skia alone, and the
    /// measured width. The width is measured at the canvas size and then multiplied by k, because
    /// the frame is in window pixels.
    /// </summary>
    private static void AssertSampleWhereMeasured(WindowSession window, FrameCapture frame)
    {
        int w = frame.Width, h = frame.Height;
        var k = ClickScene.Scale(w, h);
        var origin = ClickScene.ToWindow(ClickScene.SampleOrigin, w, h);
        var measured = window.Host.TextMeasurer.MeasureWidth(ClickScene.Sample, FontFace.Regular, ClickScene.SampleSize) * k;
        var (left, right) = InkColumns(frame, origin, ClickScene.SampleSize * k);
        var (refLeft, refRight) = ReferenceInk(window.Host.Folders.ReadOnlyData, origin, ClickScene.SampleSize * k, w, h);
        // One and a half pixels leave room for differences in edge smoothing and rounding, but not
        // for a shifted or wrongly scaled line.
        Assert.InRange(left, refLeft - 1.5f, refLeft + 1.5f);
        Assert.InRange(right, refRight - 1.5f, refRight + 1.5f);
        // The ink ends within a glyph's side bearing of the measured advance.
        Assert.InRange(right - origin.X, measured - ClickScene.SampleSize * k * 0.2f, measured + 1);
        AssertOutlineUnderFill(frame);
    }

    [WindowFact]
    public void The_headless_host_draws_the_same_list_as_the_window()
    {
        const int w = 360, h = 640;
        IReadOnlyList<DrawShape> windowShapes;
        using (var window = WindowSession.Open(w, h))
        {
            var frame = window.Frame(w, h);
            // The shapes are kept beyond the using block, because the headless run starts only
            // after the window has closed.
            windowShapes = frame.Shapes;
            var png = Path.Combine(Path.GetTempPath(), $"pralinovia-frame-{Guid.NewGuid():N}.png");
            frame.SavePng(png);
            using (var saved = SKBitmap.Decode(png))
            {
                var square = ClickScene.ToWindow(ClickScene.SquareCentre, w, h);
                var p = saved.GetPixel((int)square.X, (int)square.Y);
                // Reads one pixel back from the PNG to show that SavePng keeps position and
                // colour, alpha included.
                Assert.Equal(frame.Pixel((int)square.X, (int)square.Y), new Color32(p.Red, p.Green, p.Blue, p.Alpha));
            }
            File.Delete(png);
        }

        var data = Path.Combine(AppContext.BaseDirectory, "data");
        var root = Path.Combine(Path.GetTempPath(), "pralinovia-headless", Guid.NewGuid().ToString("N"));
        using var measurer = SkiaTextMeasurer.FromDataFolder(data);
        var host = new HeadlessHost(new AppFolders(data, root, root), 1, w, h, measurer);
        var runtime = EngineRuntime.Start(host);
        try
        {
            SpriteAtlasLoader.Load(data, SpriteLibrary.Instance);
            var scene = new ClickScene();
            scene.Boot(runtime);
            host.Step(runtime);
            // The first step's list is dropped and the second's is compared.
            var list = host.Step(runtime);
            Assert.Equal(windowShapes, DrawShape.Of(list));
            // The icon comes from an atlas page, whichever page the build put it on.
            Assert.Contains(windowShapes, s => s.Kind == DrawKind.Quad && s.Page >= 0);
            Assert.Contains(windowShapes, s => s.Kind == DrawKind.Text && s.Text == ClickScene.Sample);

            // The same click on the stepped clock changes the same rectangle.
            var button = ClickScene.ToWindow(ClickScene.ButtonCentre, w, h);
            // HeadlessHost.Click takes y counted from the bottom, while ToWindow counts from the
            // top. With h = 640, a button at 500 from the top is clicked at 140.
            HeadlessHost.Click(new Vector2(button.X, h - button.Y));
            host.Step(runtime);
            list = host.Step(runtime);
            Assert.Equal(1, scene.Clicks);
            Assert.Contains(list.Commands.ToArray(), c => c.Kind == DrawKind.Quad && c.Color == ClickScene.Second.ToColor32());
        }
        finally
        {
            // Runs after a failed assertion too, so the runtime does not stay started for later
            // tests.
            runtime.Shutdown();
        }
    }

    /// <summary>
    /// Across the middle of the outlined letter: paper, outline, fill, outline, paper. A missing outline leaves
    /// nothing to see; an outline drawn over the fill leaves no fill.
    /// </summary>
    private static void AssertOutlineUnderFill(FrameCapture f)
    {
        var k = ClickScene.Scale(f.Width, f.Height);
        var origin = ClickScene.ToWindow(ClickScene.OutlinedOrigin, f.Width, f.Height);
        // The row lies 0.35 of the letter's size above the text origin, so it crosses the letter's
        // body instead of running along its foot.
        var y = (int)(origin.Y - ClickScene.OutlinedSize * k * 0.35f);
        var runs = new List<bool>();
        for (var x = (int)origin.X; x < Math.Min(f.Width, origin.X + ClickScene.OutlinedSize * k); x++)
        {
            var dark = f.Pixel(x, y).r < 128;
            // Only changes of shade are stored, so the thickness of the outline and fill does not
            // matter: light, light, dark, dark, light becomes false, true, false.
            if (runs.Count == 0 || runs[^1] != dark)
            {
                runs.Add(dark);
            }
        }
        Assert.Equal([false, true, false, true, false], runs);
    }

    private static bool RectangleShows(FrameCapture f, int clicks)
    {
        var p = ClickScene.ToWindow(ClickScene.RectCentre, f.Width, f.Height);
        // Each click swaps the colours: 0 and 6 clicks show First, 1 and 7 show Second.
        var want = (clicks % 2 == 1 ? ClickScene.Second : ClickScene.First).ToColor32();
        return Near(f.Pixel((int)p.X, (int)p.Y), want);
    }

    /// <summary>The square's run of marker pixels across and down its centre: equal, and the canvas' scale.</summary>
    private static void AssertSquareIsSquare(FrameCapture f)
    {
        var c = ClickScene.ToWindow(ClickScene.SquareCentre, f.Width, f.Height);
        var marker = ClickScene.Marker.ToColor32();
        int x = (int)c.X, y = (int)c.Y;
        Assert.True(Near(f.Pixel(x, y), marker), $"No square at {x},{y} in a {f.Width}x{f.Height} frame.");
        // The four edges start at the centre and move outwards while the neighbouring pixel still
        // matches, stopping at the frame's border. Both ends belong to the run, hence the + 1
        // below: from 10 to 49 is 40 pixels.
        int l = x, r = x, t = y, b = y;
        while (l > 0 && Near(f.Pixel(l - 1, y), marker)) l--;
        while (r < f.Width - 1 && Near(f.Pixel(r + 1, y), marker)) r++;
        while (t > 0 && Near(f.Pixel(x, t - 1), marker)) t--;
        while (b < f.Height - 1 && Near(f.Pixel(x, b + 1), marker)) b++;
        var side = ClickScene.SquareSide * ClickScene.Scale(f.Width, f.Height);
        // Width and height are each held to the same expected side, so a stretched view fails even
        // if one of them is right.
        Assert.InRange(r - l + 1, side - 2, side + 2);
        Assert.InRange(b - t + 1, side - 2, side + 2);
    }

    /// <summary>The icon shows the atlas picture (a dark chocolate in it), not the white of a missing page.</summary>
    private static void AssertIconFromAtlas(FrameCapture f)
    {
        var c = ClickScene.ToWindow(ClickScene.IconCentre, f.Width, f.Height);
        var half = ClickScene.SquareSide * ClickScene.Scale(f.Width, f.Height) / 2;
        int dark = 0, all = 0;
        for (var y = (int)(c.Y - half); y < c.Y + half; y++)
        {
            for (var x = (int)(c.X - half); x < c.X + half; x++)
            {
                var p = f.Pixel(x, y);
                // A pixel is dark when its channels average below 110, that is, sum to less than
                // 330; white sums to 765.
                dark += p.r + p.g + p.b < 3 * 110 ? 1 : 0;
                all++;
            }
        }
        // More than a twentieth must be dark: in an icon of 40 by 40, at least 81 of 1600 pixels.
        Assert.True(dark > all / 20, $"Only {dark} of {all} pixels of the icon are dark.");
    }

    /// <summary>The mask hides what lies outside it; the turned square covers its diamond and not its old corners.</summary>
    private static void AssertClippedAndTurned(FrameCapture f)
    {
        var leaf = ClickScene.Leaf.ToColor32();
        var paper = ClickScene.Paper.ToColor32();
        Color32 At(Vector2 canvas)
        {
            var p = ClickScene.ToWindow(canvas, f.Width, f.Height);
            return f.Pixel((int)p.X, (int)p.Y);
        }
        var mask = ClickScene.MaskCentre;
        // Measured from the centre, the mask ends at 0.5 of its size, so 0.4 lies inside and 0.75
        // clearly outside.
        var inside = ClickScene.MaskSize * 0.4f;
        var beyond = ClickScene.MaskSize * 0.75f;
        Assert.True(Near(At(mask + inside), leaf), "The inside of the mask is not drawn.");
        Assert.True(Near(At(mask + new Vector2(beyond.X, 0)), paper), "The picture shows right of its mask.");
        // Canvas y grows upwards, so subtracting goes below the mask.
        Assert.True(Near(At(mask - new Vector2(0, beyond.Y)), paper), "The picture shows below its mask.");

        var d = ClickScene.DiamondCentre;
        var half = ClickScene.DiamondSide / 2;
        Assert.True(Near(At(d), leaf));
        // A square turned by 45 degrees reaches about 1.41 times its half side along the axis, an
        // unturned one only 1. A point at 1.25 is therefore covered only when it is turned.
        Assert.True(Near(At(d + new Vector2(half * 1.25f, 0)), leaf), "The turned square does not reach its tip.");
        // The opposite case: 0.85 both ways is inside an unturned square, but its sum of 1.7 is
        // beyond the diamond's edge at 1.41.
        Assert.True(Near(At(d + new Vector2(half * 0.85f, half * 0.85f)), paper), "The square is not turned.");
    }

    /// <summary>
    /// Alpha is not compared.
    /// </summary>
    private static bool Near(Color32 a, Color32 b) =>
        Math.Abs(a.r - b.r) <= ColourTolerance && Math.Abs(a.g - b.g) <= ColourTolerance &&
        Math.Abs(a.b - b.b) <= ColourTolerance;

    /// <summary>First and last columns with ink in the band of the text line.</summary>
    private static (float Left, float Right) InkColumns(FrameCapture f, Vector2 origin, float pixels)
    {
        // The band reaches one text size above the origin and 0.4 below it, for descenders, and is
        // cut to the frame. It spans the full width, so other dark things at that height would
        // count as ink.
        int top = Math.Max(0, (int)(origin.Y - pixels)), bottom = Math.Min(f.Height - 1, (int)(origin.Y + pixels * 0.4f));
        // Starting values that any ink replaces; right stays -1 when there is none, which the
        // assertion below relies on.
        int left = int.MaxValue, right = -1;
        for (var y = top; y <= bottom; y++)
        {
            for (var x = 0; x < f.Width; x++)
            {
                if (f.Pixel(x, y).r < 128)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
        }
        Assert.True(right >= 0, "No text was drawn.");
        return (left, right);
    }

    /// <summary>The same line drawn by Skia on its own, with the same face, size and pen origin.</summary>
    private static (float Left, float Right) ReferenceInk(string data, Vector2 origin, float pixels, int width, int height)
    {
        using var face = SKTypeface.FromFile(Path.Combine(data, "fonts", FontSet.FaceFiles[0]));
        // The font settings must stay as they are in the width test of TextMeasurerTests: hinting
        // would move the edges to whole pixels.
        using var font = new SKFont(face, pixels) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        canvas.Clear(SKColors.White);
        canvas.DrawText(ClickScene.Sample, origin.X, origin.Y, SKTextAlign.Left, font, paint);
        int left = int.MaxValue, right = -1;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The same threshold as InkColumns uses. Black on white makes a smoothed edge
                // pixel count once it is about half covered, so both sides judge edges alike.
                if (bitmap.GetPixel(x, y).Red < 128)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
        }
        return (left, right);
    }
}
