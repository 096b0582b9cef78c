/*
 * Builds the offer's object tree: a ribbon panel with the text, the goal widgets, the price and
 * the button that buys the moves. The finished parts go into the popup's fields, where Start finds
 * them to connect the clicks and fill the goals. The root is returned inactive.
 */
namespace Pralinovia;

// The older out-of-moves offer: a panel with the goals still open, the price in coins and Add moves.
public sealed partial class PopupIngameOutOfMoves
{
    /// <summary>
    /// Upper limit for the goals on show, since Start fills no more widgets than are built here.
    /// </summary>
    private const int GOAL_WIDGETS = 4;
    private const float GOAL_SPACING = 120f;
    private static readonly Vector2 PanelSize = new(600, LobbyKit.RIBBON_PANEL_MIN_HEIGHT);

    /// <summary>
    /// Registered under the PopupOutOfMoves resource name, which differs from the class name; a
    /// search by class name misses it.
    /// </summary>
    [Template(nameof(E_Resource.PopupOutOfMoves))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.PopupOutOfMoves), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<PopupIngameOutOfMoves>();
        var blocker = LobbyKit.Blocker(root.transform);
        var panel = LobbyKit.RibbonPanel(root.transform, PanelSize, LobbyRows.OUT_OF_MOVES_TITLE, "Out of moves!");
        var half = PanelSize * 0.5f;
        var close = Kit.Button(panel, "ButtonClose", ButtonStyle.Close, default, new Vector2(half.X - 30, half.Y - 30));
        // The five moves named here and on the button are plain text, not built from EXTRA_MOVES,
        // so they must be changed together with it.
        var text = Kit.Label(panel, "Text", new Vector2(500, 70), new Vector2(0, half.Y - 120), Theme.FontBody, false,
            LobbyRows.OUT_OF_MOVES_TEXT, "Five more moves to finish these goals?");
        text.wordWrap = true;
        Kit.Inset(panel, "GoalsField", new Vector2(520, 160), new Vector2(0, 20));
        // Shares its centre with the field behind it and is 20 units smaller each way, which
        // leaves a 10-unit margin all round.
        var goals = Kit.Rect(panel, "Goals", new Vector2(500, 140), new Vector2(0, 20));
        var widgets = GoalRow.Build(goals, GOAL_WIDGETS, 0f, GOAL_SPACING);
        var price = Kit.Rect(panel, "Price", new Vector2(200, 60), new Vector2(0, -110));
        Kit.Picture(price, "Coin", LobbyKit.SPRITE_COIN, new Vector2(48), new Vector2(-44, 0));
        // Taken from the constant that OnClickAddMoves charges, so the price shown and the price
        // paid stay equal.
        LobbyKit.Amount(price, "Amount", new Vector2(120, 56), new Vector2(30, 0), Theme.FontHeading, Theme.Caramel,
            Theme.CocoaDark).text = LobbyKit.Decimal(PRICE);
        // Half the button's height is added to the padding, so its lower edge, not its centre,
        // stands PaddingPanel above the panel's bottom.
        var add = Kit.Button(panel, "ButtonAddMoves", ButtonStyle.Primary, new Vector2(340, Theme.ButtonHeight),
            new Vector2(0, -half.Y + Theme.PaddingPanel + Theme.ButtonHeight * 0.5f), LobbyRows.ADD_MOVES, "+5 moves");
        popup.btnAddMoves = add;
        popup.btnClose = close;
        popup.conditionsContainer = goals;
        popup.imageBlocker = blocker;
        popup._listClearConditions = widgets;
        root.SetActive(false);
        return root;
    }
}
