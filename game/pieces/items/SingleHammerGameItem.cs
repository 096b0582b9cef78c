namespace Pralinovia;

/// <summary>
/// The single hammer: it aims at one cell, swings, and at the end of the swing smashes what lies there
/// with the hammer's own pop (each kind may answer it its own way); on a bare cell it hits the tile's cover.
/// </summary>
public class SingleHammerGameItem : GameItemBase
{
    public const string POOL_KEY = "BOOSTER1";
    public const string CLIP_TARGETING = "TARGRTING";
    public const string CLIP_CLEAN = "CLEAN";

    public BoardCell? _bcTarget_;

    private readonly Action<TrackEntry> _onTargetingDone;
    private readonly Action<TrackEntry> _onCleanDone;

    public SingleHammerGameItem()
    {
        _type = E_ItemsType.ITEM_IDX_SINGLE_HAMMER;
        _onTargetingDone = OnTargetingDone;
        _onCleanDone = OnCleanDone;
    }

    public override bool ValidateTarget(BoardCell target) => target.IsSingleHammerAble();

    public override bool TryExecute(Board board, BoardCell target)
    {
        if (IsRunning || !ValidateTarget(target))
        {
            return false;
        }
        _bcTarget_ = target;
        IsRunning = true;
        PlaceEffect(POOL_KEY, target, null, CLIP_TARGETING, _onTargetingDone);
        return true;
    }

    private void OnTargetingDone(TrackEntry _) => Chain(_onTargetingDone, _onCleanDone, CLIP_CLEAN);

    private void OnCleanDone(TrackEntry _)
    {
        Unhook(_onTargetingDone, _onCleanDone);
        IsDone = true;
        var cell = _bcTarget_;
        if (cell is null)
        {
            return;
        }
        if (cell.block is { } block)
        {
            block.SetPopByHammer();
        }
        else
        {
            cell.tile?.SetPopByHammer();
        }
    }

    public override void Destroy()
    {
        Unhook(_onTargetingDone, _onCleanDone);
        base.Destroy();
    }
}
