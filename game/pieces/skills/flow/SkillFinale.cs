namespace Pralinovia;

/// <summary>
/// The bonus of a cleared level: every special still on the board goes off, then each move left turns a random
/// plain piece into a random special (1000 points each, a little faster each time), those go off one by one,
/// and last any special the chain reactions made, until the board is quiet. Every wait for a quiet board counts
/// this skill as the only one allowed to run.
/// </summary>
public class SkillFinale : GameSkillBase
{
    public enum E_PHASE
    {
        PRE_CHANGE = 0,
        CHANGING = 1,
        POP_CHANGED = 2,
        POP_REMAINED = 3,
    }

    public const int MOVE_SCORE = 1000;
    public const float SPEED_UP = 1.08f;
    public const float CHANGE_WAIT = 0.5f;
    public const float POP_WAIT = 0.2f;
    public const float AFTER_HIT_WAIT = 1.0f;
    public const float BUSY_WAIT = 0.5f;

    private readonly E_Blocktype[] _prob =
        [E_Blocktype.HORIZONTAL, E_Blocktype.VERTICAL, E_Blocktype.BOMB, E_Blocktype.BOOMERANG];

    private E_PHASE _enumCurrentPhase;
    private float _fTimer;
    private float _fTimeScale = 1f;
    private List<BlockBase>? _listTargetBlocks;
    private readonly List<BlockBase> _listSpecialBlocks = [];
    private readonly List<BlockBase> _listOnBoard = [];

    public SkillFinale(Board board) : base(board) { }

    public E_PHASE phase => _enumCurrentPhase;

    public float timeScale => _fTimeScale;

    public IReadOnlyList<BlockBase> changedSpecials => _listSpecialBlocks;

    public override void Ignite()
    {
        isIgnited = true;
        _fTimer = 0f;
        _enumCurrentPhase = E_PHASE.PRE_CHANGE;
    }

    public void SetToPreChangePhase() => SetPhase(E_PHASE.PRE_CHANGE, 0f);

    public void SetToChangingPhase() => SetPhase(E_PHASE.CHANGING, CHANGE_WAIT);

    public void SetToPopChangedPhase() => SetPhase(E_PHASE.POP_CHANGED, CHANGE_WAIT);

    public void SetToPopRemainedPhase() => SetPhase(E_PHASE.POP_REMAINED, CHANGE_WAIT);

    public void SetDone() => isDone = true;

    private void SetPhase(E_PHASE phase, float timer)
    {
        _enumCurrentPhase = phase;
        _fTimer = timer;
        _fTimeScale = 1f;
    }

    /// <summary>The board is quiet but for this skill.</summary>
    public bool IsBoardStable() =>
        GameBoardManager.Instance.IsStable()
        && GameSkillManager.Instance.IsLastSkill()
        && GameEffectManager.Instance.IsStable()
        && GameSceneEffectManager.Instance.IsStable();

    public override void UpdateMe(float dt)
    {
        if (!isIgnited || isDone)
        {
            return;
        }
        _fTimer -= _fTimeScale * dt;
        if (_fTimer > 0f)
        {
            return;
        }
        switch (_enumCurrentPhase)
        {
            case E_PHASE.PRE_CHANGE:
                if (PopSpecials() && IsBoardStable())
                {
                    SetToChangingPhase();
                }
                break;
            case E_PHASE.CHANGING:
                UpdateChanging();
                break;
            case E_PHASE.POP_CHANGED:
                UpdatePopChanged();
                break;
            case E_PHASE.POP_REMAINED:
                if (PopSpecials() && IsBoardStable())
                {
                    isDone = true;
                }
                break;
        }
    }

    /// <summary>
    /// Sets off every special on the board that can go now; true when none is left to wait for. A hit waits 1 s,
    /// specials that are all busy wait 0.5 s. A bonus bomb goes off as the engine sets it off; a special that no
    /// hit can ever pop is not waited for.
    /// </summary>
    private bool PopSpecials()
    {
        // The same scan as the board's special query, into a list kept between steps: this runs every step
        // while the finale waits for the board to settle.
        _listOnBoard.Clear();
        var cells = _board._listBoardCells;
        for (int i = 0; i < cells.Count; i++)
        {
            if (cells[i].block is SpecialBlockBase special)
            {
                _listOnBoard.Add(special);
            }
        }
        bool hit = false, busy = false;
        foreach (var block in _listOnBoard)
        {
            if (block.type is E_Blocktype.BONUSBOMB or E_Blocktype.BIGBONUSBOMB)
            {
                if (block.IsStableState())
                {
                    block.SetPopByEngine();
                    hit = true;
                }
                else
                {
                    busy = true;
                }
            }
            else if (block.IsPoppableState())
            {
                block.SetPopByFinale();
                hit = true;
            }
            else if (block.IsPoppable())
            {
                busy = true;
            }
        }
        if (!hit && !busy)
        {
            return true;
        }
        _fTimer = hit ? AFTER_HIT_WAIT : BUSY_WAIT;
        return false;
    }

    private void UpdateChanging()
    {
        var state = GameState.Instance;
        if (state.CurrentMove != 0)
        {
            DropGoneTargets();
            if (_listTargetBlocks is null || _listTargetBlocks.Count == 0)
            {
                _listTargetBlocks = _board.GetNormalBlocksWithNoObstacle();
                Utility.ShuffleList(_listTargetBlocks);
            }
            if (_listTargetBlocks.Count > 0)
            {
                ChangeOneBlock();
                return;
            }
            // No plain piece is left to turn: the remaining moves are dropped without score.
            state.CurrentMove = 0;
        }
        _enumCurrentPhase = E_PHASE.POP_CHANGED;
        _fTimer = CHANGE_WAIT;
        _fTimeScale = 1f;
    }

    /// <summary>Pieces that left the board since the list was made are not turned.</summary>
    private void DropGoneTargets()
    {
        var list = _listTargetBlocks;
        while (list is { Count: > 0 } && list[0].boardcell?.block != list[0])
        {
            list.RemoveAt(0);
        }
    }

    private void ChangeOneBlock()
    {
        var state = GameState.Instance;
        var type = _prob[Rng.Range(0, _prob.Length)];
        var special = GameBoardManager.Instance.AllocBlock(type, null);
        var old = _listTargetBlocks![0];
        _listTargetBlocks.RemoveAt(0);
        var cell = old.boardcell;
        state.CurrentMove -= 1;
        if (special is not null && cell is not null)
        {
            if (cell.block is { } present)
            {
                SkillUtil.Discard(cell, present);
            }
            cell.AttachBlock(special);
            special.AssignBoardCell(cell);
            cell.ResetPosition();
            _listSpecialBlocks.Add(special);
        }
        _fTimer = CHANGE_WAIT;
        _fTimeScale *= SPEED_UP;
        if (cell is not null)
        {
            GameEffectManager.Instance.AddSpecialBlockMergeEffect(cell.displayX, cell.displayY);
        }
        state.CurrentScore += MOVE_SCORE;
    }

    private void UpdatePopChanged()
    {
        foreach (var block in _listSpecialBlocks)
        {
            if (block.IsPoppableState())
            {
                block.SetPopByFinale();
                _fTimer = POP_WAIT;
                return;
            }
        }
        _listSpecialBlocks.Clear();
        _fTimer = CHANGE_WAIT;
        if (IsBoardStable())
        {
            _enumCurrentPhase = E_PHASE.POP_REMAINED;
            _fTimeScale = 1f;
        }
    }

    public override void Destroy() { }
}
