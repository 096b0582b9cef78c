namespace Pralinovia;

/// <summary>
/// Draws a tutorial page: a full-screen button (a tap anywhere turns the page) holding a cream card with the
/// title ribbon, the little board on a chocolate tray with its swap arrow and what the move makes, and the caption.
/// </summary>
public static class TutorialPageView
{
    public static readonly Vector2 CardSize = new(640, 940);
    private const float CELL = 92f;
    private const float PIECE = 84f;
    private const float ART_Y = 140f;
    private const float RESULT_ROOM = 230f;
    private const float RESULT_SIZE = 120f;
    private const float ARROW_SIZE = 64f;

    /// <summary>Builds the page under the parent; with <paramref name="tapHint"/> it says a tap goes on.</summary>
    public static Button Build(Transform parent, string name, TutorialPage page, bool tapHint)
    {
        var rt = Kit.Fill(parent, name);
        var veil = rt.gameObject.AddComponent<Image>();
        // The popup's own dimmer lies behind every page; the page's veil only catches the tap.
        veil.color = Color.clear;
        veil.raycastTarget = true;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = veil;

        var card = Kit.Panel(rt, "Card", CardSize).rectTransform;
        Kit.Title(card, "Title", 460, new Vector2(0, CardSize.Y * 0.5f - 14f), page.titleRow, page.title);
        BuildArt(card, page);
        var caption = Kit.Label(card, "Caption", new Vector2(540, 190), new Vector2(0, -200), Theme.FontBody, false,
            page.captionRow, page.caption);
        caption.wordWrap = true;
        if (tapHint)
        {
            var hint = Kit.Label(card, "TapHint", new Vector2(440, 44), new Vector2(0, -380), Theme.FontSmall, false,
                TutorialPages.TAP_ROW, "Tap to continue");
            hint.color = Theme.CocoaLight;
        }
        return button;
    }

    private static void BuildArt(RectTransform card, TutorialPage page)
    {
        var cols = 0;
        foreach (var line in page.board)
        {
            cols = Math.Max(cols, line.Length);
        }
        var rows = page.board.Length;
        // A wide board with a result beside it draws its cells smaller, so both fit on the card.
        var room = CardSize.X - 2 * Theme.PaddingPanel - (page.result is null ? 0f : RESULT_ROOM);
        var cell = MathF.Min(CELL, (room - 28) / cols);
        var piece = cell * PIECE / CELL;
        var boardSize = new Vector2(cols * cell + 28, rows * cell + 28);
        var shift = page.result is null ? 0f : -RESULT_ROOM * 0.5f;
        var tray = Kit.Rect(card, "Board", boardSize, new Vector2(shift, ART_Y));
        var trayImage = tray.gameObject.AddComponent<Image>();
        trayImage.sprite = Theme.Sprite("hud_goal_tray");
        trayImage.type = ImageType.Sliced;
        trayImage.color = trayImage.sprite is null ? Theme.Cocoa : Color.white;
        trayImage.raycastTarget = false;

        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < page.board[r].Length; c++)
            {
                var sprite = TutorialPages.SpriteOf(page.board[r][c]);
                if (sprite is null)
                {
                    continue;
                }
                Kit.Picture(tray, "Cell" + c + "_" + r, sprite, new Vector2(piece), CellPoint(c, r, cols, rows, cell));
            }
        }
        if (page.swapFrom is { } from && page.swapTo is { } to)
        {
            var a = CellPoint(from.col, from.row, cols, rows, cell);
            var b = CellPoint(to.col, to.row, cols, rows, cell);
            var across = MathF.Abs(b.X - a.X) > MathF.Abs(b.Y - a.Y);
            var sign = across ? new Vector2(piece * 0.7f, piece * 0.44f) : new Vector2(piece * 0.44f, piece * 0.7f);
            Kit.Picture(tray, "Swap", across ? "tut_swap_h" : "tut_swap_v", sign, (a + b) * 0.5f);
            Kit.Picture(tray, "Hand", "tut_hand", new Vector2(piece * 0.9f), b + new Vector2(piece * 0.3f, -piece * 0.4f));
        }
        if (page.result is { } result)
        {
            var x = shift + boardSize.X * 0.5f + 36f;
            Kit.Picture(card, "Makes", "tut_arrow", new Vector2(56), new Vector2(x, ART_Y));
            var glow = Kit.Picture(card, "Glow", "fx_glow", new Vector2(RESULT_SIZE * 1.6f), new Vector2(x + 90f, ART_Y));
            glow.color = Theme.Caramel.WithAlpha(0.6f);
            Kit.Picture(card, "Result", result, new Vector2(RESULT_SIZE), new Vector2(x + 90f, ART_Y));
        }
    }

    private static Vector2 CellPoint(int c, int r, int cols, int rows, float cell)
        => new((c - (cols - 1) * 0.5f) * cell, ((rows - 1) * 0.5f - r) * cell);
}
