namespace Pralinovia;

/// <summary>
/// The pipe, a drop channel drawn over the pieces; trucks and chocolate never enter it. Its skin turns with its
/// cell's drop direction, and picks its piece (single, top, bottom, middle) by the pipes up and down its run.
/// </summary>
public class PipeTile : TileBase
{
    public const string CLIP_JOINT = "PIPE_JOINT";
    public const string CLIP_DOWN = "PIPE_DOWN";
    public const string CLIP_UP = "PIPE_UP";
    public const string CLIP_SINGLE = "PIPE_1";

    private const float ANGLE_SOUTH = 0f;
    private const float ANGLE_NORTH = 180f;
    private const float ANGLE_WEST = 270f;
    private const float ANGLE_EAST = 90f;

    /// <summary>The cell's drop direction letter.</summary>
    protected string _strDirection = string.Empty;

    /// <summary>One step along the drop direction, in columns and rows.</summary>
    protected (int x, int y) _vec2Direction;

    public PipeTile() : base(E_Tiletype.PIPE, Properties.PIPE_TILE) { }

    public string direction => _strDirection;

    public (int x, int y) directionStep => _vec2Direction;

    /// <summary>The pipe's own skin, in the layer over the pieces; a pipe has no glow.</summary>
    public override void SetSkin()
    {
        _bIsAnimationControlledBySkeleton = _property.isSkeletal;
        _poolItem = IngameObjectPoolManager.Instance.GetItem(GetSkinName());
        _goSkin = _poolItem.GetItem();
        _skeletonSkin = _goSkin.GetComponent<SkeletonAnimation>();
        GameBoardDisplayManager.Instance.AddOuterEffect(_goSkin);
    }

    public void SetSkinDirection(string dir)
    {
        _strDirection = dir;
        float? angle;
        (_vec2Direction, angle) = dir switch
        {
            BoardDefine.GRAVITY_SOUTH => ((0, -1), ANGLE_SOUTH),
            BoardDefine.GRAVITY_NORTH => ((0, 1), ANGLE_NORTH),
            BoardDefine.GRAVITY_WEST => ((-1, 0), ANGLE_WEST),
            BoardDefine.GRAVITY_EAST => ((1, 0), (float?)ANGLE_EAST),
            _ => ((0, 0), null),
        };
        if (angle is { } a && _goSkin is not null)
        {
            _goSkin.transform.localAngle = a;
        }
    }

    /// <summary>Picks the piece once the board is built: pipes with the same drop direction up and down the run count.</summary>
    public void SetJoint()
    {
        var cell = boardcell;
        if (cell is null)
        {
            return;
        }
        var upstream = IsPipeOfRun(cell, cell.Col - _vec2Direction.x, cell.Row - _vec2Direction.y);
        var downstream = IsPipeOfRun(cell, cell.Col + _vec2Direction.x, cell.Row + _vec2Direction.y);
        var clip = (upstream, downstream) switch
        {
            (true, true) => CLIP_JOINT,
            (true, false) => CLIP_DOWN,
            (false, true) => CLIP_UP,
            _ => CLIP_SINGLE,
        };
        if (_skeletonSkin is null)
        {
            return;
        }
        _skeletonSkin.enabled = true;
        PlaySkeletonClip(clip, true);
        if (_property.isStaticIdle)
        {
            PoseSkeletonAtOnce();
        }
    }

    private static bool IsPipeOfRun(BoardCell cell, int col, int row)
    {
        var other = cell.board?.getBoardCellByPos(col, row);
        return other is not null && other.dropDirection == cell.dropDirection && other.tile is PipeTile;
    }

    /// <summary>The skin leaves the layer over the pieces and goes back to the pool once; so do the cover and the arrow.</summary>
    public override void Destroy()
    {
        if (_skeletonSkin is not null)
        {
            _skeletonSkin.enabled = true;
            _skeletonSkin = null;
        }
        if (_layered is not null)
        {
            _layered.Destroy();
            _layered = null;
        }
        if (_goSkin is not null && EngineObject.Exists(_goSkin))
        {
            GameBoardDisplayManager.Instance.RemoveOuterEffect(_goSkin);
        }
        ReleaseSkin();
        if (_picTileGlow is not null)
        {
            IngameObjectPoolManager.Instance.ReleaseItem(_picTileGlow);
            _picTileGlow = null;
        }
        _goTileGlow = null;
        ReleaseBringdownIndicator();
    }
}
