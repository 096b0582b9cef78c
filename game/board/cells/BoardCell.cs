namespace Pralinovia;

/// <summary>
/// One cell of the board: its floor (the tile) and its piece (the block), drop direction and drop routes,
/// neighbours, generator marks, touch collider and event channels. Its partial files hold the cell tests, the
/// routes, the refill, the outlines and the homing rank.
/// </summary>
public partial class BoardCell
{
    public const int GENERATOR_TILE = 1;
    public const int GENERATOR_TILE_ALT = 2;
    public const int BRINGDOWN_DESTINATION = 1;
    public const int DIRECTION_SOUTH = 0;
    public const int DIRECTION_EAST = 1;
    public const int DIRECTION_NORTH = 2;
    public const int DIRECTION_WEST = 3;

    public BoardCellData? initialBoardCellData;
    public Board _board;
    public E_HommingPriority hommingPriority;
    public bool isTargetingByHomming;
    public ChocoBar? chocoBar;
    public int _intTemporaryOwnedCount;
    public bool isUsing;
    private int _col;
    private int _row;
    public float displayX;
    public float displayY;
    public bool isGenerator;
    public bool isBringdownDestination;
    public Generator? generator;
    public List<BoardCellData>? _presetData;
    public string dropDirection;
    public (int x, int y) v2DropDirectionVector;
    public BoardCellRouteVertices dropFromRouteVertices;
    public BoardCellRouteVertices dropToRouteVertices;
    public List<BoardCell> listNearBoardCell;
    public List<BoardCell> listDiagnalBoardCell;
    public TileBase? tile;
    public BlockBase? block;
    public bool dropgridflag;
    public bool checkingflag;
    public float _fPreviousBlockSpeed;
    public BoardCellCollider? _bccCollider;
    public Dictionary<E_BoardCellEvent, BoardCellEvent> _bcEvents;
    public List<PoolItemContainer>? _outlines;

    public BoardCell(Board board, int col, int row)
    {
        isUsing = true;
        dropDirection = BoardDefine.GRAVITY_SOUTH;
        v2DropDirectionVector = (0, -1);
        _bcEvents = new Dictionary<E_BoardCellEvent, BoardCellEvent>();
        _outlines = new List<PoolItemContainer>();
        _board = board;
        Col = col;
        Row = row;
        const float W = GameEngineConfig.BOARDCELL_WIDTH;
        const float H = GameEngineConfig.BOARDCELL_HEIGHT;
        displayX = MathF.Floor(W / 2f + W * col) - W * board.colCount / 2f;
        displayY = MathF.Floor(H / 2f + H * row) - H * board.rowCount / 2f;
        dropFromRouteVertices = new BoardCellRouteVertices();
        dropToRouteVertices = new BoardCellRouteVertices();
        listNearBoardCell = new List<BoardCell>(4);
        listDiagnalBoardCell = new List<BoardCell>(4);
    }

    public virtual int Col
    {
        get => _col;
        set => _col = value;
    }

    public virtual int Row
    {
        get => _row;
        set => _row = value;
    }

    public Board board => _board;

    public float blockZ => Row * GameEngineConfig.OFFSET_ROW_Z;

    /// <summary>Builds the cell's content from its token: tile, tile cover, block, block cover, collider.</summary>
    public void Init(string token)
    {
        initialBoardCellData = new BoardCellData();
        initialBoardCellData.ParseData(token);
        _fPreviousBlockSpeed = 0f;
        dropgridflag = false;
        checkingflag = false;

        var data = initialBoardCellData;
        isUsing = !data.isNotUsing;
        if (!isUsing)
        {
            return;
        }
        var factory = GameBoardManager.Instance;
        // The level check refuses a used cell without a tile; should one slip through it gets a plain floor.
        var tileType = data.tiletype == E_Tiletype.NONE ? E_Tiletype.NORMAL : data.tiletype;
        tile = factory.AllocTile(tileType, data.tileparam);
        if (tile is not null)
        {
            tile.x = displayX;
            tile.y = displayY;
            tile.z = 0f;
            tile.AssignBoardCell(this);
        }
        var param = data.tileparam;
        if (param.S is GENERATOR_TILE or GENERATOR_TILE_ALT)
        {
            isGenerator = true;
        }
        SetDropDirection(param.D);
        if (param.C == BRINGDOWN_DESTINATION && tile is not null)
        {
            tile.SetAsBringDownDestination(param.D);
            isBringdownDestination = true;
        }
        InitTile();

        if (tile is not null && tile.type == E_Tiletype.NORMAL)
        {
            if (data.tilelayeredtype != E_TileLayeredType.NONE
                && factory.AllocTileLayeredBase(data.tilelayeredtype, data.tilelayeredparam) is { } cover)
            {
                tile.AttachTileLayered(cover);
            }
            if (data.blocktype != E_Blocktype.NONE
                && factory.AllocBlock(data.blocktype, data.blockparam) is { } newBlock)
            {
                block = newBlock;
                newBlock.x = displayX;
                newBlock.y = displayY;
                newBlock.z = blockZ;
                newBlock.AssignBoardCell(this);
                if (data.blocklayeredtype != E_BlockLayeredType.NONE
                    && factory.AllocBlockLayeredBase(data.blocklayeredtype, data.blocklayeredparam) is { } blockCover)
                {
                    newBlock.AttachBlockLayered(blockCover);
                }
            }
        }

        _bccCollider = new BoardCellCollider();
        _bccCollider.SetBoardCell(this);
    }

