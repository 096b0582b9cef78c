/*
 * Builds a level's board from its raw strings and takes it down again. The constructor lays out
 * the cells, SetMapData must then supply the level, and Init runs the build steps, where later
 * ones read what earlier ones wrote: cell contents come first, then neighbours, events, drop grid,
 * systems, mission and outlines. On the way GameState receives the board and the bounds of its
 * used area. Destroy ends the mission and the systems before it empties the cells.
 */
namespace Pralinovia;

/// <summary>
/// The grid of one level: 9 by 9 cells, row 0 at the bottom, built from the parsed level and played on until the
/// engine tears it down. Its partial files hold the build (here), the lookups, the drop routes, the refill, the
/// work queues with the pop and turn hooks, and the homing targets.
/// </summary>
public partial class Board
{
    /// <summary>
    /// The raw strings nest three levels: '^' parts entries, '=' parts an entry's key from its
    /// items, and '-' parts the items.
    /// </summary>
    public const char SYSTEM_ENTRY_SEPARATOR = '^';
    public const char SYSTEM_KEY_SEPARATOR = '=';
    public const char SYSTEM_ITEM_SEPARATOR = '-';
    public const string MISSION_CHOCOBAR = "C";
    /// <summary>
    /// Lies above any real column or row, so the first used cell replaces it as the minimum.
    /// </summary>
    private const int EXTREME_MIN_START = 99;

    public int colCount;
    public int rowCount;
    public GameLevelData? _leveldata;
    /// <summary>
    /// Row-major: the cell at (col, row) sits at col + row * colCount. The order of the level
    /// string is different, so its token index must not be used here.
    /// </summary>
    public List<BoardCell> _listBoardCells;
    public BeltSystem? _sysBelt;
    public GeneratorSystem? _sysGenerator;
    public ChocoBarMission? _missionChocoBar;
    /// <summary>
    /// This queue and the next two are filled by onDropComplete, onSwapComplete and onEmpty, and
    /// drained by UpdateMe. A handler may append while its queue is being worked off, so entries
    /// are removed by count there instead of clearing the list.
    /// </summary>
    public List<BoardCell> _listDropComplete;
    public List<BoardCell> _listSwapComplete;
    public List<BoardCell> _listEmpty;
    public bool isBubblePopped;
    /// <summary>
    /// True when at least one cell drops in a direction other than south; east and west count too,
    /// not just north.
    /// </summary>
    public bool isReverseGravity;

    /// <summary>Trucks that have left the board, each once, for the truck kind's drive-off.</summary>
    public List<BlockBase> _listPoppedJIB = new();

    /// <summary>
    /// Kept in a field so that adding and removing the listener pass the same delegate.
    /// </summary>
    private readonly BoardCellEvent.Handler _onMissionCollected;

    public Board()
    {
        // The counts must be set before the cells are made, since a cell's constructor reads them
        // to work out its display position.
        colCount = GameEngineConfig.MAX_BOARD_COLUMN;
        rowCount = GameEngineConfig.MAX_BOARD_ROW;
        _listBoardCells = new List<BoardCell>(colCount * rowCount);
        for (int row = 0; row < rowCount; row++)
        {
            for (int col = 0; col < colCount; col++)
            {
                _listBoardCells.Add(new BoardCell(this, col, row));
            }
        }
        _listDropComplete = new List<BoardCell>();
        _listSwapComplete = new List<BoardCell>();
        _listEmpty = new List<BoardCell>();
        _onMissionCollected = OnMissionCollected;
    }

    public void SetMapData(GameLevelData leveldata) => _leveldata = leveldata;

    /// <summary>
    /// Throws when read before SetMapData, so a build without a level stops at its first step.
    /// </summary>
    public GameLevelData leveldata => _leveldata ?? throw new InvalidOperationException("The board has no level.");

    public void Init()
    {
        // Goes first because it sets isUsing on the cells, which the neighbour lists in the next
        // step filter by.
        InitBoardCellObjects();
        InitBoardCellPositionalProperites();
        InitBoardCellEvents();
        initDroppingGrid();
        InitBoardSystems();
        InitMission();
        InitOutLines();
        InitDropGridDepth();
    }

