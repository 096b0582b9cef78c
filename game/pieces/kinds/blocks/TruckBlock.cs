namespace Pralinovia;

/// <summary>
/// The truck: stands on a cell facing one of four headings. A hit charges it with one move instead of hurting it;
/// in the obstacle turn it drives one cell ahead per charge, removing what stands there and leaving a new candy
/// behind. When the cell ahead cannot be entered it is collected: it plays its collect steps, counts for its goal
/// and drives off the board. Trucks that wait for each other in a ring stop uncharged instead.
/// </summary>
public class TruckBlock : BlockBase
{
    public const string READY_TEMPLATE = "TRUCKREADY";
    public const string CLIP_BASE = "TRUCK";
    public const string CLIP_IDLE = "IDLE";
    public const string CLIP_MOVE = "MOVE";
    public const string CLIP_COLLECT_1 = "POP2";
    public const string CLIP_COLLECT_2 = "POP1";
    public const string CLIP_OUT = "OUT";

    /// <summary>How far a collected truck drives in its heading: well past any board edge.</summary>
    public const float DRIVE_OFF_DISTANCE = 1280f;

    private const float DRIVE_OFF_ACCELERATION = 1f;

    /// <summary>Headings by the level's S parameter, as (column, row) steps, and the clip word of each.</summary>
    private static readonly (int col, int row)[] s_headings = [(0, -1), (1, 0), (0, 1), (-1, 0)];

    private static readonly string[] s_headingWords = ["DOWN", "LEFT", "UP", "RIGHT"];

    /// <summary>The collect steps, played one after another by the skeleton's completions.</summary>
    private enum CollectStep
    {
        None,
        PreFirst,
        PreSecond,
        MoveFirst,
        MoveSecond,
    }

    private (int col, int row) _v2Direction;
    private int _intCount;
    private string _strAnimationBase = string.Empty;
    private PoolItemContainer? _picReadyEffect;
    private GameObject? _goReadyEffect;
    private bool _bReachDeadEnd;
    private bool _bFinishStepDone;
    private bool _bAlreadyCollected;
    private CollectStep _step;

    public TruckBlock() : this(true) { }

    /// <summary>Without the marker when <paramref name="withReadyMarker"/> is false.</summary>
    public TruckBlock(bool withReadyMarker) : base(E_Blocktype.TRUCK, Properties.TRUCK_BLOCK)
    {
        if (!withReadyMarker)
        {
            return;
        }
        _picReadyEffect = IngameObjectPoolManager.Instance.GetItem(READY_TEMPLATE);
        _goReadyEffect = _picReadyEffect.GetItem();
        GameBoardDisplayManager.Instance.AddInnerEffect(_goReadyEffect);
        _goReadyEffect.SetActive(false);
    }

    public (int col, int row) v2Direction => _v2Direction;

    /// <summary>Moves charged and not yet driven.</summary>
    public int count => _intCount;

    public bool isReachDeadEnd => _bReachDeadEnd;

    public bool isAlreadyCollected => _bAlreadyCollected;

    public bool isReadyShown => _goReadyEffect is not null && _goReadyEffect.activeSelf;

    public override void SetParam(GameBoardObjectParameter? param)
    {
        base.SetParam(param);
        if (distance >= 0 && distance < s_headings.Length)
        {
            _v2Direction = s_headings[distance];
            _strAnimationBase = CLIP_BASE + s_headingWords[distance];
        }
        else
        {
            _v2Direction = (0, 0);
            _strAnimationBase = string.Empty;
        }
    }

    /// <summary>One charge; a collected truck takes none, and one that is driving only stores it.</summary>
    public void Collect()
    {
        if (_bAlreadyCollected)
        {
            return;
        }
        _intCount += 1;
        if (_enumGeneralState != E_BlockState.OBSTACLEACTION)
        {
            SetReady(true);
            CheckPreCollect();
        }
    }

    public override void SetPop(bool affectnear, bool byskill) => Collect();

    public override void SetPopByLineRemove(SkillLineRemove? skill) => Collect();

    public override void SetPopByBomb(SkillBomb? skill) => Collect();

