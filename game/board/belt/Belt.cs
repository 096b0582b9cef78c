using System.Globalization;

namespace Pralinovia;

/// <summary>
/// A conveyor over a path of cells, such as "2.0:RRDDLLUU": once per move every block on it moves one cell on.
/// A closed belt is a loop; on an open belt the last block comes back at the first cell from a point one cell
/// before it, fading and growing in.
/// </summary>
public partial class Belt
{
    public const string TEMPLATE_BODY = "BELT_BODY";
    public const string TEMPLATE_CORNER = "BELT_CORNER";
    public const char MOVES_SEPARATOR = ':';
    public const char POSITION_SEPARATOR = '.';
    public const char LEFT = 'L';
    public const char RIGHT = 'R';
    public const char UP = 'U';
    public const char DOWN = 'D';
    // A floor's depth is pushed forward by its type (a plain floor sits at -20), so a piece at a fixed depth of -1
    // would lie behind it and never show: each piece stands just in front of the floor of its own cell instead,
    // and still well behind the floor covers (caramel, pink floor) of the same layer.
    private const float SKIN_LIFT = 1f;

    public Board? _board;
    public List<BoardCell> _listBoardCells = new();
    public bool _bClosedBelt;
    public Vector2 _v2OpenBeltWarpPosition;
    public List<GameObject> _listGoSkins = new();

    // Noted blocks of one step, kept between runs so a step does not allocate.
    private readonly List<BlockBase?> _moving = new();

    public void SetData(Board board, string beltdata)
    {
        _board = board;
        var parts = beltdata.Split(MOVES_SEPARATOR);
        var position = parts[0].Split(POSITION_SEPARATOR);
        int col = ReadInt(position[0]);
        int row = GameEngineConfig.MAX_BOARD_ROW - 1 - (position.Length > 1 ? ReadInt(position[1]) : 0);
        string moves = parts.Length > 1 ? parts[1] : string.Empty;
        var start = board.getBoardCellByPos(col, row);
        if (start is null || moves.Length == 0)
        {
            return;
        }
        _listBoardCells.Add(start);
        var current = start;
        for (int i = 0; i < moves.Length; i++)
        {
            char letter = moves[i];
            char previous = i == 0 ? letter : moves[i - 1];
            SetBeltSkin(current, previous.ToString(), letter.ToString());
            (col, row) = Step(col, row, letter);
            var next = board.getBoardCellByPos(col, row);
            if (next is null)
            {
                // The level check refuses a path that leaves the board; stop the path at the edge.
                break;
            }
            current = next;
            _listBoardCells.Add(current);
        }

        string first = moves[0].ToString();
        string last = moves[^1].ToString();
        if (_listBoardCells.Count > 1 && _listBoardCells[^1] == start)
        {
            _bClosedBelt = true;
            SetBeltSkin(start, last, first);
            _listBoardCells.RemoveAt(_listBoardCells.Count - 1);
            _listGoSkins[0].SetActive(false);
        }
        else
        {
            _bClosedBelt = false;
            SetBeltSkin(_listBoardCells[^1], last, last);
            SetOpenBeltWarpPosition(start, last);
        }
    }

    private static (int col, int row) Step(int col, int row, char letter) => letter switch
    {
        LEFT => (col - 1, row),
        RIGHT => (col + 1, row),
        UP => (col, row + 1),
        DOWN => (col, row - 1),
        _ => (col, row),
    };

    public void SetBeltSkin(BoardCell? boardcell, string previoustoken, string currenttoken)
    {
        if (boardcell is null)
        {
            return;
        }
        var template = ResourceManager.Instance.GetByStr(previoustoken == currenttoken ? TEMPLATE_BODY : TEMPLATE_CORNER);
        var skin = template is null ? new GameObject(TEMPLATE_BODY) : EngineObject.Instantiate(template);
        skin.SetActive(true);
        var place = new Vector3(boardcell.displayX, boardcell.displayY, SkinDepth(boardcell));
        skin.transform.localPosition = place;
        GameBoardDisplayManager.Instance.AddTileObject(skin);
        skin.transform.localPosition = place;
        skin.transform.localAngle = AngleOf(previoustoken + currenttoken);
        _listGoSkins.Add(skin);
    }

    /// <summary>Depth of a piece in the tile layer: just in front of the cell's floor (a cell without one counts as 0).</summary>
    public static float SkinDepth(BoardCell boardcell) => (boardcell.tile?.z ?? 0f) - SKIN_LIFT;

    /// <summary>Degrees, counter-clockwise on screen, of a piece that turns from the first letter to the second.</summary>
    public static float AngleOf(string pair) => pair switch
    {
        "RR" or "RD" or "UL" => 0f,
        "LL" or "LU" or "DR" => -180f,
        "UU" or "LD" or "UR" => 90f,
        "RU" or "DD" or "DL" => -90f,
        _ => 0f,
    };

    public void SetOpenBeltWarpPosition(BoardCell boardcell, string dirtoken)
    {
        float x = boardcell.displayX, y = boardcell.displayY;
        switch (dirtoken)
        {
            case "L": x += GameEngineConfig.BOARDCELL_WIDTH; break;
            case "R": x -= GameEngineConfig.BOARDCELL_WIDTH; break;
            case "U": y -= GameEngineConfig.BOARDCELL_HEIGHT; break;
            case "D": y += GameEngineConfig.BOARDCELL_HEIGHT; break;
        }
        _v2OpenBeltWarpPosition = new Vector2(x, y);
    }

    /// <summary>Moves every block one cell along the path; a cell left without a block is reported empty.</summary>
    public void Run()
    {
        int n = _listBoardCells.Count;
        if (n == 0 || _board is null)
        {
            return;
        }
        _moving.Clear();
        for (int i = 0; i < n; i++)
        {
            var cell = _listBoardCells[i];
            var block = cell.block;
            _moving.Add(block);
            if (block is not null)
            {
                cell.DetachBlock();
                block.DetachFromBoardCell();
            }
        }
        for (int i = 0; i < n; i++)
        {
            var block = _moving[i == 0 ? n - 1 : i - 1];
            var cell = _listBoardCells[i];
            if (block is null)
            {
                _board.onEmpty(cell);
                continue;
            }
            if (!_bClosedBelt && i == 0)
            {
                block.x = _v2OpenBeltWarpPosition.X;
                block.y = _v2OpenBeltWarpPosition.Y;
                block.PlayAlphaScale(0f, 0f, false);
            }
            cell.AttachBlock(block);
            block.AssignBoardCell(cell);
            block.SetMoveToMyBoardCellPosition(GameEngineConfig.BELT_VELOCITY, 0f);
        }
        _moving.Clear();
    }

    public void Destroy()
    {
        foreach (var skin in _listGoSkins)
        {
            EngineObject.Destroy(skin);
        }
        _listGoSkins.Clear();
        _listBoardCells.Clear();
        _board = null;
    }

    private static int ReadInt(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
