namespace Pralinovia;

/// <summary>
/// The moves of a block: falling along the drop routes, bouncing on landing, moving to a point, swapping, fake
/// swaps, merging into a new special, knock-backs, and the fade-in of blocks that enter the board.
/// </summary>
public partial class BlockBase
{
    /// <summary>A swap or fake swap lays the first block this much in front of the other while they pass.</summary>
    private const float SWAP_FRONT_Z_OFFSET = 15f;

    /// <summary>Pieces drawn into a new special wait this long, then glide in.</summary>
    private const float MERGE_DELAY = 0.1f;

    private const float MERGE_ACCELERATION = 1f;

    /// <summary>A new block starts a little slower than the block that fell before it.</summary>
    private const float NEW_BLOCK_SPEED_FACTOR = 0.95f;

    public void UpdateMstate(float delta)
    {
        if (GameState.Instance.IsBoardFreeze)
        {
            return;
        }
        switch (_enumMovingState)
        {
            case E_BlockMovingState.CUSTOMTARGET:
                UpdateCustomTargetMState(delta);
                break;
            case E_BlockMovingState.BOUNCING:
                UpdateBouncingMState(delta);
                break;
            case E_BlockMovingState.DROPPING:
                UpdateDroppingMState(delta);
                break;
            case E_BlockMovingState.IDLE:
                UpdateIdleMState(delta);
                break;
        }
        boardcell?.recordPreviousBlockSpeed(_fMovingSpeed);
    }

    /// <summary>A block at rest does not move.</summary>
    public void UpdateIdleMState(float delta) { }

    public void UpdateDroppingMState(float delta)
    {
        if (MoveStep(GameEngineConfig.DROP_ACCELERATION, delta, true, boardcell is not null, CellPoint()))
        {
            SetDropMStateComplete();
        }
    }

    public void UpdateBouncingMState(float delta)
    {
        if (MoveStep(GameEngineConfig.DROP_ACCELERATION, delta, false, boardcell is not null, CellPoint()))
        {
            SetBounceMStateComplete();
        }
    }

    public void UpdateCustomTargetMState(float delta)
    {
        if (_fCustomDelay > 0f)
        {
            _fCustomDelay -= delta;
            return;
        }
        if (MoveStep(_fCustomAcceleration, delta, true, true, _v2CustomTargetPosition))
        {
            SetCustomTargetMStateComplete();
        }
    }

    /// <summary>
    /// One closed-form step of uniformly accelerated motion along the moving vector; true when both axes have
    /// reached the target, each snapped onto it as it arrives.
    /// </summary>
    private bool MoveStep(float acceleration, float dt, bool diagonalCorrection, bool hasTarget, Vector2 target)
    {
        var mx = _v2MovingVector.X;
        var my = _v2MovingVector.Y;
        var f = diagonalCorrection && mx != 0f && my != 0f ? GameEngineConfig.DROP_DIAGNAL_CORRECTION_FACTOR : 1f;
        var s = f * acceleration * dt * dt / 2f + f * _fMovingSpeed * dt;
        x = _fx + mx * s;
        y = _fy + my * s;
        _fMovingSpeed = Math.Min(_fMovingSpeed + acceleration * dt, GameEngineConfig.DROP_MAXVELOCITY);
        if (!hasTarget)
        {
            return false;
        }
        var reachedX = mx < 0f ? _fx <= target.X : _fx >= target.X;
        var reachedY = my < 0f ? _fy <= target.Y : _fy >= target.Y;
        if (reachedX)
        {
            x = target.X;
        }
        if (!reachedY)
        {
            return false;
        }
        y = target.Y;
        return reachedX;
    }

    private Vector2 CellPoint() => boardcell is null ? default : new Vector2(boardcell.displayX, boardcell.displayY);

    /// <summary>Falls on when a free cell lies on the route; otherwise reports the cell as come to rest.</summary>
    public void CheckDrop()
    {
        var cell = boardcell;
        if (cell is null)
        {
            return;
        }
        if (IsDroppableState())
        {
            var target = BoardUtil.FindDropToBoardCell(cell.dropToRouteVertices);
            if (target is not null)
            {
                SetDropTo(target);
                return;
            }
        }
        BoardOf(cell)?.onDropComplete(cell);
    }

