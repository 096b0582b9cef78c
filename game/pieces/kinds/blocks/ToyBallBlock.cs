namespace Pralinovia;

/// <summary>
/// The toy ball: hit or swapped, it rolls cell by cell in one direction, popping what it passes, bounces back from
/// another ball and sends that one on, and vanishes where it can roll no further. Nothing in the game makes one
/// yet: the factory has no case for it and the level format no letter.
/// </summary>
public class ToyBallBlock : SpecialBlockBase, IRollingBlock
{
    public const string ROLL_CLIP = "ROLL";

    /// <summary>A diagonal step is longer by this much, so a diagonal roll keeps the same pace.</summary>
    private const float DIAGONAL_FACTOR = 1.4142135f;

    /// <summary>Each step of a finale roll is drawn from [0, this) less one.</summary>
    private const int FINALE_STEP_DRAW = 4;

    private Board? _board;
    private BoardCell? _currentPosition;
    private BoardCell? _currentTargetPosition;
    private bool _bAlreadyCurrentTargetAffected;
    private Vector2 _v2RollingDir;
    private int _intMovingFrame;
    private int _intRollingRemainCount;

    public ToyBallBlock() : base(E_Blocktype.TOYBALL, new ToyBallBlockProperty()) { }

    public Vector2 rollingDirection => _v2RollingDir;

    public int rollingRemainCount => _intRollingRemainCount;

    public override void SetSkin()
    {
        base.SetSkin();
        PlayMakeAnimation();
    }

    /// <summary>Only a ball at rest rolls; a cover on it takes the hit instead.</summary>
    public void SetRoll(float x, float y, int count)
    {
        if (_layered is not null)
        {
            _layered.SetPop();
            return;
        }
        if (_enumGeneralState != E_BlockState.STABLE || _enumMovingState != E_BlockMovingState.IDLE || boardcell is null)
        {
            return;
        }
        _intRollingRemainCount = count;
        _v2RollingDir = new Vector2(x, y);
        _currentPosition = boardcell;
        _board = boardcell.board;
        _intMovingFrame = 0;
        SetNextRoll(true);
    }

    public void SetRollByToyBall(float x, float y, int count) => SetRoll(x, y, count);

    public override void SetPopByLineRemove(SkillLineRemove? skill)
    {
        if (skill is null)
        {
            return;
        }
        var d = SkillLineRemove.DirectionOf(skill.direction);
        SetRoll(d.X, d.Y, GameEngineConfig.MARBLE_ROLLING_COUNT);
    }

    public override void SetPopByFinale()
    {
        int dx, dy;
        do
        {
            dx = Rng.Range(0, FINALE_STEP_DRAW) - 1;
            dy = Rng.Range(0, FINALE_STEP_DRAW) - 1;
        }
        while (dx == 0 && dy == 0);
        SetRoll(dx, dy, GameEngineConfig.MARBLE_ROLLING_COUNT);
    }

    public override void SetPopByBomb(SkillBomb? skill) { }

    public override void SetPopByMarble() { }

    public override void SetPopByRainbow() { }

    public override void PlayPopAnimation() { }

    public string GetMarbleRollingAnimationName() => string.Empty;

    public override void UpdateMe(float delta)
    {
        UpdateAlphaScale(delta);
        UpdateMstate(delta);
        if (_enumGeneralState == E_BlockState.ROLLING)
        {
            UpdateMarbleRollingState(delta);
            return;
        }
        UpdateGeneralState(delta);
    }

    private BoardCell? Offset(BoardCell? from, Vector2 dir)
        => from is null || _board is null ? null : _board.getBoardCellByPos(from.Col + (int)dir.X, from.Row + (int)dir.Y);

    public void SetNextRoll(bool notyetrolled)
    {
        var target = Offset(_currentPosition, _v2RollingDir);
        if (target is { isUsing: true, block: ToyBallBlock other } && other != this)
        {
            other.SetRoll(_v2RollingDir.X, _v2RollingDir.Y, GameEngineConfig.MARBLE_ROLLING_COUNT);
            _intRollingRemainCount = GameEngineConfig.MARBLE_ROLLING_COUNT;
            _v2RollingDir = -_v2RollingDir;
            target = Offset(_currentPosition, _v2RollingDir);
            if (target is null || !target.isUsing || target.block is ToyBallBlock)
            {
                FinishRoll(notyetrolled);
                return;
            }
        }
        if (target is { isUsing: true } && _intRollingRemainCount > 0)
        {
            _currentTargetPosition = target;
            _bAlreadyCurrentTargetAffected = false;
            var speed = GameEngineConfig.MARBLE_MOVE_VELOCITY;
            if (_v2RollingDir.X != 0f && _v2RollingDir.Y != 0f)
            {
                speed *= DIAGONAL_FACTOR;
            }
            SetCustomTargetMove(target.displayX, target.displayY, speed, 0f, 0f);
            _enumGeneralState = E_BlockState.ROLLING;
            PlayFrameClip(ROLL_CLIP, true);
            return;
        }
        FinishRoll(notyetrolled);
    }

    private void FinishRoll(bool notyetrolled)
    {
        if (notyetrolled)
        {
            _currentPosition?.tile?.PlayGlow();
        }
        SetRollDone();
    }

    /// <summary>Rolling: the block it leaves is popped once, and the next cell is taken when the move ends.</summary>
    public void UpdateMarbleRollingState(float delta)
    {
        if (_enumMovingState == E_BlockMovingState.IDLE)
        {
            SetMarbleRollingStateComplete();
            return;
        }
        if (_bAlreadyCurrentTargetAffected || _currentPosition is null)
        {
            return;
        }
        _bAlreadyCurrentTargetAffected = true;
        _intMovingFrame += 1;
        var here = _currentPosition.block;
        if (here is not null && here != this && _currentPosition.IsPoppable())
        {
            here.SetPopByMarble();
        }
        _currentPosition.tile?.PlayGlow();
    }

    public void SetMarbleRollingStateComplete()
    {
        _intRollingRemainCount -= 1;
        var target = _currentTargetPosition;
        if (target is not null)
        {
            target.tile?.PlayGlow();
            if (target.block is not null && target.block != this && target.IsPoppable())
            {
                target.block.SetPopByMarble();
            }
        }
        LeaveCell();
        _currentPosition = target;
        SetNextRoll(false);
    }

    /// <summary>The roll is over: the ball goes off where it stands.</summary>
    public void SetRollDone()
    {
        var cell = boardcell ?? _currentPosition;
        if (cell is not null)
        {
            cell.board.OnSpecialPop(cell, this);
        }
        LeaveCell();
        PlayPopAnimation();
        SetReadyToDispose();
    }

    /// <summary>A ball that has rolled on from its cell still counts as where it now stands.</summary>
    public override void SetCustomTargetMStateComplete()
    {
        if (_enumGeneralState == E_BlockState.ROLLING)
        {
            SetIdleMState();
            return;
        }
        base.SetCustomTargetMStateComplete();
    }
}
