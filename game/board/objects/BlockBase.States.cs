namespace Pralinovia;

/// <summary>The general state of a block: its per-step handling, its setters and the terminations.</summary>
public partial class BlockBase
{
    public virtual void UpdateGeneralState(float delta)
    {
        switch (_enumGeneralState)
        {
            case E_BlockState.POPPING:
                UpdatePoppingState(delta);
                break;
            case E_BlockState.SWAP:
                UpdateSwapState(delta);
                break;
            case E_BlockState.MERGING:
                UpdateMergingState(delta);
                break;
            case E_BlockState.INVINCIBLE:
                UpdateInvincibleState(delta);
                break;
            case E_BlockState.FAKESWAP:
                UpdateFakeSwapState(delta);
                break;
            case E_BlockState.OBSTACLEACTION:
                UpdateObstacelActionState(delta);
                break;
            case E_BlockState.STABLE:
                UpdateStableState(delta);
                break;
            case E_BlockState.HOLDINGBYSKILL:
                UpdateHoldingBySkillState(delta);
                break;
        }
    }

    /// <summary>A block at rest has nothing to count down.</summary>
    public void UpdateStableState(float delta) { }

    /// <summary>A held block waits for the skill to let it go; time does not end the hold.</summary>
    public void UpdateHoldingBySkillState(float delta) { }

    /// <summary>Resting needs no ending work.</summary>
    public void SetStableStateComplete() { }

    /// <summary>The hold ends through <see cref="SetUnholdBySkill"/>, not by itself.</summary>
    public void SetHoldingBySkillStateComplete() { }

    /// <summary>The pop time runs out in the step in which the timer goes below 0.</summary>
    public void UpdatePoppingState(float delta)
    {
        if (RunDown(ref _fStateTimer, delta))
        {
            SetPoppingStateComplete();
        }
    }

    public void UpdateInvincibleState(float delta)
    {
        if (RunDown(ref _fStateTimer, delta))
        {
            SetInvincibleStateComplete();
        }
    }

    public void SetStableState() => _enumGeneralState = E_BlockState.STABLE;

    /// <summary>Off the board for good: the registry disposes the block once its clip has ended.</summary>
    public virtual void SetReadyToDispose()
    {
        _enumGeneralState = E_BlockState.READYTODISPOSE;
        StopAlphaScale();
    }

    /// <summary>A short time in which nothing hits the block; 0 takes the usual length.</summary>
    public virtual void SetInvincible(float timer) => SetInvincibleState(timer);

    public void SetInvincibleState(float timer)
    {
        _enumGeneralState = E_BlockState.INVINCIBLE;
        _fStateTimer = timer == 0f ? GameEngineConfig.INVINCIBLE_TIME : timer;
    }

    public void SetInvincibleStateComplete()
    {
        _enumGeneralState = E_BlockState.STABLE;
        CheckDrop();
    }

    /// <summary>Only a block at rest becomes untouchable by an outside hold.</summary>
    public virtual void SetInvinsibleByExternal()
    {
        if (_enumGeneralState == E_BlockState.STABLE)
        {
            _enumGeneralState = E_BlockState.INVINCIBLEBYEXTERNAL;
        }
    }

    public virtual void SetUninvinsibleByExternal()
    {
        if (_enumGeneralState == E_BlockState.INVINCIBLEBYEXTERNAL)
        {
            _enumGeneralState = E_BlockState.STABLE;
        }
    }

    /// <summary>A skill holds the block where it is, from any state.</summary>
    public virtual void SetHoldBySkill() => SetHoldingBySkillState();

    public void SetHoldingBySkillState() => _enumGeneralState = E_BlockState.HOLDINGBYSKILL;

    public virtual void SetUnholdBySkill()
    {
        if (_enumGeneralState == E_BlockState.HOLDINGBYSKILL)
        {
            _enumGeneralState = E_BlockState.STABLE;
        }
    }

    public void SetReserved() => SetReserverdState();

    public void SetReserverdState() => _enumGeneralState = E_BlockState.RESERVED;

    public void SetReleased()
    {
        if (_enumGeneralState == E_BlockState.RESERVED)
        {
            _enumGeneralState = E_BlockState.STABLE;
        }
    }

    public void SetSwapState() => _enumGeneralState = E_BlockState.SWAP;

    public void SetMergingState() => _enumGeneralState = E_BlockState.MERGING;

    public void SetFakeSwapState() => _enumGeneralState = E_BlockState.FAKESWAP;

    /// <summary>Stops (or allows again) further motion and drops.</summary>
    public virtual void SetSuspendMoving(bool value) => _bSuspendMoving = value;

    public void SetObstacelActionState() => _enumGeneralState = E_BlockState.OBSTACLEACTION;

    public virtual void SetObstacelActionStateComplete() => _enumGeneralState = E_BlockState.STABLE;

    /// <summary>One step of an obstacle's own action; the base has none and ends it at once.</summary>
    public virtual void UpdateObstacelActionState(float delta) => SetObstacelActionStateComplete();

    /// <summary>
    /// Takes the block off the board as if popped, without clip or pop time: its cover is counted and goes, the
    /// pop is reported (and a special's skill starts), and the cell is emptied.
    /// </summary>
    public virtual void SetSoftTerminate()
    {
        if (_layered is not null)
        {
            var cover = _layered;
            if (cover.block is not null)
            {
                DetachBlockLayered();
                cover.DetachFromBlock();
            }
            _layered = null;
            cover.SetReadyToDispose();
        }
        PlayExternalPopAnimation();
        var cell = boardcell;
        if (cell is not null)
        {
            var board = BoardOf(cell);
            board?.OnPop(cell, this);
            if (this is SpecialBlockBase special)
            {
                board?.OnSpecialPop(cell, special);
            }
            LeaveCell();
        }
        _bStateAnimationPlaying = false;
        SetReadyToDispose();
    }

    /// <summary>
    /// Takes the block off the board without clip or pop time; with <paramref name="iscollect"/> it counts for the
    /// goals and the score. Its own skill does not start. A cover on it goes with it.
    /// </summary>
    public virtual void SetTerminate(bool iscollect)
    {
        var cell = boardcell;
        if (cell is not null)
        {
            if (iscollect)
            {
                BoardOf(cell)?.OnPop(cell, this);
                health = 0;
                CountScore(false);
            }
            LeaveCell();
        }
        if (_layered is not null)
        {
            // Without this the cover would keep its block from ever being disposed.
            _layered.DetachFromBlock();
            _layered.SetReadyToDispose();
            _layered = null;
        }
        _bStateAnimationPlaying = false;
        SetReadyToDispose();
    }
}
