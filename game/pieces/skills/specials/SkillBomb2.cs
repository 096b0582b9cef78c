/*
 * Runs a bomb blast in two timed waves around an origin cell. SetSkill must come first, as it
 * stores the origin position and the carpet flag that Ignite reads. Ignite hits the inner cells
 * and works out, from what it finds there, which outer cells the later wave may reach. UpdateMe
 * then uses one timer twice: its first expiry fires the second wave, its second passes the held
 * cells to BombBlast.Finish.
 */
namespace Pralinovia;

/// <summary>
/// The blast of a popped bomb: the 8 neighbours at once, then 0.13 s later the 12 ring cells of the 5 by 5 square
/// that are not its corners, then 0.3 s of holding. A candy in the first wave shields the ring cells behind it,
/// and a wooden box keeps carpet off them.
/// </summary>
public class SkillBomb2 : GameSkillBase
{
    public const float SECOND_WAVE_SECONDS = 0.13f;
    public const float HOLD_SECONDS = 0.3f;

    private readonly (int dc, int dr)[] _listCodinates = BombOffsets.Bomb2;
    private readonly (int dc, int dr)[] _listKnockbacks = BombOffsets.Ring;
    private int _intOriginCol;
    private int _intOriginRow;
    private BoardCell? origin;
    private readonly List<BoardCell> _listTargetCells = new(20);
    private float _fTimer;

    public bool IsCarpet;

    /// <summary>
    /// Ring cells chosen during Ignite and hit by the later wave; the capacity of 12 matches the
    /// total of offsets in Bomb2Behind.
    /// </summary>
    private readonly List<BoardCell> _listSecondTarget = new(12);
    private readonly List<BoardCell> _listSecondCarpetable = new(12);
    private bool _bSecondPhaseDone;
    private readonly Action<BlockBase> _pop;

    public SkillBomb2(Board board) : base(board)
    {
        _pop = PopBlock;
    }

    public IReadOnlyList<BoardCell> targetCells => _listTargetCells;

    public bool isSecondPhaseDone => _bSecondPhaseDone;

    private void PopBlock(BlockBase block) => block.SetPopByBomb2(this);

    public void SetSkill(BoardCell origin, bool iscarpet)
    {
        BombBlast.SetOrigin(origin, out this.origin, out _intOriginCol, out _intOriginRow);
        // Carpet can come from the caller, the origin cell or the block standing on it; an origin
        // without a block adds none.
        IsCarpet = iscarpet || origin.IsCarpetSourceable() || (origin.block?.IsPopBySomthingCarpeted ?? false);
    }

    public override void Ignite()
    {
        BombBlast.GlowOrigin(origin, IsCarpet);
        var first = _listCodinates;
        for (int i = 0; i < first.Length; i++)
        {
            var cell = _board.getBoardCellByPos(_intOriginCol + first[i].dc, _intOriginRow + first[i].dr);
            if (cell is null)
            {
                // A missing inner cell also drops the ring cells behind it.
                continue;
            }
            BombBlast.Hit(_listTargetCells, cell, IsCarpet, _pop);
            // Read after the hit, so shielding and carpet depend on what the cell holds once the
            // hit has been applied. With a candy found at offset (-1, 1), the ring cells (-2, 1)
            // and (-1, 2) are left out of the second wave.
            var block = cell.block;
            bool shields = block is { type: E_Blocktype.CANDY };
            bool carpetable = IsCarpet && block is not { type: E_Blocktype.WOODBOX };
            foreach (var (dc, dr) in BombOffsets.Bomb2Behind[i])
            {
                var behind = _board.getBoardCellByPos(_intOriginCol + dc, _intOriginRow + dr);
                if (behind is null)
                {
                    continue;
                }
                if (!shields)
                {
                    _listSecondTarget.Add(behind);
                }
                if (carpetable)
                {
                    _listSecondCarpetable.Add(behind);
                }
            }
        }
        _fTimer = SECOND_WAVE_SECONDS;
        isIgnited = true;
    }

    /// <summary>The push of the ring that the combination bomb uses; this blast does not call it.</summary>
    public void KnockBack() => BombBlast.KnockBack(_board, _intOriginCol, _intOriginRow, _listKnockbacks);

    public override void UpdateMe(float dt)
    {
        if (!BombBlast.RunDown(this, dt, ref _fTimer))
        {
            return;
        }
        if (!_bSecondPhaseDone)
        {
            FireSecondWave();
        }
        else
        {
            BombBlast.Finish(this, _board, _listTargetCells);
        }
    }

    private void FireSecondWave()
    {
        foreach (var cell in _listSecondTarget)
        {
            // The carpet list may hold cells that a candy shielded, but it is consulted only for
            // cells in the target list, so those get no carpet here.
            BombBlast.Hit(_listTargetCells, cell, IsCarpet && _listSecondCarpetable.Contains(cell), _pop);
        }
        _bSecondPhaseDone = true;
        _fTimer = HOLD_SECONDS;
    }

    public override void Destroy()
    {
        _listTargetCells.Clear();
        _listSecondTarget.Clear();
        _listSecondCarpetable.Clear();
    }
}
