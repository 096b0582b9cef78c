namespace Pralinovia;

/// <summary>
/// The grouped obstacle: its colour is its group. Breaking one member releases the whole group, wave by wave from
/// neighbour to neighbour, and a wave that finds no neighbour of the group jumps to a random member elsewhere.
/// Only the member broken by a hit counts for goals and score.
/// </summary>
public class GamchoBlock : BlockBase
{
    public const string RELEASE_CLIP = "RELEASE";

    private bool _bReleased;

    public GamchoBlock() : base(E_Blocktype.GAMCHO, Properties.GAMCHO_BLOCK) { }

    /// <summary>The base skin, its centre coloured by the group (a pooled skin may have shown another group or faded).</summary>
    public override void SetSkin()
    {
        base.SetSkin();
        if (_goSkin?.transform.Find(GamchoSkin.CORE_PATH)?.gameObject.GetComponent<SpriteRenderer>() is { } core)
        {
            core.color = GamchoSkin.GroupColour(color);
        }
    }

    /// <summary>Released by its group, or done breaking.</summary>
    public bool isReleased => _bReleased;

    /// <summary>
    /// Taken by its group's wave: gone after a short delay without sound, score or goal report. Refused when
    /// already released, of another group, or already breaking for good.
    /// </summary>
    public bool Release(int groupid)
    {
        if (_bReleased || groupid != color || (_enumGeneralState == E_BlockState.POPPING && health <= 0))
        {
            return false;
        }
        health = 0;
        _bReleased = true;
        _enumGeneralState = E_BlockState.POPPING;
        _fStateTimer = GameEngineConfig.GAMCHO_RELEASE_DELAY_TIME;
        _bStateAnimationPlaying = PlayFrameClip(RELEASE_CLIP, false);
        return true;
    }

    public override void SetPoppingStateComplete()
    {
        if (_bReleased)
        {
            HandleReleasedComplete();
        }
        else
        {
            HandlePopComplete();
        }
    }

    public void HandlePopComplete()
    {
        if (health > 0)
        {
            base.SetPoppingStateComplete();
            if (!_bStateAnimationPlaying)
            {
                PlayIdleAnimation();
            }
            return;
        }
        _bReleased = true;
        ReleaseGroup();
        LeaveCell();
        SetReadyToDispose();
    }

    public void HandleReleasedComplete()
    {
        ReleaseGroup();
        LeaveCell();
        SetReadyToDispose();
    }

    /// <summary>The next wave: the group's neighbours, or else one member anywhere on the board.</summary>
    private void ReleaseGroup()
    {
        var cell = boardcell;
        var released = false;
        if (cell is not null)
        {
            var near = cell.listNearBoardCell;
            for (var i = 0; i < near.Count; i++)
            {
                if (near[i].block is GamchoBlock member && member.Release(color))
                {
                    released = true;
                }
            }
        }
        if (!released)
        {
            ReleaseGlobalGamcho();
        }
    }

    public void ReleaseGlobalGamcho()
    {
        var board = BoardOf(boardcell);
        if (board is null)
        {
            return;
        }
        var members = board.GetBlocksByType(E_Blocktype.GAMCHO);
        if (members.Count == 0)
        {
            return;
        }
        Utility.ShuffleList(members);
        foreach (var member in members)
        {
            if (member is GamchoBlock gamcho && gamcho.Release(color))
            {
                return;
            }
        }
    }

    public override string GetIdleAnimationName() => _property.animation_idle + "_" + health;

    public override string GetPopAnimationName() => _property.animation_pop + "_" + health;
}
