namespace Pralinovia;

/// <summary>
/// One hidden chocolate bar of W by H cells under tile covers. It is freed when the last cover over it is gone
/// and no truck stands on it: it counts for its goal, the blocks on it pop and its picture goes.
/// </summary>
public sealed class ChocoBar
{
    public const string SKIN_NAME = "CHOCOBAR";
    public const float PICTURE_DEPTH = -300f;
    private const float HALF_CELL = 50f;

    public E_MissionType type = E_MissionType.CHOCOBAR;
    public int color;
    public float scale = 1f;
    public float rotation;
    public bool isPartiallyAppered;
    public bool isSingleSize;

    private readonly ChocoBarProperty _property = new();
    private readonly List<BoardCell> _listBoardCells = new();
    private readonly List<BoardCell> _listPointedCells = new();
    private readonly BoardCellEvent.Handler _onCellChanged;
    private BoardCell? _pivot;
    private Board? _board;
    private PoolItemContainer? _poolItem;
    private GameObject? _goSkin;
    private SkeletonAnimation? _skeletonSkin;
    private bool _bReleased;
    private (int x, int y) _v2Size;
    private (int x, int y) _v2Pos;

    public ChocoBar()
    {
        _onCellChanged = OnCellChanged;
    }

    public ChocoBarProperty property => _property;

    public bool IsReleased => _bReleased;

    /// <summary>The bar's size in cells; its goal flight is sized by it.</summary>
    public int width => _v2Size.x;

    public int height => _v2Size.y;

    public IReadOnlyList<BoardCell> BoardCells => _listBoardCells;

    /// <summary>Builds the bar from "c.r" (column from the left, row from the top); false when its pivot is off the grid.</summary>
    public bool SetData(Board board, string pivotToken, int w, int h)
    {
        _board = board;
        _v2Size = (w, h);
        var parts = pivotToken.Split('.');
        if (parts.Length < 2 || !int.TryParse(parts[0], out var c) || !int.TryParse(parts[1], out var r))
        {
            return false;
        }
        _v2Pos = (c, r);
        var pivotRow = board.rowCount - 1 - r;
        _pivot = board.getBoardCellByPos(c, pivotRow);
        if (_pivot is null)
        {
            return false;
        }
        isPartiallyAppered = false;
        for (var col = c; col <= c + w - 1; col++)
        {
            for (var row = pivotRow; row >= pivotRow - h + 1; row--)
            {
                var cell = board.getBoardCellByPos(col, row);
                if (cell is null)
                {
                    Debug.LogError("boardcell is null");
                    continue;
                }
                if (cell.isUsing)
                {
                    _listBoardCells.Add(cell);
                    cell.AddEventListner(E_BoardCellEvent.TILELAYERED_REMOVED, _onCellChanged);
                    cell.AddEventListner(E_BoardCellEvent.JACKINTHEBOX_REMOVED, _onCellChanged);
                    if (cell.tile is null || !cell.tile.IsLayered())
                    {
                        isPartiallyAppered = true;
                    }
                }
                else
                {
                    isPartiallyAppered = true;
                }
                cell.chocoBar = this;
                _listPointedCells.Add(cell);
            }
        }
        MakePicture(w, h);
        isSingleSize = w == 1 && h == 1;
        return true;
    }

    private void MakePicture(int w, int h)
    {
        _poolItem = IngameObjectPoolManager.Instance.GetItem(SKIN_NAME);
        _goSkin = _poolItem.GetItem();
        GameBoardDisplayManager.Instance.AddTileObject(_goSkin);
        _skeletonSkin = _goSkin.GetComponent<SkeletonAnimation>();
        _skeletonSkin?.AnimationState.SetAnimation(0, $"IDLE_{w}X{h}", false);
        var x = _pivot!.displayX + HALF_CELL * (w - 1);
        var y = _pivot.displayY - HALF_CELL * (h - 1);
        _goSkin.transform.localPosition = new Vector3(x, y, PICTURE_DEPTH);
    }

    private void OnCellChanged(BoardCell cell, object? payload)
    {
        if (_bReleased)
        {
            return;
        }
        foreach (var c in _listBoardCells)
        {
            if ((c.tile is not null && c.tile.IsLayered()) || c.block?.type == E_Blocktype.TRUCK)
            {
                isPartiallyAppered = true;
                return;
            }
        }
        Clear();
    }

    /// <summary>Frees the bar: its goal flight starts, its picture goes, and the blocks on it pop.</summary>
    public void Clear()
    {
        _bReleased = true;
        _pivot?.DispatchEvent(E_BoardCellEvent.MISSION_COLLECTED, this);
        ReleasePicture();
        foreach (var cell in _listBoardCells)
        {
            if (cell.IsPoppable())
            {
                cell.block!.SetPopByETC();
            }
            if (cell.chocoBar == this)
            {
                cell.chocoBar = null;
            }
        }
    }

    /// <summary>Where the bar's goal flight starts: the world position of its picture.</summary>
    public Vector3 GetWorldPosition() => _goSkin is not null && EngineObject.Exists(_goSkin) ? _goSkin.transform.position : Vector3.Zero;

    public void Destroy()
    {
        ReleasePicture();
        foreach (var cell in _listPointedCells)
        {
            cell.RemoveEventListener(E_BoardCellEvent.TILELAYERED_REMOVED, _onCellChanged);
            cell.RemoveEventListener(E_BoardCellEvent.JACKINTHEBOX_REMOVED, _onCellChanged);
            if (cell.chocoBar == this)
            {
                cell.chocoBar = null;
            }
        }
        _listPointedCells.Clear();
        _listBoardCells.Clear();
        _board = null;
    }

    // The picture goes back to the pool once, whether the bar was freed or the level ended first.
    private void ReleasePicture()
    {
        if (_poolItem is not null)
        {
            IngameObjectPoolManager.Instance.ReleaseItem(_poolItem);
        }
        _poolItem = null;
        _goSkin = null;
        _skeletonSkin = null;
    }

    public string GetSkinName() => SKIN_NAME;

    public (int x, int y) GetSize() => _v2Size;

    public void SetSize(int w, int h) => _v2Size = (w, h);

    public (int x, int y) GetPos() => _v2Pos;

    public void SetPos(int c, int r) => _v2Pos = (c, r);
}
