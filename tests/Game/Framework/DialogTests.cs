/*
 * Checks that the game's dialog and toast managers pass answers and texts through the engine's
 * system dialogs. Dialogs are answered by key events, and the toasts are read from SystemDialogs
 * while the test moves time on.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class DialogTests
{
    private static void Press(TestApp app, InputEventKind kind, int key = 0)
    {
        // The event takes effect in the frames stepped after it, so the answer can be checked as
        // soon as Press returns.
        Input.Push(new InputEvent(kind, Vector2.Zero, KeyCode: key));
        app.Step();
        app.Step();
    }

    [Fact]
    public void The_left_labelled_button_reports_false_and_the_right_labelled_one_true()
    {
        using var app = new TestApp();
        var answers = new List<bool>();
        DialogManager.Instance.ShowTwoButton("Quit?", "Leave the game?", answers.Add, "Stay", "Leave");
        app.Step();
        Press(app, InputEventKind.Key, KeyCodes.Enter);
        DialogManager.Instance.ShowTwoButton("Leave the game?", answers.Add, "Stay", "Leave");
        app.Step();
        Press(app, InputEventKind.BackKey);

        // Enter gave false, the answer of the left label, and the back key gave true, the answer
        // of the right one.
        Assert.Equal([false, true], answers);

        var ok = 0;
        DialogManager.Instance.ShowOneButton("Saved.", () => ok++, "OK");
        // Asked for while the first dialog is still unanswered, and without a callback: each Enter
        // closes one dialog, and ok rises only once.
        DialogManager.Instance.ShowOneButton("Notice", "Nothing here.", null, "OK");
        app.Step();
        Press(app, InputEventKind.Key, KeyCodes.Enter);
        Press(app, InputEventKind.Key, KeyCodes.Enter);
        Assert.Equal(1, ok);
        Assert.False(AlertDialog.IsOpen);
    }

    [Fact]
    public void Two_toasts_asked_for_in_one_frame_each_show_their_own_text()
    {
        using var app = new TestApp();
        ToastMessage.Instance.ShowToast("Ad not available. Please try again later.");
        ToastMessage.Instance.ShowToast("Saved.");
        app.Step();

        var dialogs = SystemDialogs.Instance;
        Assert.Equal("Ad not available. Please try again later.", dialogs.CurrentToast);
        Assert.Equal(1, dialogs.QueuedToasts);
        app.Run(Toast.DefaultSeconds + 0.1);
        Assert.Equal("Saved.", dialogs.CurrentToast);
    }
}
