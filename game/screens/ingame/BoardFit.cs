namespace Pralinovia;

/// <summary>
/// The board's scale for a level. A window of the phone's shape, or narrower, keeps the phone's scale. A wider
/// window has room to spare at the sides, so a board of fewer than the full rows grows, up to half again, until
/// it reaches as far up or down as a full board does on the phone: the HUD is laid out around that. It never
/// shrinks.
/// </summary>
public static class BoardFit
{
    public const float PHONE_SCALE = 0.78f;
    public const float MAX_GROWTH = 1.5f;

    /// <summary>The board's frame reaches this far beyond its cells, in canvas units, and keeps this much air
    /// to the window's sides.</summary>
    private const float FRAME = 10f;
    private const float SIDE_AIR = 20f;

    private const float CELL_W = GameEngineConfig.BOARDCELL_WIDTH;
    private const float HALF_CELL_H = GameEngineConfig.BOARDCELL_HEIGHT / 2;
    private const float CENTRE_Y = GameEngineConfig.GAMEBOARD_POSITION_OFFSET_Y;

    /// <summary>How far the cells of a full board reach above and below the canvas's centre on the phone.</summary>
    private const float TOP_REACH = PHONE_SCALE * (GameEngineConfig.MAX_BOARD_ROW * HALF_CELL_H + CENTRE_Y);
    private const float BOTTOM_REACH = PHONE_SCALE * (GameEngineConfig.MAX_BOARD_ROW * HALF_CELL_H - CENTRE_Y);

    public static float Scale(int columns, int rows, int screenWidth, int screenHeight)
    {
        const float designW = GameConfig.DESIRED_WIDTH, designH = GameConfig.DESIRED_HEIGHT;
        if (columns <= 0 || rows <= 0 || (long)screenWidth * (long)designH <= (long)screenHeight * (long)designW)
        {
            return PHONE_SCALE;
        }
        // The board camera shows the canvas's 1280 units of height; the canvas grows sideways with the window.
        var canvasWidth = designH * screenWidth / Math.Max(1, screenHeight);
        // It grows no faster than the window widens, so a window a hair wider than the phone looks like the phone.
        var scale = PHONE_SCALE * Math.Min(MAX_GROWTH, canvasWidth / designW);
        // The board's centre sits a little below the canvas's, so its upper half is the shorter one.
        var above = rows * HALF_CELL_H + CENTRE_Y;
        if (above > 0)
        {
            scale = Math.Min(scale, TOP_REACH / above);
        }
        scale = Math.Min(scale, BOTTOM_REACH / (rows * HALF_CELL_H - CENTRE_Y));
        scale = Math.Min(scale, (canvasWidth - 2 * (FRAME + SIDE_AIR)) / (columns * CELL_W));
        return Math.Max(PHONE_SCALE, scale);
    }
}