    public override void SetPopByBomb2(SkillBomb2? skill) => Collect();

    public override void SetPopByFinale() => Collect();

    public override void SetPopByMarble() => Collect();

    public override void SetPopByRainbow() => Collect();

    public override void SetPopByHammer() => Collect();

    public override void SetAffectedByNear()
    {
        if (_layered is not null && _layered.IsAffectableByNear())
        {
            _layered.SetPop();
            return;
        }
        if (_property.isAffectableByNear)
        {
            Collect();
        }
    }

    /// <summary>
    /// Shows or hides the marker at the truck's point, with the marker's sound each time it is shown (every charge)
    /// and when it is hidden. A drive hides it at every cell; only the first hide, of a shown marker, sounds.
    /// </summary>
    public void SetReady(bool value)
    {
        if (_goReadyEffect is null)
        {
            return;
        }
        var wasShown = _goReadyEffect.activeSelf;
        _goReadyEffect.SetActive(value);
        _goReadyEffect.transform.localPosition = new Vector3(_fx, _fy, _goReadyEffect.transform.localPosition.Z);
        if (value || wasShown)
        {
            PlaySound(E_SoundType.OBSTACLE_TRUCK_ON);
        }
    }

    /// <summary>A truck facing a cell it can never enter is collected by its first hit.</summary>
    public void CheckPreCollect()
    {
        var ahead = CellAhead(boardcell);
        if (ahead is not null && ahead.IsJackInTheBoxable())
        {
            return;
        }
        SetReady(false);
        _bReachDeadEnd = true;
        _intCount = 0;
        _bAlreadyCollected = true;
        StartPreCollectStep();
    }

    /// <summary>The truck's step of the obstacle turn; true when it has started something to wait for.</summary>
    public bool Run()
    {
        if (_bAlreadyCollected)
        {
            if (_enumGeneralState != E_BlockState.STABLE || _bFinishStepDone)
            {
                return false;
            }
            SetObstacelActionState();
            OnFinishStep2AnimationComplete();
            return true;
        }
        if (_intCount > 0)
        {
            SetObstacelActionState();
            PlayMoveAnimation();
            return true;
        }
        return false;
    }

    public void PlayMoveAnimation()
    {
        if (_bStateAnimationPlaying)
        {
            return;
        }
        PlayClip(CLIP_MOVE, true);
        _bStateAnimationPlaying = false;
        PlaySound(E_SoundType.OBSTACLE_TRUCK_MOVE);
    }

    public override void UpdateObstacelActionState(float delta)
    {
        if (_bAlreadyCollected || _bReachDeadEnd)
        {
            if (_bFinishStepDone && _enumMovingState == E_BlockMovingState.IDLE)
            {
                SetTerminate(false);
            }
            return;
        }
        if (_enumMovingState != E_BlockMovingState.IDLE)
        {
            return;
        }
        if (CheckAndMove())
        {
            return;
        }
        if (_bReachDeadEnd)
        {
            StartCollectStep();
            return;
        }
        SetStableState();
        PlayIdleAnimation();
    }

    /// <summary>One cell of a charged move; true while the move goes on (driving or waiting for the truck ahead).</summary>
    public bool CheckAndMove()
    {
        SetReady(false);
        if (_intCount == 0)
        {
            return false;
        }
        var target = CellAhead(boardcell);
        if (CheckDeadLockSituation(target))
        {
            StopRing(target);
            return false;
        }
        if (IsTargetJackIntheBoxNotTowardsMe(target))
        {
            return true;
        }
        if (target is not null && target.IsJackInTheBoxable() && boardcell is not null)
        {
            _intCount -= 1;
            var old = boardcell;
            MoveToTargetPosition(target);
            CreateNewNormalBlockOnOldPosition(old);
            old.DispatchEvent(E_BoardCellEvent.JACKINTHEBOX_REMOVED, this);
            return true;
        }
        _bReachDeadEnd = true;
        _intCount = 0;
        return false;
    }

