/*
 * Builds the popup for picking a test level: the shared level-play parts plus three rows of step
 * buttons, whose references are then handed to the popup's fields. The order of the steps, the
 * button array and the field assignments have to match.
 */
namespace Pralinovia;

public sealed partial class PopupLevelPlayTestMode
{
    private static readonly Vector2 PanelSize = new(600, LobbyKit.RIBBON_PANEL_FULL_HEIGHT);
    private static readonly Vector2 StepSize = new(150, 80);

    [Template(nameof(E_Resource.PopupLevelPlayTestMode))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.PopupLevelPlayTestMode), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<PopupLevelPlayTestMode>();
        var parts = LevelPlayParts.Build(root.transform, PanelSize, LobbyRows.TEST_TITLE, "Test level");
        var picker = Kit.Rect(parts.panel, "Picker", new Vector2(520, 280), new Vector2(0, -70));
        string[] steps = ["100", "10", "1"];
        // Two slots for each step: the even index holds the minus button and the odd one the plus
        // button, so tens (i = 1) take slots 2 and 3.
        var buttons = new Button[6];
        for (int i = 0; i < steps.Length; i++)
        {
            // The rows land at y 90, -2 and -94; a pitch of 92 with buttons 80 high leaves a gap
            // of 12 between them.
            float y = 90 - i * 92;
            buttons[i * 2] = Kit.Button(picker, "Down" + steps[i], ButtonStyle.Secondary, StepSize, new Vector2(-170, y), 0,
                "-" + steps[i]);
            buttons[i * 2 + 1] = Kit.Button(picker, "Up" + steps[i], ButtonStyle.Secondary, StepSize, new Vector2(170, y), 0,
                "+" + steps[i]);
        }
        popup.imageBlocker = parts.blocker;
        popup.popupPanel = parts.panel.gameObject;
        popup.buttonClose = parts.close;
        popup.buttonPlay = parts.play;
        popup.textLevel = parts.level;
        // These indexes follow the order of the steps array; reordering it without changing them
        // would tie a button's caption to the wrong step.
        popup.hundredDown = buttons[0];
        popup.hundredUp = buttons[1];
        popup.tenDown = buttons[2];
        popup.tenUp = buttons[3];
        popup.oneDown = buttons[4];
        popup.oneUp = buttons[5];
        root.SetActive(false);
        return root;
    }
}
