/*
 * Guards against memory allocation in a running interface frame. BareCanvasBytes first measures
 * what frames of an empty scene allocate, then the test runs as many frames of a busy scene, with
 * a roaming pointer, changing text and a moving gauge, and demands exactly the same number of
 * bytes. Both sides warm up first, so one-time costs stay out of the count.
 */
namespace Pralinovia.Tests.Engine.UI;

[Collection(AppCollection.Name)]
public sealed class SteadyFrameTests
{
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 240;

    /// <summary>What the same number of frames of a bare canvas allocates: the engine's share, not the interface's.</summary>
    private static long BareCanvasBytes()
    {
        using var ui = new UiScene();
        for (var i = 0; i < WarmFrames; i++)
        {
            ui.Step();
        }
        // The counter covers only the calling thread, so work done on other threads does not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            ui.Step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void An_interface_frame_allocates_nothing_even_while_the_pointer_roams_and_a_label_changes()
    {
        var bare = BareCanvasBytes();
        using var ui = new UiScene();
        var panel = ui.Rect("panel", Vector2.Zero, new Vector2(600, 900));
        panel.gameObject.AddComponent<CanvasGroup>();
        var buttons = new List<Button>();
        for (var i = 0; i < 4; i++)
        {
            // The buttons are centred at y 300, 150, 0 and -150 and are 100 high, which leaves
            // gaps of 50 between them for the pointer to cross.
            var (b, _) = ui.Button($"b{i}", new Vector2(0, 300 - 150 * i), new Vector2(300, 100), panel);
            var caption = ui.Rect("caption", Vector2.Zero, new Vector2(280, 80), b.transform);
            var label = caption.gameObject.AddComponent<TextLabel>();
            label.text = "Play level " + i;
            label.bestFit = true;
            label.outlineWidth = 2;
            buttons.Add(b);
        }
        var score = ui.Rect("score", new Vector2(0, 500), new Vector2(400, 80)).gameObject.AddComponent<RichTextLabel>();
        var gauge = ui.Rect("gauge", new Vector2(0, -450), new Vector2(100, 100)).gameObject.AddComponent<Image>();
        gauge.type = ImageType.Filled;
        gauge.fillMethod = FillMethod.Radial360;
        // Both texts are made beforehand, so that switching between them in a frame creates no
        // string of the test's own.
        string[] scores = ["Score <b>1,200</b>", "Score <color=#ffcc00>1,250</color>"];

        var livelyFrames = 0;

        // Over 40 frames the pointer goes from y 300 down to -285, crossing all four buttons. A
        // press starts on frame 5 of each 20 and is released on frame 9.
        void Frame(int i)
        {
            // Sweep over and between the buttons, press one now and then, and change the score text.
            ui.Move(new Vector2(0, 300 - i % 40 * 15));
            if (i % 20 == 5)
            {
                ui.Down(new Vector2(0, 300));
            }
            if (i % 20 == 9)
            {
                ui.Up(new Vector2(0, 300));
            }
            score.text = scores[i % 2];
            gauge.fillAmount = i % 50 / 50f;
            ui.Step();
            foreach (var b in buttons)
            {
                if (b.currentState is SelectionState.Highlighted or SelectionState.Pressed)
                {
                    // Counts each lit button, over warm-up and measured frames alike.
                    livelyFrames++;
                }
            }
        }

        // The 120 frames take in three full sweeps, both texts and every gauge value, so buffers
        // have grown before the counting starts.
        for (var i = 0; i < WarmFrames; i++)
        {
            Frame(i);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = WarmFrames; i < WarmFrames + MeasuredFrames; i++)
        {
            Frame(i);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(bare, allocated);
        // Without this check the test could pass with an interface that never reacted to the
        // pointer.
        Assert.True(livelyFrames > 100, $"the pointer lit a button in only {livelyFrames} frames");
    }
}