    /// <summary>
    /// True when the chain of driving trucks from the target leads back to this truck: a ring in which each waits
    /// for the next. A chain that runs into a ring this truck is not part of ends the walk as well. A truck that
    /// comes head-on is no ring of two: the head-on rule collects this truck instead.
    /// </summary>
    public bool CheckDeadLockSituation(BoardCell? target)
    {
        var own = boardcell;
        if (target?.block is TruckBlock first && IsHeadOn(first))
        {
            return false;
        }
        var cell = target;
        var limit = own is null ? 0 : own.board.rowCount * own.board.colCount;
        for (var steps = 0; cell != own; steps++)
        {
            if (cell is null || steps > limit || cell.block is not TruckBlock truck ||
                truck._enumGeneralState != E_BlockState.OBSTACLEACTION)
            {
                return false;
            }
            cell = truck.CellAhead(cell);
        }
        return own is not null;
    }

    /// <summary>
    /// A ring stops as a whole, every truck in it uncharged: were only this one to stop, the one behind it would
    /// find a resting truck ahead and be collected.
    /// </summary>
    private void StopRing(BoardCell? target)
    {
        _intCount = 0;
        var own = boardcell;
        var cell = target;
        var limit = own is null ? 0 : own.board.rowCount * own.board.colCount;
        for (var steps = 0; cell is not null && cell != own && steps <= limit; steps++)
        {
            if (cell.block is not TruckBlock truck)
            {
                return;
            }
            truck._intCount = 0;
            cell = truck.CellAhead(cell);
        }
    }

    private bool IsHeadOn(TruckBlock other)
        => other._v2Direction.col + _v2Direction.col == 0 && other._v2Direction.row + _v2Direction.row == 0;

    /// <summary>The target holds a driving truck that is not coming head-on: wait for it to move on.</summary>
    public bool IsTargetJackIntheBoxNotTowardsMe(BoardCell? target)
    {
        if (target?.block is not TruckBlock truck || truck._enumGeneralState != E_BlockState.OBSTACLEACTION)
        {
            return false;
        }
        return !IsHeadOn(truck);
    }

    /// <summary>Clears the target as if popped and drives onto it.</summary>
    public void MoveToTargetPosition(BoardCell target)
    {
        target.block?.SetSoftTerminate();
        var old = boardcell;
        if (old is not null)
        {
            old.DetachBlock();
            DetachFromBoardCell();
        }
        AssignBoardCell(target);
        target.AttachBlock(this);
        SetMoveToMyBoardCellPosition(GameEngineConfig.BELT_VELOCITY, 0f);
    }

    /// <summary>A new candy in the truck's colour (0 draws one) on the cell it left, untouchable for a moment.</summary>
    public void CreateNewNormalBlockOnOldPosition(BoardCell old)
    {
        var param = new GameBoardObjectParameter { C = color };
        var block = GameBoardManager.Instance.AllocBlock(E_Blocktype.NORMAL, param);
        if (block is null)
        {
            return;
        }
        block.x = old.displayX;
        block.y = old.displayY;
        block.AssignBoardCell(old);
        old.AttachBlock(block);
        block.PlayMakeAnimation();
        block.SetInvincible(GameEngineConfig.INVINCIBLE_TIME);
    }

    /// <summary>Only disposal: the truck has already left its cell.</summary>
    public override void SetTerminate(bool iscollect) => SetReadyToDispose();

    private void StartPreCollectStep()
    {
        _enumGeneralState = E_BlockState.CUSTOMSTATE;
        StartFirstStep(CollectStep.PreFirst);
    }

    private void StartCollectStep()
    {
        _bFinishStepDone = false;
        StartFirstStep(CollectStep.MoveFirst);
    }

    private void StartFirstStep(CollectStep step)
    {
        _step = step;
        var cell = boardcell;
        if (cell is not null)
        {
            cell.board.OnPop(cell, this);
        }
        PlaySound(E_SoundType.OBSTACLE_TRUCK_OUT);
        if (!PlayClip(CLIP_COLLECT_1, false))
        {
            // A clip that will not report its end must not hold the truck: go straight on.
            OnCollectStepComplete();
        }
    }

