namespace Pralinovia;

// Developer console commands; nothing in the game's own flow calls them.
public partial class GameEngine
{
    private const int CONSOLE_AREA_COL = 0;
    private const int CONSOLE_AREA_ROW = 3;
    private const int CONSOLE_AREA_COLS = 8;
    private const int CONSOLE_AREA_ROWS = 6;
    private const int CONSOLE_AREA_COLOR = 1;

    /// <summary>As <see cref="Clear"/>, but the item listeners stay subscribed.</summary>
    public void ConsoleClear() => ClearBoardAndManagers();

    /// <summary>Rebuilds the board of the current level; goals, listeners and the state machine are left alone.</summary>
    public void ConsoleInit(IGameEngineHost? scene)
    {
        _scene = scene;
        ConsoleClear();
        InitLevelData();
        InitGameState();
        InitBoard();
        InitCursor();
    }

    public void ConsoleShuffle()
    {
        if (_board is not null && ShuffleUtil.CheckSuffleNessesary(_board))
        {
            ShuffleUtil.Shuffle(_board);
        }
    }

    public void ConsoleColor()
    {
        if (_board is null)
        {
            return;
        }
        ColorBombUtil.Instance.ExamineArea(_board, (CONSOLE_AREA_COL, CONSOLE_AREA_ROW),
            CONSOLE_AREA_COLS, CONSOLE_AREA_ROWS, CONSOLE_AREA_COLOR);
    }

    public void ConsolePopTarget(int type)
    {
        if (_board is null)
        {
            return;
        }
        foreach (var block in _board.GetBlocksByType((E_Blocktype)type))
        {
            if (block.IsPoppableState())
            {
                block.SetPopByETC();
            }
        }
    }
}
