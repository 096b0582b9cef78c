/*
 * Checks how TextLabel and RichTextLabel wrap, shrink, align and colour text, mostly by reading
 * the text commands of a drawn frame. Label makes a label at the canvas centre, UiScene.Step
 * returns the frame's DrawList, and Runs turns that list into pieces of text with position and
 * width in the label's own units. Widths and line heights are compared with those of the shared
 * Measurer. One test generates random texts and sizes; the others use fixed cases.
 */
using CsCheck;

namespace Pralinovia.Tests.Engine.UI;

[Collection(AppCollection.Name)]
public sealed class TextLabelTests
{
    private static readonly ITextMeasurer Measurer = ApproximateTextMeasurer.Instance;

    /// <summary>A drawn run in the label's local units (the label sits at the canvas centre at scale 1).</summary>
    private readonly record struct DrawnRun(string Text, float X, float Baseline, float Width, FontFace Face, float Size,
        Color32 Color);

    /// <summary>
    /// Lists the text commands in drawing order. A label with a shadow would appear twice, so the
    /// tests that use this leave the shadow unset.
    /// </summary>
    private static List<DrawnRun> Runs(DrawList list)
    {
        var runs = new List<DrawnRun>();
        foreach (var c in list.Commands)
        {
            if (c.Kind != DrawKind.Text)
            {
                continue;
            }
            // A command points to a stretch of a longer string, so only that part is the run's
            // text.
            var text = c.Text!.Substring(c.TextStart, c.TextLength);
            var origin = Vector2.Transform(Vector2.Zero, c.TextTransform);
            // Trailing spaces are left out of the width, since they are invisible and may hang
            // over the edge.
            var width = Measurer.MeasureWidth(text.TrimEnd(), c.Face, c.FontSize);
            // Screen coordinates start at the upper left with y pointing down. Taking off half of
            // the 720 by 1280 canvas and flipping y gives units around the label's centre.
            runs.Add(new DrawnRun(text, origin.X - 360, 640 - origin.Y, width, c.Face, c.FontSize, c.Color));
        }
        return runs;
    }

    /// <summary>
    /// The default size of 32 is relied on by the rich text test, which expects it for each run
    /// without a size tag.
    /// </summary>
    private static (T Label, RectTransform Rect) Label<T>(UiScene ui, string text, Vector2 size, float fontSize = 32)
        where T : TextLabel, new()
    {
        var rt = ui.Rect("label", Vector2.Zero, size);
        var label = rt.gameObject.AddComponent<T>();
        label.fontSize = fontSize;
        label.text = text;
        return (label, rt);
    }

    /// <summary>
    /// Mixes very short words with long ones, in Latin and Korean, so that some are wider than the
    /// narrowest rectangle and have to be broken inside the word.
    /// </summary>
    private static readonly string[] Words =
    [
        "tap", "to", "continue", "Chocolate", "strawberry", "meringue", "level", "cleared!", "Supercalifragilistic",
        "보상을", "받으세요", "오늘의", "달콤한", "마카롱", "초콜릿케이크와딸기타르트", "W", "ii", "3,000",
    ];

    [Fact]
    public void Wrapped_text_never_runs_past_the_rectangle_and_best_fit_also_keeps_it_inside_the_height()
    {
        using var ui = new UiScene();
        var (label, rect) = Label<TextLabel>(ui, "", new Vector2(100, 100));
        // At least one word is always drawn, so there is something to find in the frame. The
        // smallest font size, 16, stays above the minimum of 12 set below, which leaves best fit
        // room to shrink.
        var gen =
            from words in Gen.Int[0, Words.Length - 1].Array[1, 30]
            from width in Gen.Float[80, 600]
            from height in Gen.Float[40, 600]
            from size in Gen.Float[16, 60]
            from bestFit in Gen.Bool
            from outline in Gen.Float[0, 4]
            select (words, width, height, size, bestFit, outline);

        // All 400 samples reuse one label and one scene, so they must run on a single thread.
        // Reuse also checks that nothing is left over from the previous sample's layout.
        gen.Sample(s =>
        {
            label.text = string.Join(' ', s.words.Select(i => Words[i]));
            label.fontSize = s.size;
            label.bestFit = s.bestFit;
            label.minFontSize = 12;
            label.outlineWidth = s.outline;
            rect.sizeDelta = new Vector2(s.width, s.height);
            var runs = Runs(ui.Step());

            Assert.NotEmpty(runs);
            // The outline takes space on both sides, so the text itself has less room: a width of
            // 80 with an outline of 4 leaves 36 either side of the centre.
            var half = s.width / 2 - s.outline;
            foreach (var r in runs)
            {
                // Half a pixel of slack: the baseline is snapped to the pixel grid.
                Assert.True(r.X >= -half - 0.5f && r.X + r.Width <= half + 0.5f,
                    $"\"{r.Text}\" spans {r.X}..{r.X + r.Width} in a rectangle of ±{half}");
                Assert.True(MathF.Abs(r.X - MathF.Round(r.X)) < 1e-3f && MathF.Abs(r.Baseline - MathF.Round(r.Baseline)) < 1e-3f,
                    $"\"{r.Text}\" starts between pixels at {r.X}, {r.Baseline}");
            }
            // At the minimum size the text can no longer shrink and may be taller than the
            // rectangle, so the height is checked only above it.
            if (s.bestFit && label.resolvedFontSize > label.minFontSize)
            {
                Assert.True(label.textHeight <= s.height - 2 * s.outline + 0.01f);
            }
        }, iter: 400, threads: 1);
    }

