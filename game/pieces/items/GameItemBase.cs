namespace Pralinovia;

/// <summary>
/// An in-game item the player spends from stock during a level, outside the swap rules and without a move.
/// The turn engine hands it the next tapped cell and waits until it is done and the board has settled.
/// </summary>
public class GameItemBase
{
    public enum E_ItemsType
    {
        NONE = -1,
        ITEM_IDX_BOOSTER_PACK_WILD = 0,
        ITEM_IDX_BOOSTER_PACK_BOMB = 1,
        ITEM_IDX_BOOSTER_PACK_PLANE = 2,
        ITEM_IDX_SINGLE_HAMMER = 3,
        ITEM_IDX_CROSS_BOMB = 4,
    }

    public static readonly string[] strNames = ["Color Bomb", "Bomb", "Pinwheel", "Magic Wand", "Cross Bomb"];

    public E_ItemsType _type = E_ItemsType.NONE;
    public PoolItemContainer? _poolItem;
    public GameObject? _actionEffect;
    public bool IsDone;
    public bool IsRunning;

    public static string GetName(int index) => strNames[index];

    /// <summary>The effect instance's skeletal animation while the item holds one.</summary>
    protected SkeletonAnimation? Skeleton => _actionEffect?.GetComponent<SkeletonAnimation>();

    /// <summary>
    /// Takes the item's effect from the in-game pool and lays it over the cell, in front of the board at the
    /// board's scale, then plays its first clip once with the handler hooked to its end.
    /// </summary>
    protected void PlaceEffect(string template, BoardCell target, float? z, string clip, Action<TrackEntry> onComplete)
    {
        _poolItem = IngameObjectPoolManager.Instance.GetItem(template);
        _actionEffect = _poolItem.GetItem();
        var t = _actionEffect.transform;
        t.SetParent(GameSceneEffectManager.Instance.transform, false);
        t.localScale = new Vector3(GameEngineConfig.TEST_SCALE);
        var at = target.GetWorldPosition();
        t.localPosition = z is { } depth ? new Vector3(at.X, at.Y, depth) : at;
        if (Skeleton is { } skeleton)
        {
            skeleton.AnimationState.Complete += onComplete;
            skeleton.AnimationState.SetAnimation(0, clip, false);
        }
        else
        {
            // A build without the effect's template still finishes the item.
            onComplete(null!);
        }
    }

    /// <summary>Unhooks a completion handler and plays the next clip once with another hooked.</summary>
    protected void Chain(Action<TrackEntry> done, Action<TrackEntry> next, string clip)
    {
        if (Skeleton is not { } skeleton)
        {
            next(null!);
            return;
        }
        skeleton.AnimationState.Complete -= done;
        skeleton.AnimationState.Complete += next;
        skeleton.AnimationState.SetAnimation(0, clip, false);
    }

    /// <summary>Unhooks the given completion handlers from the effect, when it is still held.</summary>
    protected void Unhook(Action<TrackEntry> first, Action<TrackEntry> second)
    {
        if (Skeleton is { } skeleton)
        {
            skeleton.AnimationState.Complete -= first;
            skeleton.AnimationState.Complete -= second;
        }
    }

    /// <summary>Gives the item's display object back to the pool.</summary>
    public virtual void Destroy()
    {
        if (_poolItem is not null)
        {
            IngameObjectPoolManager.Instance.ReleaseItem(_poolItem);
            _poolItem = null;
            _actionEffect = null;
        }
    }

    public virtual void Cancel() => Destroy();

    /// <summary>True when the item accepts the cell and starts working on it.</summary>
    public virtual bool TryExecute(Board board, BoardCell target) => true;

    public virtual bool ValidateTarget(BoardCell target) => false;
}
