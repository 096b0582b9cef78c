namespace Pralinovia;

/// <summary>
/// The bring-down macaron: falls and swaps like a candy but nothing pops it; only a cover on it takes hits. When
/// it comes to rest on a bring-down destination it starts its skill, stays held while that runs, and is then
/// collected for the bring-down goal.
/// </summary>
public class MakalonBlock : BlockBase
{
    public const string CLIP_BASE = "MAKARON";

    protected string _strAnimationBase = CLIP_BASE;

    public MakalonBlock() : base(E_Blocktype.MAKALON, Properties.MAKALON_BLOCK) { }

    /// <summary>"MAKARON" and the colour's suffix: the prefix of every clip of this macaron.</summary>
    public string animationBase => _strAnimationBase;

    /// <summary>A colour of 0 is drawn from the level's drop table.</summary>
    public override void SetParam(GameBoardObjectParameter? param)
    {
        base.SetParam(param);
        if (color == 0)
        {
            color = GameState.Instance.PickColorFromDropTable();
        }
        _strAnimationBase = CLIP_BASE + Properties.GetColorSuffix(color);
    }

    public override void SetParam_Editor(GameBoardObjectParameter? param) => base.SetParam(param);

    public override void SetPop(bool affectnear, bool byskill) => SetPopOnlyLayered();

    public override void SetPopByLineRemove(SkillLineRemove? skill) => SetPopOnlyLayered();

    public override void SetPopByBomb(SkillBomb? skill) => SetPopOnlyLayered();

    public override void SetPopByBomb2(SkillBomb2? skill) => SetPopOnlyLayered();

    public override void SetPopByMarble() => SetPopOnlyLayered();

    /// <summary>Only a cover on the macaron can be hit; an uncovered one is untouched.</summary>
    public void SetPopOnlyLayered() => _layered?.SetPop();

    public override void SetDropMStateComplete()
    {
        if (boardcell is { isBringdownDestination: true })
        {
            StopAlphaScale();
            FinalAction();
            SetIdleMState();
            return;
        }
        base.SetDropMStateComplete();
    }

    public override void SetCustomTargetMStateComplete()
    {
        if (boardcell is { isBringdownDestination: true })
        {
            FinalAction();
            SetIdleMState();
            return;
        }
        base.SetCustomTargetMStateComplete();
    }

    public override void SetSwapStateComplete()
    {
        if (boardcell is { isBringdownDestination: true })
        {
            _goSwapEffect?.SetActive(false);
            z = boardcell.Row * GameEngineConfig.OFFSET_ROW_Z;
            FinalAction();
            SetIdleMState();
            return;
        }
        base.SetSwapStateComplete();
    }

    /// <summary>At its destination: held while its skill runs, which ends by collecting it.</summary>
    public void FinalAction()
    {
        var cell = boardcell;
        if (cell is null)
        {
            return;
        }
        PlayPopSound();
        // Held first: the skill may be done with the macaron before this call returns.
        SetHoldBySkill();
        GameSkillManager.Instance.AddBringDownColorBombSkill(cell.board, cell, this);
    }

    /// <summary>Called by the bring-down skill when it ends.</summary>
    public void SetDone() => Collect();

    public void Collect()
    {
        var state = GameState.Instance;
        state.bringdownCountOnBoard -= 1;
        state.bringdownCollectedAtThisTurn = true;
        SetIdleMState();
        var cell = boardcell;
        if (cell is not null)
        {
            cell.board.OnPop(cell, this);
            LeaveCell();
        }
        SetReadyToDispose();
    }

    public override void PlayBounceAnimationForSkeleton()
    {
        if (_skeletonSkin is null)
        {
            return;
        }
        _bStateAnimationPlaying = PlaySkeletonClip(_strAnimationBase + _property.animation_bounce, false);
        _layered?.PlayBounceAnimation();
    }

    public override string GetIdleAnimationName() => _property.animation_idle + "_" + color;

    public override string GetIdleAnimationForSkeleton() => _strAnimationBase + _property.animation_idle;
}