    [Theory]
    [InlineData("Tap to continue", 600, 80, 40, 1)]
    [InlineData("Congratulations!", 200, 80, 24, 1)]
    [InlineData("Match three candies of the same colour to clear them from the board", 300, 120, 25, 3)]
    public void Best_fit_shrinks_only_as_far_as_needed(string text, float width, float height, float expectedSize,
        int expectedLines)
    {
        using var ui = new UiScene();
        var (label, _) = Label<TextLabel>(ui, text, new Vector2(width, height), fontSize: 40);
        label.bestFit = true;
        label.minFontSize = 14;

        // The cases cover text that fits at its full 40, a single word that must shrink to 24 to
        // stay on one line, and a sentence that wraps into three lines at 25.
        Assert.Equal(expectedSize, label.resolvedFontSize);
        Assert.Equal(expectedLines, label.lineCount);
        Assert.True(label.textHeight <= height && label.textWidth <= width);
    }

    [Fact]
    public void Text_too_long_even_at_the_smallest_size_breaks_between_letters_rather_than_leaving_the_rectangle()
    {
        using var ui = new UiScene();
        var (label, _) = Label<TextLabel>(ui, "Supercalifragilisticexpialidocious", new Vector2(120, 40), fontSize: 40);
        label.bestFit = true;
        label.minFontSize = 14;

        var runs = Runs(ui.Step());

        Assert.Equal(14, label.resolvedFontSize);
        Assert.True(runs.Count > 1);
        Assert.All(runs, r => Assert.True(r.Width <= 120.01f));
        // Joining the pieces gives back the whole word, so breaking neither drops a letter nor
        // adds a hyphen.
        Assert.Equal("Supercalifragilisticexpialidocious", string.Concat(runs.Select(r => r.Text)));
    }

