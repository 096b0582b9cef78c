/*
 * Builds the fail screen's object tree and returns its component with the level label, goal slots
 * and two buttons assigned. The goal slots are created empty of level data here; Show later binds
 * them to the collect targets and decides whether the video button is visible.
 */
namespace Pralinovia;

// The fail screen: a dimmer, a panel with the ribbon, the level, the goals still open and the buttons.
public sealed partial class UILevelFailed
{
    public const int GOAL_SLOTS = 4;
    /// <summary>
    /// Used both by Build and by Show's BindAll, so the row keeps one spacing when it is bound
    /// again.
    /// </summary>
    private const float GOAL_SPACING = 118f;
    private static readonly Vector2 PanelSize = new(620, 720);
    private static readonly Vector2 WideButton = new(380, 104);

    public static UILevelFailed Build(Transform parent)
    {
        var root = Kit.Fill(parent, "UILevelFailed");
        Kit.Dimmer(root);
        var panel = Kit.Panel(root, "Panel", PanelSize, new Vector2(0, -20)).rectTransform;
        float top = PanelSize.Y * 0.5f;
        Kit.Title(panel, "Title", 480f, new Vector2(0, top - 10f), FlowRows.FAILED_TITLE, "Out of moves");
        var level = UILevelComplete.RichLabel(panel, "Level", new Vector2(460, 70), new Vector2(0, top - 130f),
            Theme.FontTitle, Theme.Berry);
        Kit.Inset(panel, "Field", new Vector2(520, 200), new Vector2(0, 40));
        Kit.Label(panel, "GoalsLeft", new Vector2(460, 50), new Vector2(0, 106), Theme.FontBody, false, FlowRows.GOALS_LEFT,
            "Still to collect", FontFace.Bold);
        var goals = GoalRow.Build(panel, GOAL_SLOTS, 20f, GOAL_SPACING);
        var ad = VideoButton.Build(panel, "ButtonAD", WideButton, new Vector2(0, -140), FlowRows.FIVE_MOVES, "+5 moves");
        // Unlike on the level-complete screen, both buttons can be visible together: at 104 high,
        // centres at -140 and -266 leave a gap of 22.
        var replay = Kit.Button(panel, "ButtonReplay", ButtonStyle.Secondary, WideButton, new Vector2(0, -266),
            FlowRows.REPLAY, "Replay");

        var screen = root.gameObject.AddComponent<UILevelFailed>();
        screen.txtLevel = level;
        screen._listClearConditions = goals;
        screen.btnAD = ad;
        screen.btnReplay = replay;
        return screen;
    }
}