    /// <summary>
    /// Moves the block's cell link to the target and starts falling to it. A target reached through pipe cells is
    /// no normal route vertex: the block then enters one cell before it and grows in.
    /// </summary>
    public virtual void SetDropTo(BoardCell target)
    {
        var old = boardcell;
        var isNormalVertex = old is null || old.dropToRouteVertices.IsNormalVertex(target);
        if (old is not null)
        {
            old.recordPreviousBlockSpeed(_fMovingSpeed);
            old.DetachBlock();
        }
        boardcell = target;
        lastboardcell = target;
        target.AttachBlock(this);
        if (old is not null)
        {
            BoardOf(old)?.onEmpty(old);
        }
        if (!isNormalVertex)
        {
            var step = target.v2DropDirectionVector;
            x = target.displayX - step.x * GameEngineConfig.BOARDCELL_WIDTH;
            y = target.displayY - step.y * GameEngineConfig.BOARDCELL_HEIGHT;
            PlayAlphaScale(0f, 0f, false);
        }
        SetDropMState();
    }

    /// <summary>A block made at a generator: it falls in from where the generator put it, growing as it comes.</summary>
    public void SetNewBlock(float speed)
    {
        _fMovingSpeed = speed * NEW_BLOCK_SPEED_FACTOR;
        PlayAlphaScale(0f, 0f, false);
        SetDropMState();
        _enumGeneralState = E_BlockState.STABLE;
    }

    public void SetDropMState()
    {
        _enumMovingState = E_BlockMovingState.DROPPING;
        if (boardcell is not null)
        {
            SetMovingVector(boardcell.displayX, boardcell.displayY);
        }
    }

    public void SetMovingVector(float targetx, float targety) => _v2MovingVector = Direction(targetx - _fx, targety - _fy);

    public void SetIdleMState()
    {
        _enumMovingState = E_BlockMovingState.IDLE;
        _v2MovingVector = Vector2.Zero;
        _fMovingSpeed = 0f;
    }

    /// <summary>The landing: the block hops back against its fall, then falls onto the cell point again.</summary>
    public void SetBounceMState()
    {
        _enumMovingState = E_BlockMovingState.BOUNCING;
        _fMovingSpeed = -(_fMovingSpeed * GameEngineConfig.BOUNCING_VELOCITY_CORRECTION_FACTOR);
        PlayBounceSound();
    }

    /// <summary>Lands on its cell point: falls straight on when the route goes on, else bounces.</summary>
    public virtual void SetDropMStateComplete()
    {
        StopAlphaScale();
        var cell = boardcell;
        var next = cell is null ? null : BoardUtil.FindDropToBoardCell(cell.dropToRouteVertices);
        if (next is null || _bSuspendMoving)
        {
            SetBounceMState();
            return;
        }
        SetDropTo(next);
    }

    public void SetBounceMStateComplete()
    {
        var cell = boardcell;
        var next = cell is null ? null : BoardUtil.FindDropToBoardCell(cell.dropToRouteVertices);
        if (next is not null && IsDroppable() && !_bSuspendMoving)
        {
            SetDropTo(next);
            return;
        }
        SetIdleMState();
        if (cell is not null)
        {
            BoardOf(cell)?.onDropComplete(cell);
        }
        PlayBounceAnimation();
    }

    public void SetCustomTargetMove(Vector2 targetpoint, float initialspeed, float acceleration, float delay)
    {
        _fMovingSpeed = initialspeed;
        _v2CustomTargetPosition = targetpoint;
        _fCustomAcceleration = acceleration;
        _fCustomDelay = delay;
        SetCustomTargetMState();
    }

    public void SetCustomTargetMove(float targetx, float targety, float initialspeed, float acceleration, float delay)
        => SetCustomTargetMove(new Vector2(targetx, targety), initialspeed, acceleration, delay);

    public void SetMoveToMyBoardCellPosition(float initialspeed, float acceleration)
        => SetCustomTargetMove(CellPoint(), initialspeed, acceleration, 0f);

    public void SetCustomTargetMState()
    {
        _enumMovingState = E_BlockMovingState.CUSTOMTARGET;
        _v2MovingVector = Direction(_v2CustomTargetPosition.X - _fx, _v2CustomTargetPosition.Y - _fy);
    }

