namespace Pralinovia;

/// <summary>
/// The plain coloured candy. Its skeleton shows the sub-skin of its colour; a candy without a colour takes one
/// from the level's drop table. A match scores it through match resolution, so its own score counts only when a
/// skill pops it.
/// </summary>
public class NormalBlock : BlockBase
{
    public NormalBlock() : base(E_Blocktype.NORMAL, Properties.NORMAL_BLOCK) { }

    public override void SetParam(GameBoardObjectParameter? param)
    {
        base.SetParam(param);
        if (color == 0)
        {
            color = GameState.Instance.PickColorFromDropTable();
        }
    }

    /// <summary>The parameters as written, without the drop-table pick.</summary>
    public override void SetParam_Editor(GameBoardObjectParameter? param) => base.SetParam(param);

    public override string GetSkinName() => _property.skinnamebase;

    public override void SetSkin()
    {
        base.SetSkin();
        if (ApplyColorSkin())
        {
            PlayIdleAnimation();
        }
    }

    /// <summary>A fresh skin after the colour changed, put back at the cell's point and the row's depth.</summary>
    public override void RefreshSkin()
    {
        if (_goSkin is not null)
        {
            UnhookSkinAnimation();
            ReleaseSkin();
        }
        TakeSkin(GameBoardDisplayManager.LAYER_BLOCK, _property.isSkeletal);
        ApplyColorSkin();
        PlayIdleAnimation();
        if (boardcell is not null)
        {
            x = boardcell.displayX;
            y = boardcell.displayY;
            z = boardcell.Row * GameEngineConfig.OFFSET_ROW_Z;
        }
    }

    public override void PlayExternalPopAnimation()
    {
        if (health == 0)
        {
            GameEffectManager.Instance.AddNormalPopEffect(x, y, color);
        }
    }

    public override void CountScore(bool byskill)
    {
        if (byskill && health == 0)
        {
            AddScore(_property.baseScore);
        }
    }

    private bool ApplyColorSkin()
    {
        if (!_bIsAnimationControlledBySkeleton || _skeletonSkin is null || !_skeletonSkin.valid)
        {
            return false;
        }
        _skeletonSkin.skeleton.SetSkin(Properties.GetNormalSubSkinName(color));
        return true;
    }
}