    public void InitBoardCellObjects()
    {
        var sections = leveldata.board_rawdata.Split(SYSTEM_ENTRY_SEPARATOR);
        // Presets are taken only when there are exactly two sections; with any other number the
        // preset text is empty.
        string presets = sections.Length == 2 ? sections[1] : string.Empty;
        var tokens = sections[0].Split(SYSTEM_ITEM_SEPARATOR);
        isReverseGravity = false;

        int mincol = EXTREME_MIN_START, minrow = EXTREME_MIN_START, maxcol = 0, maxrow = 0;
        int k = 0;
        for (int col = 0; col < colCount; col++)
        {
            // Tokens run down each column from the top, while row 0 is the bottom. With 9 rows,
            // token 0 is column 0, row 8; token 8 is column 0, row 0; and token 20 is column 2,
            // row 6.
            for (int row = rowCount - 1; row >= 0; row--)
            {
                var cell = getBoardCellByPos(col, row)!;
                // The level check refuses a board with fewer tokens; a missing one is a cell not in play.
                cell.Init(k < tokens.Length ? tokens[k] : BoardCellData.NOT_USING_TOKEN);
                k++;
                if (cell.isUsing)
                {
                    mincol = Math.Min(mincol, col);
                    maxcol = Math.Max(maxcol, col);
                    minrow = Math.Min(minrow, row);
                    maxrow = Math.Max(maxrow, row);
                }
                if (cell.dropDirection != BoardDefine.GRAVITY_SOUTH)
                {
                    isReverseGravity = true;
                }
            }
        }

        // A second pass, because the first one fills cells one at a time: only now do blocks and
        // pipes find the whole grid populated when they do this setup.
        for (int col = 0; col < colCount; col++)
        {
            for (int row = rowCount - 1; row >= 0; row--)
            {
                var cell = getBoardCellByPos(col, row)!;
                cell.block?.SetAdditionalData();
                if (cell.tile is PipeTile pipe)
                {
                    pipe.SetJoint();
                }
            }
        }

        var state = GameState.Instance;
        state.board = this;
        state.mincol = mincol;
        state.maxcol = maxcol;
        state.minrow = minrow;
        state.maxrow = maxrow;
        CentreUsedArea(mincol, maxcol, minrow, maxrow);

        // Runs after the board is published in GameState and before the preset data is applied.
        BoardUtil.BreakPreMatch(this);
        InitPresetData(presets);
    }

    /// <summary>Moves the centre of the used cells onto the board root's origin.</summary>
    private void CentreUsedArea(int mincol, int maxcol, int minrow, int maxrow)
    {
        const float W = GameEngineConfig.BOARDCELL_WIDTH;
        const float H = GameEngineConfig.BOARDCELL_HEIGHT;
        // Shifts by the distance from the used area's centre to the grid's centre. With 9 columns
        // and columns 2 to 4 used, this is W * 6 / 2 - W * 2 = W: the area's centre, column 3,
        // moves one cell right to column 4. A fully used grid gives 0.
        GameEngineConfig.BOARD_POSITION_OFFSET_X = W * (colCount - 1 - maxcol + mincol) / 2f - W * mincol;
        GameEngineConfig.BOARD_POSITION_OFFSET_Y = H * (rowCount - 1 - maxrow + minrow) / 2f - H * minrow;
        var root = GameEngine.BOARD_CONTAINER;
        // The offsets above are stored even when there is no container to move.
        if (root is null)
        {
            return;
        }
        root.transform.localPosition = new Vector3(
            GameEngineConfig.BOARD_POSITION_OFFSET_X + GameEngineConfig.GAMEBOARD_POSITION_OFFSET_X,
            GameEngineConfig.BOARD_POSITION_OFFSET_Y + GameEngineConfig.GAMEBOARD_POSITION_OFFSET_Y, 0f);
        var parent = root.transform.parent;
        if (parent is not null)
        {
            // The fit uses the size of the used area, not the grid: columns 2 to 4 count as 3. The
            // scale goes on the root's parent, and Destroy sets it back to one.
            GameEngineConfig.TEST_SCALE = BoardFit.Scale(maxcol - mincol + 1, maxrow - minrow + 1, Screen.width, Screen.height);
            parent.localScale = new Vector3(GameEngineConfig.TEST_SCALE, GameEngineConfig.TEST_SCALE, 1f);
        }
    }

    /// <summary>
    /// Fills the side neighbours (left, right, below, above) and the diagonal ones. Cells not in
    /// play get no neighbours and appear in no list, so an edge cell simply has fewer entries. The
    /// lists are only appended to; Destroy clears them.
    /// </summary>
    public void InitBoardCellPositionalProperites()
    {
        for (int col = 0; col < colCount; col++)
        {
            for (int row = rowCount - 1; row >= 0; row--)
            {
                var cell = getBoardCellByPos(col, row)!;
                if (!cell.isUsing)
                {
                    continue;
                }
                AddUsed(cell.listNearBoardCell, col - 1, row);
                AddUsed(cell.listNearBoardCell, col + 1, row);
                AddUsed(cell.listNearBoardCell, col, row - 1);
                AddUsed(cell.listNearBoardCell, col, row + 1);
                AddUsed(cell.listDiagnalBoardCell, col - 1, row - 1);
                AddUsed(cell.listDiagnalBoardCell, col + 1, row - 1);
                AddUsed(cell.listDiagnalBoardCell, col - 1, row + 1);
                AddUsed(cell.listDiagnalBoardCell, col + 1, row + 1);
            }
        }
    }