    /// <summary>
    /// The end of a move to a point (also of swaps, fake swaps and merges): at rest, then falls on if it can, else
    /// reports its cell as come to rest.
    /// </summary>
    public virtual void SetCustomTargetMStateComplete()
    {
        SetIdleMState();
        var cell = boardcell;
        if (cell is null || IsFurtherActionPrevented)
        {
            return;
        }
        var next = BoardUtil.FindDropToBoardCell(cell.dropToRouteVertices);
        if (next is not null && IsDroppableState() && !_bSuspendMoving)
        {
            SetDropTo(next);
            return;
        }
        BoardOf(cell)?.onDropComplete(cell);
    }

    /// <summary>The swap rules have exchanged the cells already: the block glides to its new cell with its trail.</summary>
    public void SetSwap(GameObject? swapeffect, bool isfirst)
    {
        _goSwapEffect = swapeffect;
        if (swapeffect is not null)
        {
            swapeffect.SetActive(true);
            PlaceEffect(swapeffect);
        }
        if (isfirst)
        {
            z = RowZ() - SWAP_FRONT_Z_OFFSET;
        }
        SetCustomTargetMove(CellPoint(), GameEngineConfig.SWAP_INITIAL_VELOCITY, GameEngineConfig.DROP_ACCELERATION, 0f);
        SetSwapState();
    }

    /// <summary>A swap that is shown and undone: out to the point with the front trail, back with the other.</summary>
    public void SetFakeSwap(Vector2 targetpoint, GameObject? swapeffect, GameObject? swapeffectback, bool isfirst)
    {
        _goSwapEffect = swapeffect;
        _goSwapEffectBack = swapeffectback;
        if (swapeffect is not null)
        {
            swapeffect.SetActive(true);
            PlaceEffect(swapeffect);
        }
        if (swapeffectback is not null)
        {
            swapeffectback.SetActive(false);
            PlaceEffect(swapeffectback);
        }
        if (isfirst)
        {
            z = RowZ() - SWAP_FRONT_Z_OFFSET;
        }
        SetCustomTargetMove(targetpoint, GameEngineConfig.SWAP_INITIAL_VELOCITY, GameEngineConfig.DROP_ACCELERATION, 0f);
        SetFakeSwapState();
    }

    public void UpdateSwapState(float delta)
    {
        if (_goSwapEffect is not null)
        {
            PlaceEffect(_goSwapEffect);
        }
        if (_enumMovingState == E_BlockMovingState.IDLE)
        {
            SetSwapStateComplete();
        }
    }

    /// <summary>The swap trail goes, the cell is reported for matching, and the block rests at its row's depth.</summary>
    public virtual void SetSwapStateComplete()
    {
        _goSwapEffect?.SetActive(false);
        if (!IsFurtherActionPrevented && boardcell is not null)
        {
            BoardOf(boardcell)?.onSwapComplete(boardcell);
        }
        z = RowZ();
        _enumGeneralState = E_BlockState.STABLE;
    }

    public void UpdateFakeSwapState(float delta)
    {
        if (_goSwapEffect is not null)
        {
            PlaceEffect(_goSwapEffect);
        }
        if (_goSwapEffectBack is not null)
        {
            PlaceEffect(_goSwapEffectBack);
        }
        if (_enumMovingState != E_BlockMovingState.IDLE)
        {
            return;
        }
        var home = CellPoint();
        if (_fx == home.X && _fy == home.Y)
        {
            SetFakeSwapStateComplete();
            return;
        }
        // Stopped at the far point: turn round with the back trail.
        _goSwapEffect?.SetActive(false);
        _goSwapEffect = null;
        if (_goSwapEffectBack is not null)
        {
            _goSwapEffectBack.SetActive(true);
            PlaceEffect(_goSwapEffectBack);
        }
        SetMoveToMyBoardCellPosition(GameEngineConfig.SWAP_INITIAL_VELOCITY, GameEngineConfig.DROP_ACCELERATION);
    }

    public void SetFakeSwapStateComplete()
    {
        _goSwapEffect?.SetActive(false);
        _goSwapEffectBack?.SetActive(false);
        z = RowZ();
        _enumGeneralState = E_BlockState.STABLE;
    }

    /// <summary>
    /// The block whose cell receives the new special: it loses one health quietly, without clip or state change,
    /// and still counts and hits its neighbours as a pop would.
    /// </summary>
    public void SetPreProcessForMergingOrigin()
    {
        if (!ReceivesHit())
        {
            return;
        }
        TakeOneHealth();
        AffectNearOnMerge();
        _bStateAnimationPlaying = false;
    }

    public void SetPreProcessForMerging()
    {
        if (!ReceivesHit())
        {
            return;
        }
        SetPoppingState();
        AffectNearOnMerge();
    }