    public override void OnAnimationCompleteForSkeleton(TrackEntry entry)
    {
        if (_step != CollectStep.None)
        {
            OnCollectStepComplete();
            return;
        }
        base.OnAnimationCompleteForSkeleton(entry);
    }

    private void OnCollectStepComplete()
    {
        switch (_step)
        {
            case CollectStep.PreFirst:
            case CollectStep.MoveFirst:
                _step = _step == CollectStep.PreFirst ? CollectStep.PreSecond : CollectStep.MoveSecond;
                if (_goSkin is not null)
                {
                    GameBoardDisplayManager.Instance.AddOuterEffect(_goSkin);
                }
                if (!PlayClip(CLIP_COLLECT_2, false))
                {
                    OnCollectStepComplete();
                }
                break;
            case CollectStep.PreSecond:
                _step = CollectStep.None;
                PlayClip(CLIP_COLLECT_2, true);
                SetStableState();
                break;
            case CollectStep.MoveSecond:
                OnFinishStep2AnimationComplete();
                break;
        }
    }

    /// <summary>The drive-off: the truck leaves its cell and heads off the board.</summary>
    private void OnFinishStep2AnimationComplete()
    {
        _step = CollectStep.None;
        PlayClip(CLIP_OUT, true);
        var cell = boardcell;
        if (cell is not null)
        {
            cell.DetachBlock();
            cell.board.onEmpty(cell);
            cell.DispatchEvent(E_BoardCellEvent.JACKINTHEBOX_REMOVED, this);
            boardcell = null;
        }
        _bFinishStepDone = true;
        SetCustomTargetMove(_fx + DRIVE_OFF_DISTANCE * _v2Direction.col, _fy + DRIVE_OFF_DISTANCE * _v2Direction.row,
            GameEngineConfig.MERGE_VELOCITY, DRIVE_OFF_ACCELERATION, 0f);
        PlaySound(E_SoundType.OBSTACLE_TRUCK_OUT2);
    }

    public override void OnAnimationComplete()
    {
        if (_bStateAnimationPlaying)
        {
            _bStateAnimationPlaying = false;
        }
        if (_bReachDeadEnd)
        {
            return;
        }
        if (_enumGeneralState == E_BlockState.OBSTACLEACTION)
        {
            PlayMoveAnimation();
        }
        else if (_enumGeneralState == E_BlockState.STABLE)
        {
            PlayIdleAnimation();
        }
    }

    public override void Destroy()
    {
        _step = CollectStep.None;
        base.Destroy();
        if (_picReadyEffect is not null)
        {
            IngameObjectPoolManager.Instance.ReleaseItem(_picReadyEffect);
            _picReadyEffect = null;
            _goReadyEffect = null;
        }
    }

    /// <summary>One step of a charged move without the waiting and ring rules.</summary>
    public void Move()
    {
        var target = CellAhead(boardcell);
        if (_intCount > 0 && target is not null && target.IsJackInTheBoxable() && boardcell is not null)
        {
            _intCount -= 1;
            var old = boardcell;
            MoveToTargetPosition(target);
            CreateNewNormalBlockOnOldPosition(old);
        }
    }

    public void ClearCount() => _intCount = 0;

    public bool IsInAction() => _enumGeneralState == E_BlockState.OBSTACLEACTION;

    public void PlayCollectAnimation() => _bStateAnimationPlaying = PlayClip(CLIP_COLLECT_1, false);

    public override string GetIdleAnimationName() => _property.animation_idle + "_" + distance;

    public override string GetIdleAnimationForSkeleton() => _strAnimationBase + CLIP_IDLE;

    public override string GetPopAnimationNameForSkeleton() => _strAnimationBase + _property.animation_pop + "1";

    /// <summary>The cell one step along the heading from <paramref name="from"/>; none off the board.</summary>
    private BoardCell? CellAhead(BoardCell? from)
        => from?.board.getBoardCellByPos(from.Col + _v2Direction.col, from.Row + _v2Direction.row);

    /// <summary>A clip of this heading on the skeleton; true when it will report its end.</summary>
    private bool PlayClip(string word, bool loop) => PlaySkeletonClip(_strAnimationBase + word, loop);
}
