/*
 * Builds the daily calendar and its day cells. BuildTemplate lays out the panel and creates the
 * cells through BuildCell, while BuildCellTemplate makes a single cell as a template of its own;
 * both fill it through FillCell, so the two look alike. The calendar's cells start inactive and
 * without their day and amount: CheckDaily walks the children of trsDays in order, fills them
 * through Init and switches them on.
 */
namespace Pralinovia;

// The calendar: a tall panel with twelve day cards in four columns, each with its day, its coins and its
// amount; the day to claim glows, claimed days carry a check; the claim button sits at the bottom.
public sealed partial class UIDailyReward
{
    /// <summary>
    /// Has to stay LAST_DAY_INDEX + 1, and three rows of COLUMNS, since the height of Days is set
    /// for three rows.
    /// </summary>
    public const int DAY_CELLS = 12;
    public const string SPRITE_CARD = "lobby_day_card";
    public const string SPRITE_NOW = "lobby_day_now";
    public const string SPRITE_CHECK = "ui_check";
    private const int COLUMNS = 4;
    private static readonly Vector2 PanelSize = new(660, 880);
    private static readonly Vector2 CellSize = new(136, 168);
    private static readonly Vector2 CellStep = new(148, 182);
    /// <summary>
    /// Height of the first row's centre; the rows stand at 210, 28 and -154.
    /// </summary>
    private const float GRID_TOP = 210f;

    [Template(nameof(E_Resource.UIDailyReward))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.UIDailyReward), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<UIDailyReward>();
        var contents = Kit.Fill(root.transform, "Contents");
        LobbyKit.Blocker(contents);
        var panel = Kit.Panel(contents, "Panel", PanelSize, new Vector2(0, -20)).rectTransform;
        var half = PanelSize * 0.5f;
        Kit.Title(panel, "Title", 460, new Vector2(0, half.Y - 14f), LobbyRows.DAILY_TITLE, "Daily reward");
        var text = Kit.Label(panel, "Text", new Vector2(560, 60), new Vector2(0, half.Y - 112f), Theme.FontSmall, false,
            LobbyRows.DAILY_TEXT, "Come back every day: each day pays more!");
        text.wordWrap = true;

        var days = Kit.Rect(panel, "Days", new Vector2(CellStep.X * COLUMNS, CellStep.Y * 3), Vector2.Zero);
        for (int i = 0; i < DAY_CELLS; i++)
        {
            int col = i % COLUMNS;
            int row = i / COLUMNS;
            // Centres the columns around 0, from -222 to 222; cell 6 is column 2, row 1 and lands
            // at (74, 28).
            var at = new Vector2((col - (COLUMNS - 1) * 0.5f) * CellStep.X, GRID_TOP - row * CellStep.Y);
            // Created in day order, because the calendar takes child i as day i + 1.
            BuildCell(days, i, at).gameObject.SetActive(false);
        }
        var ok = Kit.Button(panel, "ButtonOk", ButtonStyle.Accent, new Vector2(320, Theme.ButtonHeight),
            new Vector2(0, -half.Y + Theme.PaddingPanel + Theme.ButtonHeight * 0.5f), LobbyRows.DAILY_CLAIM, "Claim");

        popup.goContents = contents.gameObject;
        popup.btnOk = ok;
        popup.trsDays = days;
        root.SetActive(false);
        return root;
    }

    private static UIDailyRewardButton BuildCell(Transform parent, int index, Vector2 at)
        => FillCell(Kit.Rect(parent, "Day" + (index + 1), CellSize, at), index);

    // The calendar builds its twelve cells in place; the template is one day's cell on a root of its own.
    [Template(nameof(E_Resource.UIDailyRewardButton))]
    private static GameObject BuildCellTemplate()
    {
        var root = new GameObject(nameof(E_Resource.UIDailyRewardButton), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).sizeDelta = CellSize;
        // The index only chooses the coin picture, so this cell gets the single coin of the first
        // days.
        FillCell((RectTransform)root.transform, 0);
        return root;
    }

    private static UIDailyRewardButton FillCell(RectTransform rt, int index)
    {
        // Reaches 13 past the card on each side, so a rim of it shows from behind.
        var now = Kit.Picture(rt, "Now", SPRITE_NOW, CellSize + new Vector2(26, 26));
        now.gameObject.AddComponent<Bobbing>().height = 4f;
        now.gameObject.SetActive(false);
        // The glow is drawn first, behind the card.
        var card = Kit.Fill(rt, "Card").gameObject.AddComponent<Image>();
        card.sprite = Theme.Sprite(SPRITE_CARD);
        card.type = ImageType.Sliced;
        // White leaves the sprite's own colours; without a sprite the card still shows as a plain
        // area.
        card.color = card.sprite is null ? Theme.CreamDeep : Color.white;
        card.raycastTarget = false;
        var day = LobbyKit.Amount(rt, "Day", new Vector2(CellSize.X - 16, 34), new Vector2(0, CellSize.Y * 0.5f - 24),
            Theme.FontSmall, Theme.TextLight, Theme.BerryDark);
        // Days 1 to 4, 5 to 8 and 9 to 12 get a picture each, which makes one per row of the
        // calendar.
        var coinSprite = index < 4 ? LobbyKit.SPRITE_COIN : index < 8 ? LobbyKit.SPRITE_COINS_SMALL : LobbyKit.SPRITE_COINS_BAG;
        var coin = Kit.Picture(rt, "Coin", coinSprite, new Vector2(72), new Vector2(0, 2));
        var count = LobbyKit.Amount(rt, "Count", new Vector2(CellSize.X - 20, 40), new Vector2(0, -CellSize.Y * 0.5f + 28),
            Theme.FontBody, Theme.Caramel, Theme.CocoaDark);
        var check = Kit.Picture(rt, "Check", SPRITE_CHECK, new Vector2(64), new Vector2(CellSize.X * 0.28f, -8));
        check.gameObject.SetActive(false);
        var cell = rt.gameObject.AddComponent<UIDailyRewardButton>();
        cell.now = now.gameObject;
        cell.check = check;
        cell.imgCoin = coin;
        // OnClaim reads the amount back from this label, so it must hold a plain integer;
        // otherwise the claim falls back to COINS_PER_DAY times the day.
        cell.txtCount = count;
        cell.txtDay = day;
        return cell;
    }
}
