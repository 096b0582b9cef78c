namespace Pralinovia;

/// <summary>
/// Hits on a block. A pop takes one health, plays the pop clip and sound and holds the block in POPPING for a
/// short time; only a pop that takes the health to 0 counts for the goals and the score, and the block leaves
/// when its pop time runs out. A covered block passes every hit to its cover. Each cause has its own entry point
/// so that kinds can react to some causes differently.
/// </summary>
public partial class BlockBase
{
    /// <summary>
    /// The one pop. <paramref name="affectnear"/> passes the hit on to the neighbours (a match); <paramref name="byskill"/>
    /// tells that a skill made it, which sends the popped-by-skill notice to the neighbours.
    /// </summary>
    public virtual void SetPop(bool affectnear, bool byskill)
    {
        if (!ReceivesHit())
        {
            return;
        }
        SetPoppingState();
        var cell = boardcell;
        if (cell is not null && _property.isPopAffectNear)
        {
            var board = BoardOf(cell);
            if (affectnear)
            {
                board?.OnAffectNear(cell);
            }
            if (byskill)
            {
                board?.OnPoppedBySkill(cell);
            }
        }
        PlayExternalPopAnimation();
        CountScore(byskill);
    }

    /// <summary>
    /// The gate of every hit: a popping block ignores it, a cover takes it, a block without health ignores it. True
    /// when the block itself takes the hit.
    /// </summary>
    private bool ReceivesHit()
    {
        if (_enumGeneralState == E_BlockState.POPPING)
        {
            return false;
        }
        if (_layered is not null)
        {
            _layered.SetPop();
            return false;
        }
        return health > 0;
    }

    public virtual void SetPopByLineRemove(SkillLineRemove? skill) => PopCarpeted(skill?.IsCarpet ?? false, false, true);

    public virtual void SetPopByBomb(SkillBomb? skill) => PopCarpeted(skill?.IsCarpet ?? false, false, false);

    public virtual void SetPopByBomb2(SkillBomb2? skill) => PopCarpeted(skill?.IsCarpet ?? false, false, true);

    public virtual void SetPopByFinale() => SetPop(false, false);

    public virtual void SetPopByMarble() => SetPop(false, true);

    public virtual void SetPopByRainbow() => SetPop(true, true);

    public virtual void SetPopBySkill() => SetPop(false, true);

    public virtual void SetPopByUser() => SetPop(false, false);

    public virtual void SetPopByHammer() => SetPop(false, false);

    public virtual void SetPopByCombine() => SetPop(false, true);

    public virtual void SetPopByETC() => SetPop(false, false);

    /// <summary>Only the bonus bombs answer the engine's call.</summary>
    public virtual void SetPopByEngine() { }

    /// <summary>
    /// A pop from a skill that may lay carpet: the flag holds during the call only, so a special set off by it hands
    /// the carpet on to the skill it starts.
    /// </summary>
    protected void PopCarpeted(bool carpet, bool affectnear, bool byskill)
    {
        IsPopBySomthingCarpeted = carpet;
        try
        {
            SetPop(affectnear, byskill);
        }
        finally
        {
            IsPopBySomthingCarpeted = false;
        }
    }

    /// <summary>A neighbour's pop: the cover takes it when its record says so, else the block when its record does.</summary>
    public virtual void SetAffectedByNear()
    {
        if (_layered is not null && _layered.IsAffectableByNear())
        {
            _layered.SetPop();
            return;
        }
        if (_property.isAffectableByNear)
        {
            SetPop(false, false);
        }
    }

    /// <summary>A neighbour popped by a skill: as <see cref="SetAffectedByNear"/> with the skill flags of the records.</summary>
    public void SetAffectedByPoppedBySkill()
    {
        if (_layered is not null && _layered.IsAffectableByNearPoppedBySkill())
        {
            _layered.SetPop();
            return;
        }
        if (_property.isAffectableByNearPoppedBySkill)
        {
            SetPop(false, false);
        }
    }

    public virtual void SetPoppingState()
    {
        _enumGeneralState = E_BlockState.POPPING;
        _fStateTimer = GameEngineConfig.POP_DELAY_TIME + _property.extraPopDelay;
        PlayPopAnimation();
        PlayPopSound();
        TakeOneHealth();
    }

    /// <summary>One health less; at 0 the block falls no further and the board hears of the pop.</summary>
    private void TakeOneHealth()
    {
        health -= 1;
        if (health <= 0)
        {
            _bSuspendMoving = true;
            if (boardcell is not null)
            {
                BoardOf(boardcell)?.OnPop(boardcell, this);
            }
        }
    }

    /// <summary>At health 0 the block leaves its cell; with health left it falls on when it can and rests.</summary>
    public virtual void SetPoppingStateComplete()
    {
        if (health <= 0)
        {
            LeaveCell();
            SetReadyToDispose();
            return;
        }
        var cell = boardcell;
        if (cell is not null)
        {
            var next = BoardUtil.FindDropToBoardCell(cell.dropToRouteVertices);
            if (next is not null && IsDroppableState() && !_bSuspendMoving)
            {
                SetDropTo(next);
            }
        }
        _enumGeneralState = E_BlockState.STABLE;
    }

    /// <summary>The kind's own pop effect; none in the base.</summary>
    public virtual void PlayExternalPopAnimation() { }

    public virtual void PlayMakeSound() => PlaySound(_property.SFX_MAKE);

    public virtual void PlayPopSound() => PlaySound(_property.SFX_POP);

    public virtual void PlayBounceSound() => PlaySound(_property.SFX_BOUNCE);

    /// <summary>Adds the base score when the health is exactly 0.</summary>
    public virtual void CountScore(bool byskill)
    {
        if (health == 0)
        {
            AddScore(_property.baseScore);
        }
    }
}
