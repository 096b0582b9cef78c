/*
 * Runs one use of the item as two clips, the end of each driving the next step. TryExecute stores
 * the board and cell and starts the first clip; its end does the board work and starts the second,
 * whose end sets IsDone. IsRunning is not reset here, so an instance accepts one target only.
 */
namespace Pralinovia;

/// <summary>
/// The cross bomb: it lands on one cell, pops what lies there with a plain pop, and sends scissor line
/// removes north, south, west and east from it; it is done once its burst has played.
/// </summary>
public class CrossHammerGameItem : GameItemBase
{
    public const string POOL_KEY = "BOOSTER3";
    public const string CLIP_TARGETING = "TARGETING";
    public const string CLIP_MOVE = "MOVE";
    public const float EFFECT_Z = -70f;
    public const float LINE_SPEED = 1000f;

    public Board? _board;
    public BoardCell? _bcTarget_;

    private readonly Action<TrackEntry> _onTargetingDone;
    private readonly Action<TrackEntry> _onMoveDone;

    public CrossHammerGameItem()
    {
        _type = E_ItemsType.ITEM_IDX_CROSS_BOMB;
        _onTargetingDone = OnEffectComplete;
        _onMoveDone = OnMoveDone;
    }

    public override bool ValidateTarget(BoardCell target) => target.IsCrossHammerAble();

    public override bool TryExecute(Board board, BoardCell target)
    {
        if (IsRunning || !ValidateTarget(target))
        {
            return false;
        }
        // Stored before PlaceEffect, which without a skeleton calls the handler at once, so the
        // item can be done before this method returns.
        _board = board;
        _bcTarget_ = target;
        IsRunning = true;
        PlaceEffect(POOL_KEY, target, EFFECT_Z, CLIP_TARGETING, _onTargetingDone);
        return true;
    }

    private void OnEffectComplete(TrackEntry _)
    {
        var cell = _bcTarget_;
        var board = _board;
        if (cell is not null && board is not null)
        {
            cell.block?.SetPop(false, false);
            bool carpet = cell.IsCarpetSourceable();
            var skills = GameSkillManager.Instance;
            skills.AddVerticalRemoveSkill(board, cell, true, carpet, LINE_SPEED, 0f, true, true, true);
            skills.AddHorizontalRemoveSkill(board, cell, true, carpet, LINE_SPEED, 0f, true, true, true);
        }
        // Chained even when the cell or board is null, since only OnMoveDone sets IsDone.
        Chain(_onTargetingDone, _onMoveDone, CLIP_MOVE);
        if (cell is not null)
        {
            GameEffectManager.Instance.AddScissorStartEffect(cell.displayX, cell.displayY);
        }
    }

    private void OnMoveDone(TrackEntry _)
    {
        Unhook(_onTargetingDone, _onMoveDone);
        IsDone = true;
    }

    public override void Destroy()
    {
        // Must precede the base call, which clears _actionEffect; after that Unhook finds no
        // skeleton and the pooled effect would keep this item's handlers.
        Unhook(_onTargetingDone, _onMoveDone);
        base.Destroy();
    }
}
