namespace Pralinovia;

/// <summary>
/// The colour bomb a run of five makes. It never pops like the other specials: a swap fires it, and any other hit
/// ignites it in place; either way it starts the rainbow skill and waits on its cell, held by that skill, until
/// the skill calls <see cref="SetDone"/>. It counts once for its goal however it went off: at the hit when a skill
/// ignited it, at <see cref="SetDone"/> when a swap fired it.
/// </summary>
public class WildBlock : SpecialBlockBase
{
    /// <summary>The block has been taken off the board.</summary>
    public bool isDone;

    public WildBlock() : base(E_Blocktype.WILD, Properties.COLORBOMB_BLOCK) { }

    /// <summary>The usual reading, except that the colour is always 0: the rainbow chooses its colour.</summary>
    public override void SetParam(GameBoardObjectParameter? param)
    {
        base.SetParam(param);
        color = 0;
    }

    public override void SetSkin()
    {
        base.SetSkin();
        if (GameState.Instance.IsLevelStarted)
        {
            PlayMakeSound();
            PlayMakeAnimation();
        }
    }

    /// <summary>
    /// The end of a user swap fires the bomb on the colour it was given; no match search follows, and the block
    /// stays held on its cell for its skill.
    /// </summary>
    public override void SetSwapStateComplete()
    {
        _goSwapEffect?.SetActive(false);
        var cell = boardcell;
        if (cell is not null)
        {
            PlayPopSound();
            BoardOf(cell)?.OnSpecialPop(cell, this);
            SetHoldBySkill();
        }
        CountScore(false);
    }

    /// <summary>
    /// Any hit but a swap: the base pop starts the rainbow at once (a cover takes the hit instead); a bomb now
    /// popping takes a drop-table colour and stays held on its cell, its pop time no longer running.
    /// </summary>
    public void IgniteBySkill()
    {
        SetPop(false, false);
        if (_enumGeneralState != E_BlockState.POPPING)
        {
            return;
        }
        color = GameState.Instance.PickColorFromDropTable();
        if (boardcell is not null)
        {
            SetHoldingBySkillState();
        }
    }

    public override void SetPopByLineRemove(SkillLineRemove? skill) => IgniteCarpeted(skill?.IsCarpet ?? false);

    public override void SetPopByBomb(SkillBomb? skill) => IgniteBySkill();

    public override void SetPopByBomb2(SkillBomb2? skill) => IgniteCarpeted(skill?.IsCarpet ?? false);

    public override void SetPopByFinale() => IgniteBySkill();

    public override void SetPopByMarble() => IgniteBySkill();

    public override void SetPopByRainbow() => IgniteBySkill();

    public override void SetPopBySkill() => IgniteBySkill();

    public override void SetPopByHammer() => IgniteBySkill();

    public override void SetPopByETC() => IgniteBySkill();

    /// <summary>
    /// Called once by the rainbow skill when it ends: the bomb leaves its cell. A bomb that a swap fired still has its
    /// health and is counted now; one a skill ignited was counted at its hit.
    /// </summary>
    public void SetDone()
    {
        if (isDone)
        {
            return;
        }
        var cell = boardcell;
        if (cell is not null)
        {
            if (health > 0)
            {
                BoardOf(cell)?.OnPop(cell, this);
            }
            LeaveCell();
        }
        isDone = true;
        health = 0;
        SetReadyToDispose();
    }

    /// <summary>The rainbow reads the carpet flag from its origin block, so it holds while the skill starts.</summary>
    private void IgniteCarpeted(bool carpet)
    {
        IsPopBySomthingCarpeted = carpet;
        try
        {
            IgniteBySkill();
        }
        finally
        {
            IsPopBySomthingCarpeted = false;
        }
    }
}