    /// <summary>A merge hits the neighbours as a match would, when the block's record says its pops reach them.</summary>
    private void AffectNearOnMerge()
    {
        if (boardcell is not null && _property.isPopAffectNear)
        {
            BoardOf(boardcell)?.OnAffectNear(boardcell);
        }
    }

    /// <summary>A plain piece drawn into a new special: pops, then glides onto the special's cell and leaves.</summary>
    public void SetMerging(BoardCell target)
    {
        SetPreProcessForMerging();
        if (_enumGeneralState != E_BlockState.POPPING || type != E_Blocktype.NORMAL)
        {
            return;
        }
        PlayMergeAnimation();
        SetCustomTargetMove(new Vector2(target.displayX, target.displayY), GameEngineConfig.MERGE_VELOCITY,
            MERGE_ACCELERATION, MERGE_DELAY);
        SetMergingState();
    }

    public void UpdateMergingState(float delta)
    {
        if (_enumMovingState == E_BlockMovingState.IDLE)
        {
            SetMergingStateComplete();
        }
    }

    public void SetMergingStateComplete()
    {
        LeaveCell();
        SetReadyToDispose();
    }

    /// <summary>A hop along the vector that falls back onto the cell point; only a block at rest hops.</summary>
    public void SetKnockBack(Vector2 vector, float power)
    {
        if (!IsKnockBackableState())
        {
            return;
        }
        _v2MovingVector = Direction(-vector.X, -vector.Y);
        _enumMovingState = E_BlockMovingState.BOUNCING;
        _fMovingSpeed = -power;
    }

    public void SetKnockBack(float vx, float vy, float power) => SetKnockBack(new Vector2(vx, vy), power);

    /// <summary>
    /// The fade-in: the block grows as it nears its cell point, or as it leaves its recorded start point, whichever
    /// is further on, and stops once it stands on its cell point.
    /// </summary>
    public void UpdateAlphaScale(float delta)
    {
        if (!_bPlayingAlphaScale || boardcell is null || GameState.Instance.IsBoardFreeze)
        {
            return;
        }
        const float H = GameEngineConfig.BOARDCELL_HEIGHT;
        var dOrigin = Math.Min(Math.Max(Math.Abs(_v2PlayingAlphaOriginPos.X - _fx), Math.Abs(_v2PlayingAlphaOriginPos.Y - _fy)), H);
        var dCell = Math.Min(Math.Max(Math.Abs(boardcell.displayX - _fx), Math.Abs(boardcell.displayY - _fy)), H);
        var cCell = Math.Abs(H - dCell) / H;
        var cOrigin = Math.Abs(H - dOrigin) / H;
        var c = Math.Min(Math.Max(cCell, cOrigin), 1f);
        if (_bPlayingAlpha)
        {
            Alpha = c;
        }
        if (_bPlayingScale)
        {
            Scale = c;
        }
        if (cCell >= 1f)
        {
            StopAlphaScale();
        }
    }

    public void PlayAlphaScale(float initalpha, float initscale, bool recordstartposition)
    {
        if (recordstartposition)
        {
            _v2PlayingAlphaOriginPos = new Vector2(_fx, _fy);
        }
        _bPlayingAlphaScale = true;
        Alpha = initalpha;
        Scale = initscale;
        _bPlayingAlpha = initalpha != 1f;
        _bPlayingScale = initscale != 1f;
    }

    public void StopAlphaScale()
    {
        _bPlayingAlphaScale = false;
        Alpha = 1f;
        Scale = 1f;
    }

    private float RowZ() => boardcell is null ? _fz : boardcell.Row * GameEngineConfig.OFFSET_ROW_Z;

    private void PlaceEffect(GameObject effect) => effect.transform.localPosition = new Vector3(_fx, _fy, 0f);

    /// <summary>The unit vector of a difference; none for no difference, so a move to where the block is ends at once.</summary>
    private static Vector2 Direction(float dx, float dy)
    {
        var d = new Vector2(dx, dy);
        var len = d.Length();
        return len > 0f ? d / len : Vector2.Zero;
    }

    /// <summary>Empties the block's cell, queues it for refill and forgets it.</summary>
    protected void LeaveCell()
    {
        var cell = boardcell;
        if (cell is null)
        {
            return;
        }
        cell.DetachBlock();
        BoardOf(cell)?.onEmpty(cell);
        boardcell = null;
    }
}