    [Theory]
    [InlineData("오늘의 보상을 받으세요 지금 바로", 200, new[] { "오늘의 보상을", "받으세요 지금", "바로" })]
    [InlineData("Sweet treats await you", 220, new[] { "Sweet treats", "await you" })]
    [InlineData("One\nTwo  three\n\nfour", 600, new[] { "One", "Two  three", "four" })]
    public void Lines_break_at_spaces_and_newlines(string text, float width, string[] lines)
    {
        using var ui = new UiScene();
        Label<TextLabel>(ui, text, new Vector2(width, 400), fontSize: 30);

        var runs = Runs(ui.Step());

        // The space at a wrap point belongs to neither line, while a double space inside a line is
        // kept. An empty line draws nothing, so the third case has three runs and not four.
        Assert.Equal(lines, runs.Select(r => r.Text));
        // Different baselines show that each run is a line of its own.
        Assert.Equal(runs.Count, runs.Select(r => r.Baseline).Distinct().Count());
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, -1, 1)]
    [InlineData(TextAlignment.MiddleCenter, 0, 0)]
    [InlineData(TextAlignment.LowerRight, 1, -1)]
    [InlineData(TextAlignment.UpperRight, 1, 1)]
    public void Alignment_puts_the_block_against_the_named_edges(TextAlignment alignment, int column, int row)
    {
        using var ui = new UiScene();
        var (label, _) = Label<TextLabel>(ui, "Sweet treats await you", new Vector2(400, 300), fontSize: 30);
        label.alignment = alignment;

        var runs = Runs(ui.Step());

        // Face and size must match the label's, because ascent and descent turn the outermost
        // baselines into the top and bottom of the block.
        var metrics = Measurer.GetMetrics(FontFace.Regular, 30);
        var left = runs.Min(r => r.X);
        var right = runs.Max(r => r.X + r.Width);
        var top = runs.Max(r => r.Baseline) + metrics.Ascent;
        var bottom = runs.Min(r => r.Baseline) - metrics.Descent;
        // Gives the distance from the place the alignment asks for, which is zero when it is
        // right. The rectangle is 400 by 300, so its edges are at 200 and 150 from the centre: a
        // left-aligned block starts at -200, and adding 200 gives 0.
        var x = column switch { -1 => left + 200, 0 => (left + right) / 2, _ => right - 200 };
        var y = row switch { 1 => top - 150, 0 => (top + bottom) / 2, _ => bottom + 150 };
        // Within the half pixel that snapping the baseline to the pixel grid may move it.
        Assert.InRange(x, -0.5f, 0.5f);
        Assert.InRange(y, -0.5f, 0.5f);
    }

    [Fact]
    public void Rich_text_tags_become_runs_of_their_own_colour_weight_and_size()
    {
        using var ui = new UiScene();
        // The doubled backslash puts a backslash and an n into the text, not a newline, and the
        // label has to break the line there. The "<3" is no tag and must stay as written.
        var (label, _) = Label<RichTextLabel>(ui,
            "Get <color=#ff3300>3 stars</color> and <b>win</b>!\\nI <3 <size=20>candy</size>", new Vector2(600, 300));
        label.color = new Color(1, 1, 1, 0.5f);

        var runs = Runs(ui.Step());

        Assert.Equal(new[] { "Get ", "3 stars", " and ", "win", "!", "I <3 ", "candy" }, runs.Select(r => r.Text));
        var plain = new Color32(255, 255, 255, 128);
        // The tag sets only red, green and blue (33 in hex is 51); the alpha still comes from the
        // label, where 0.5 becomes 128.
        Assert.Equal(new[] { plain, new Color32(255, 51, 0, 128), plain, plain, plain, plain, plain },
            runs.Select(r => r.Color));
        Assert.Equal(FontFace.Bold, runs[3].Face);
        Assert.Equal(FontFace.Regular, runs[4].Face);
        Assert.Equal(new float[] { 32, 32, 32, 32, 32, 32, 20 }, runs.Select(r => r.Size));
        Assert.True(runs[5].Baseline < runs[0].Baseline);
        // The smaller run stands on the same baseline as its neighbour instead of being centred on
        // the line.
        Assert.Equal(runs[5].Baseline, runs[6].Baseline);
    }

    [Fact]
    public void Preferred_size_is_one_line_wide_and_as_tall_as_the_wrapped_text()
    {
        using var ui = new UiScene();
        var (label, _) = Label<TextLabel>(ui, "Hello world", new Vector2(150, 50), fontSize: 40);
        label.outlineWidth = 2;

        // The width ignores the 150 of the rectangle and assumes no wrapping, while the height
        // below does wrap at it, giving two lines. The outline of 2 adds 4 to each.
        Assert.Equal(Measurer.MeasureWidth("Hello world", FontFace.Regular, 40) + 4, label.preferredWidth, 3);
        Assert.Equal(2 * Measurer.GetMetrics(FontFace.Regular, 40).LineHeight + 4, label.preferredHeight, 3);
        // No frame is drawn in between, so changing the text must by itself make the label measure
        // again.
        label.text = "Hello";
        Assert.Equal(Measurer.GetMetrics(FontFace.Regular, 40).LineHeight + 4, label.preferredHeight, 3);
    }

    [Fact]
    public void The_shadow_is_drawn_first_at_its_offset_and_the_outline_travels_with_the_text()
    {
        using var ui = new UiScene();
        var (label, _) = Label<TextLabel>(ui, "Level 12", new Vector2(400, 100));
        label.shadowOffset = new Vector2(3, -3);
        label.outlineWidth = 2.5f;
        label.outlineColor = new Color(0, 0, 1);

        // The filter keeps the drawing order, so the first entry lies beneath the second. Only two
        // are expected because the outline is carried by the text command and is not a command of
        // its own.
        var texts = ui.Step().Commands.ToArray().Where(c => c.Kind == DrawKind.Text).ToArray();

        Assert.Equal(2, texts.Length);
        var shadow = Vector2.Transform(Vector2.Zero, texts[0].TextTransform);
        var main = Vector2.Transform(Vector2.Zero, texts[1].TextTransform);
        // The label's offset has y pointing up and the screen has it pointing down, so -3 shows as
        // +3 here.
        Assert.Equal(new Vector2(3, 3), shadow - main);
        Assert.Equal(new Color32(0, 0, 255, 255), texts[1].OutlineColor);
        Assert.Equal(2.5f, texts[1].OutlineWidth);
    }
}