    private void AddUsed(List<BoardCell> list, int col, int row)
    {
        var cell = getBoardCellByPos(col, row);
        if (cell is not null && cell.isUsing)
        {
            list.Add(cell);
        }
    }

    public void InitBoardCellEvents()
    {
        // Cells not in play are subscribed as well, so DestroyBoardCellEvents can walk the same
        // full list.
        foreach (var cell in _listBoardCells)
        {
            cell.AddEventListner(E_BoardCellEvent.MISSION_COLLECTED, _onMissionCollected);
        }
    }

    public void DestroyBoardCellEvents()
    {
        foreach (var cell in _listBoardCells)
        {
            cell.RemoveEventListener(E_BoardCellEvent.MISSION_COLLECTED, _onMissionCollected);
        }
    }

    /// <summary>
    /// Reads entries of the form key=item-item, joined by '^'. An entry without '=' is skipped and
    /// an unknown key does nothing, so a level without a belt or generator entry leaves that system
    /// null.
    /// </summary>
    public void InitBoardSystems()
    {
        string text = leveldata.system_rawdata;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        foreach (var entry in text.Split(SYSTEM_ENTRY_SEPARATOR))
        {
            var keyAndItems = entry.Split(SYSTEM_KEY_SEPARATOR);
            if (keyAndItems.Length < 2)
            {
                continue;
            }
            var items = keyAndItems[1].Split(SYSTEM_ITEM_SEPARATOR);
            switch (keyAndItems[0])
            {
                case GameEngineConfig.BOARD_SYSTEM_BELT:
                    _sysBelt = new BeltSystem();
                    _sysBelt.SetData(this, items);
                    break;
                case GameEngineConfig.BOARD_SYSTEM_GENERATOR:
                    ConstructGenerator(items);
                    break;
            }
        }
    }

    public void InitMission()
    {
        string text = leveldata.mission_rawdata;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        foreach (var entry in text.Split(SYSTEM_ENTRY_SEPARATOR))
        {
            var keyAndItems = entry.Split(SYSTEM_KEY_SEPARATOR);
            // Other mission keys are passed over. An entry "C=a-b" hands the mission the two
            // groups "a" and "b".
            if (keyAndItems.Length >= 2 && keyAndItems[0] == MISSION_CHOCOBAR)
            {
                ContructChocoBarMission(new List<string>(keyAndItems[1].Split(SYSTEM_ITEM_SEPARATOR)));
            }
        }
    }

    public void ContructChocoBarMission(List<string> groups)
    {
        _missionChocoBar = new ChocoBarMission();
        _missionChocoBar.SetData(this, groups);
    }

    public void DestroyMission()
    {
        _missionChocoBar?.Destroy();
        _missionChocoBar = null;
    }

    /// <summary>The level's teardown; every board object goes back to its pool once.</summary>
    public void Destroy()
    {
        // The mission and systems go first, while the cells still hold their tiles and blocks.
        DestroyMission();
        _sysBelt?.Destroy();
        _sysBelt = null;
        _sysGenerator?.Destroy();
        _sysGenerator = null;

        ForEachTopDown(static cell => cell.ClearDroppingGrid());
        DestroyBoardCellEvents();
        ForEachTopDown(static cell =>
        {
            cell.listNearBoardCell.Clear();
            cell.listDiagnalBoardCell.Clear();
        });

        var parent = GameEngine.BOARD_CONTAINER?.transform.parent;
        if (parent is not null)
        {
            parent.localScale = Vector3.One;
        }
        // Comes after the listeners and neighbour links are removed, as this drops the cells'
        // contents. The cell objects themselves stay in _listBoardCells.
        ForEachTopDown(static cell => cell.Destroy());
        _listSwapComplete.Clear();
        _listDropComplete.Clear();
        _listEmpty.Clear();
        _listPoppedJIB.Clear();
    }

    /// <summary>Column by column, rows from the top down: the order of the level string.</summary>
    private void ForEachTopDown(Action<BoardCell> action)
    {
        for (int col = 0; col < colCount; col++)
        {
            for (int row = rowCount - 1; row >= 0; row--)
            {
                action(_listBoardCells[col + row * colCount]);
            }
        }
    }
}