    /// <summary>Sets the drop direction from a tile's D parameter; any value but 0 to 3 keeps "S".</summary>
    public void SetDropDirection(int d) => (dropDirection, v2DropDirectionVector) = DropOf(d);

    /// <summary>The letter and unit step of a tile's D parameter: 0 "S", 1 "E", 2 "N", 3 "W", else "S".</summary>
    public static (string letter, (int x, int y) step) DropOf(int d) => d switch
    {
        DIRECTION_EAST => (BoardDefine.GRAVITY_EAST, (1, 0)),
        DIRECTION_NORTH => (BoardDefine.GRAVITY_NORTH, (0, 1)),
        DIRECTION_WEST => (BoardDefine.GRAVITY_WEST, (-1, 0)),
        _ => (BoardDefine.GRAVITY_SOUTH, (0, -1)),
    };

    /// <summary>A pipe turns its skin to the cell's drop direction.</summary>
    public void InitTile()
    {
        if (tile is PipeTile pipe)
        {
            pipe.SetSkinDirection(dropDirection);
        }
    }

    /// <summary>The cell's part of the teardown: content, collider and outline pieces go back.</summary>
    public void Destroy()
    {
        initialBoardCellData = null;
        dropDirection = BoardDefine.GRAVITY_SOUTH;
        v2DropDirectionVector = (0, -1);
        block?.Destroy();
        block = null;
        tile?.Destroy();
        tile = null;
        _bccCollider?.Destroy();
        _bccCollider = null;
        if (_outlines is not null)
        {
            foreach (var piece in _outlines)
            {
                piece.Release();
            }
            _outlines = null;
        }
        _presetData = null;
        generator = null;
    }

    public void AttachBlock(BlockBase newBlock)
    {
        if (block is not null)
        {
            EngineLog.Info("[BoardCell][AttachBlock] 블럭이 이미 있다");
            return;
        }
        block = newBlock;
        newBlock.z = blockZ;
    }

    public void DetachBlock()
    {
        if (block is null)
        {
            EngineLog.Info("[BoardCell][detachBlock] 블럭이 없다");
            return;
        }
        block = null;
    }

    /// <summary>Puts the block back on the cell's point after a skill moved it by hand.</summary>
    public void ResetPosition()
    {
        if (block is null)
        {
            return;
        }
        block.x = displayX;
        block.y = displayY;
        block.z = blockZ;
    }

    public void recordPreviousBlockSpeed(float speed) => _fPreviousBlockSpeed = speed;

    public Vector3 GetWorldPosition() => _bccCollider?.GetWorldPosition() ?? Vector3.Zero;

    public bool isTemporaryOwned => _intTemporaryOwnedCount > 0;

    /// <summary>A piece on its way to this cell reserves it; nothing drops into a reserved cell.</summary>
    public void SetOwned() => _intTemporaryOwnedCount++;

    public void SetDeOwned() => _intTemporaryOwnedCount--;

    public void AddEventListner(E_BoardCellEvent kind, BoardCellEvent.Handler callback)
    {
        if (!_bcEvents.TryGetValue(kind, out var channel))
        {
            channel = new BoardCellEvent();
            _bcEvents.Add(kind, channel);
        }
        channel.Add(callback);
    }

    public void RemoveEventListener(E_BoardCellEvent kind, BoardCellEvent.Handler callback)
    {
        if (_bcEvents.TryGetValue(kind, out var channel))
        {
            channel.Remove(callback);
        }
    }

    public void DispatchEvent(E_BoardCellEvent kind, object? payload)
    {
        if (_bcEvents.TryGetValue(kind, out var channel))
        {
            channel.Invoke(this, payload);
        }
    }
}
