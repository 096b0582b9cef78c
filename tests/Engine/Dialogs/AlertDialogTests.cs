namespace Pralinovia.Tests.Engine.Dialogs;

[Collection(AppCollection.Name)]
public sealed class AlertDialogTests
{
    /// <summary>Stands for the interface under the dialog: it notes every press and back key it gets.</summary>
    private sealed class Underneath : Behaviour
    {
        public int Presses;
        public int Releases;
        public int Backs;

        protected override void Update()
        {
            foreach (var e in Input.Events)
            {
                Presses += e.Kind == InputEventKind.PointerDown ? 1 : 0;
                Releases += e.Kind == InputEventKind.PointerUp ? 1 : 0;
            }
            Backs += Input.GetBackKeyDown() ? 1 : 0;
            Presses += Input.GetMouseButtonDown(0) ? 100 : 0;
        }
    }

    private static Underneath Start(TestApp app)
    {
        Underneath? u = null;
        app.LoadScene("s", _ => u = new GameObject("ui").AddComponent<Underneath>());
        return u!;
    }

    /// <summary>Where a label is drawn, as a point for a click (origin lower left, as input has it).</summary>
    private static Vector2 LabelAt(DrawList list, string label)
    {
        foreach (var c in list.Commands)
        {
            if (c.Kind == DrawKind.Text && c.Text!.AsSpan(c.TextStart, c.TextLength).SequenceEqual(label))
            {
                // A little right of and above the start of the baseline is inside the label, so inside its button.
                return new Vector2(c.TextTransform.M31 + 4, Screen.height - (c.TextTransform.M32 - 6));
            }
        }
        throw new InvalidOperationException($"\"{label}\" is not on screen.");
    }

    [Fact]
    public void A_click_on_a_button_answers_the_dialog_and_nothing_under_it_sees_the_click()
    {
        using var app = new TestApp();
        var ui = Start(app);
        var answers = new List<bool>();
        AlertDialog.Show("Quit?", "Your progress on this level will be lost.", "Quit", "Stay", answers.Add);
        var frame = app.Step();
        var quit = LabelAt(frame, "Quit");
        var stay = LabelAt(frame, "Stay");
        Assert.True(stay.X < quit.X);

        // A click on the dim area, or one that slides off its button, does nothing but is still taken.
        HeadlessHost.Click(new Vector2(20, 20));
        Input.Push(new InputEvent(InputEventKind.PointerDown, quit));
        Input.Push(new InputEvent(InputEventKind.PointerMove, stay));
        Input.Push(new InputEvent(InputEventKind.PointerUp, stay));
        app.Step();
        Assert.Empty(answers);
        Assert.True(AlertDialog.IsOpen);

        HeadlessHost.Click(quit);
        app.Step();
        Assert.Equal(new[] { true }, answers);
        Assert.False(AlertDialog.IsOpen);
        Assert.Equal(0, ui.Presses);
        Assert.Equal(0, ui.Releases);

        // Closed, the screen is the game's again.
        HeadlessHost.Click(quit);
        app.Step();
        Assert.Equal(101, ui.Presses);
    }

    [Fact]
    public void The_back_key_picks_the_negative_button_and_is_only_swallowed_when_there_is_none()
    {
        using var app = new TestApp();
        var ui = Start(app);
        var answers = new List<string>();
        AlertDialog.Show("Update", "A new version is ready.", "OK", null, ok => answers.Add("update " + ok));
        AlertDialog.Show("Leave?", "", "Yes", "No", ok => answers.Add("leave " + ok));

        Input.Push(new InputEvent(InputEventKind.BackKey, default));
        app.Step();
        Assert.Empty(answers);
        Assert.True(AlertDialog.IsOpen);
        Input.Push(new InputEvent(InputEventKind.Key, default, KeyCode: KeyCodes.Enter));
        app.Step();
        Assert.Equal(new[] { "update True" }, answers);

        // The second dialog was waiting its turn.
        Assert.True(AlertDialog.IsOpen);
        Input.Push(new InputEvent(InputEventKind.BackKey, default));
        app.Step();
        Assert.Equal(new[] { "update True", "leave False" }, answers);
        Assert.Equal(0, ui.Backs);
        Input.Push(new InputEvent(InputEventKind.BackKey, default));
        app.Step();
        Assert.Equal(1, ui.Backs);
    }

    [Fact]
    public void A_press_that_began_before_the_dialog_opened_still_ends_for_the_game()
    {
        using var app = new TestApp();
        var ui = Start(app);
        Input.Push(new InputEvent(InputEventKind.PointerDown, new Vector2(100, 100)));
        app.Step();
        AlertDialog.Show("Hi", "There", "OK", null, _ => { });
        Input.Push(new InputEvent(InputEventKind.PointerUp, new Vector2(100, 100)));
        app.Step();
        Assert.Equal(1, ui.Releases);
        Assert.False(Input.GetMouseButton(0));
        HeadlessHost.Click(new Vector2(100, 100));
        app.Step();
        Assert.Equal(1, ui.Releases);
    }
}
