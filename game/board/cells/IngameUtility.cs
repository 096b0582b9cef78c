namespace Pralinovia;

public static class IngameUtility
{
    /// <summary>Turns a row counted from the top, as the level strings write it, into a board row.</summary>
    public static (int col, int row) ReverseYBoardCoordinate(int col, int row) =>
        (col, GameEngineConfig.MAX_BOARD_ROW - 1 - row);
}
