namespace Pralinovia;

/// <summary>
/// One half of a line blast: a cursor that leaves the centre of its origin cell in one direction, hits each cell
/// it enters and ends at the edge of the grid or after hitting an uncovered candy. At any speed up to 2500 units
/// per second the first step stays in the origin cell, and up to 5000 no cell is skipped.
/// </summary>
public class SkillLineRemove : GameSkillBase
{
    private E_SkillLDirection _enumDirection;
    private float _fX;
    private float _fY;
    private float _fSpeed;
    private BoardCell? _origin;
    private Vector2 v2Direction;
    private BoardCell? _bcPrevTarget;
    private bool _bIgnoreShield;
    private bool _bIgnoreOrigin;
    private float _fDelay;
    private bool _bScissor;

    /// <summary>The line lays carpet; hit blocks read it while they pop.</summary>
    public bool IsCarpet;

    public SkillLineRemove(Board board) : base(board) { }

    public E_SkillLDirection direction => _enumDirection;

    public float cursorX => _fX;

    public float cursorY => _fY;

    public BoardCell? origin => _origin;

    public void SetSkill(BoardCell origin, E_SkillLDirection dir, bool iscarpet, float delay, bool ignoreorigin,
        bool ignoreshield, float speed, bool isscissor)
    {
        _origin = origin;
        _fX = origin.displayX;
        _fY = origin.displayY;
        _fSpeed = speed == 0f ? GameSkillConfig.SKILL_LINE_REMOVE_SPEED : speed;
        // A line special popped by a carpet-carrying skill carries carpet on.
        IsCarpet = origin.IsCarpetSourceable() || iscarpet || (origin.block?.IsPopBySomthingCarpeted ?? false);
        _enumDirection = dir;
        v2Direction = DirectionOf(dir);
        _fDelay = delay;
        _bScissor = isscissor;
        _bIgnoreOrigin = ignoreorigin;
        _bIgnoreShield = ignoreshield;
    }

    public static Vector2 DirectionOf(E_SkillLDirection dir) => dir switch
    {
        E_SkillLDirection.SOUTH => new Vector2(0f, -1f),
        E_SkillLDirection.NORTH => new Vector2(0f, 1f),
        E_SkillLDirection.EAST => new Vector2(1f, 0f),
        _ => new Vector2(-1f, 0f),
    };

    public override void Ignite() => isIgnited = true;

    public override void UpdateMe(float dt)
    {
        if (!isIgnited || isDone)
        {
            return;
        }
        if (_fDelay > 0f)
        {
            _fDelay -= dt;
            return;
        }
        _fX += v2Direction.X * _fSpeed * dt;
        _fY += v2Direction.Y * _fSpeed * dt;
        var cell = _board.getBoardCellByPixel(_fX, _fY);
        if (cell is null)
        {
            isDone = true;
            return;
        }
        if (cell == _bcPrevTarget)
        {
            return;
        }
        _bcPrevTarget = cell;
        SkillUtil.Glow(cell);
        if (_bIgnoreOrigin && cell == _origin)
        {
            return;
        }
        Hit(cell);
    }

    private void Hit(BoardCell cell)
    {
        if (cell.IsPoppable())
        {
            cell.block!.SetPopByLineRemove(this);
            ShowScissor(cell);
        }
        var block = cell.block;
        if (block is not null)
        {
            if (block.type == E_Blocktype.WOODBOX)
            {
                IsCarpet = false;
            }
        }
        else if (cell.tile is { } tile)
        {
            tile.SetPopByLineRemove(this);
            ShowScissor(cell);
        }
        if (IsCarpet)
        {
            SkillUtil.LayCarpet(cell);
        }
        else
        {
            IsCarpet = cell.IsCarpetSourceable();
        }
        if (!_bIgnoreShield && cell.block is { type: E_Blocktype.CANDY } candy && !candy.IsLayered())
        {
            isDone = true;
        }
    }

    private void ShowScissor(BoardCell cell)
    {
        if (_bScissor)
        {
            GameEffectManager.Instance.AddScissorPopEffect(cell.displayX, cell.displayY);
        }
    }

    public override void Destroy() { }
}
