namespace Pralinovia;

/// <summary>
/// One small macaron thrown from a bring-down macaron at a candy: it flies for 1 s and, on landing, puts a new
/// block of its colour where the candy was, keeping the candy's cover. The candy goes without counting as popped.
/// A candy that is no longer on its cell of the level in play when the throw lands (the level was released, or
/// it was taken off) is left alone; the throw finishes either way.
/// </summary>
public class ColorBombProjectile : GameSkillBase
{
    public const string TEMPLATE = MakalonBlock.CLIP_BASE;
    public const string CLIP_SUFFIX = "GOAL2";
    public const float FLIGHT_SECONDS = 1f;
    private const int TRACK = 0;
    private const int LINE_KINDS = 2;

    private Vector2 _origin;
    private BlockBase? _target;
    private E_Blocktype _combinedtype;
    private int _intColor;
    private PoolItemContainer? _poolItem;
    private GameObject? _effect;
    private BlockBase? _newblock;

    public ColorBombProjectile(Board board) : base(board) { }

    /// <summary>The block made at landing; none before, and none when the candy had gone.</summary>
    public BlockBase? newblock => _newblock;

    public BlockBase? target => _target;

    /// <summary>The flying macaron while it is in the air.</summary>
    public GameObject? effect => _effect;

    public void SetSkill(float x, float y, BlockBase target, E_Blocktype combinedtype, int color)
    {
        _origin = new Vector2(x, y);
        _target = target;
        _combinedtype = combinedtype;
        _intColor = color;
    }

    /// <summary>The flight clip of a macaron of the colour; the plain one outside 1 to 6.</summary>
    public static string ClipFor(int color) => MakalonBlock.CLIP_BASE + Properties.GetColorSuffix(color) + CLIP_SUFFIX;

    public override void Ignite()
    {
        isIgnited = true;
        _target!.countTargeted++;
        _poolItem = IngameObjectPoolManager.Instance.GetItem(TEMPLATE);
        var effect = _poolItem.GetItem();
        _effect = effect;
        GameBoardDisplayManager.Instance.AddOuterEffect(effect);
        effect.transform.localPosition = new Vector3(_origin.X, _origin.Y, 0f);
        var skeleton = effect.GetComponentInChildren<SkeletonAnimation>();
        var clip = ClipFor(_intColor);
        if (skeleton?.skeletonData?.FindAnimation(clip) is not null)
        {
            skeleton.enabled = true;
            skeleton.AnimationState.SetAnimation(TRACK, clip, true);
        }
        SkillUtil.Fly(effect, SetLocalX, SetLocalY, _target.x, _target.y, FLIGHT_SECONDS, this, OnLanded);
    }

    private void SetLocalX(float value) => SkillUtil.SetLocalX(_effect, value);

    private void SetLocalY(float value) => SkillUtil.SetLocalY(_effect, value);

    private void OnLanded()
    {
        if (_poolItem is not null)
        {
            ReleaseFlight();
            ChangeTarget();
        }
        isDone = true;
    }

    private void ChangeTarget()
    {
        var old = _target!;
        old.countTargeted--;
        if (!SkillUtil.IsOnBoardInPlay(old, _board))
        {
            return;
        }
        var type = _combinedtype;
        if (type is E_Blocktype.VERTICAL or E_Blocktype.HORIZONTAL)
        {
            type = Rng.Range(0, LINE_KINDS) == 0 ? E_Blocktype.VERTICAL : E_Blocktype.HORIZONTAL;
        }
        _newblock = SkillUtil.ReplaceKeepingCover(old.boardcell!, old, type, new GameBoardObjectParameter { C = _intColor });
        GameEffectManager.Instance.AddColorBombPopEffect(old.x, old.y);
    }

    private void ReleaseFlight()
    {
        if (_poolItem is not null)
        {
            IngameObjectPoolManager.Instance.ReleaseItem(_poolItem);
            _poolItem = null;
            _effect = null;
        }
    }

    public override void UpdateMe(float dt) { }

    /// <summary>Also the end of a throw cut short by the level's release: the macaron goes back, nothing changes.</summary>
    public override void Destroy()
    {
        Tween.KillAll(this);
        ReleaseFlight();
        isDone = true;
    }
}
