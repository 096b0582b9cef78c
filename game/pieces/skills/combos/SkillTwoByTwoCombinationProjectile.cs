/*
 * Ignite builds the plane, starts its clip, picks a target and starts one tween per axis. The
 * tween and the clip each raise their own flag, and UpdateMe does nothing until both are up. It
 * then hits the target cell, launches the carried skill and ends. The target's homing mark is held
 * from launch until landing, or until Destroy if the flight is cut short.
 */
namespace Pralinovia;

/// <summary>
/// An older carrying plane that the plane combinations no longer launch (they use
/// <see cref="SkillTwoByTwoCombinationProjectile2"/>): a frame-animated plane that moves straight to its target
/// in 0.2 s and there sets off what it carries, the line pair hitting the target cell too.
/// </summary>
public class SkillTwoByTwoCombinationProjectile : GameSkillBase
{
    public const string TEMPLATE = "PLANE";
    public const string CLIP = "FLY";
    public const float FLIGHT_SECONDS = 0.2f;

    private BoardCell? _origin;
    private E_Blocktype _combinedtype;
    private BoardCell? _bcTarget;
    private GameObject? _effect;
    private bool _bThrowingComplete;
    private bool _bEffectComplete;

    public bool IsCarpet;

    public SkillTwoByTwoCombinationProjectile(Board board) : base(board) { }

    public BoardCell? target => _bcTarget;

    public void SetSkill(BoardCell origin, E_Blocktype combinedtype, bool iscarpet)
    {
        _origin = origin;
        _combinedtype = combinedtype;
        IsCarpet = iscarpet;
    }

    public override void Ignite()
    {
        isIgnited = true;
        var origin = _origin!;
        var template = ResourceManager.Instance.GetByStr(TEMPLATE);
        // An unknown name gives template 0, which is no plane; an empty object keeps the flight going.
        var effect = template is not null && template.name == TEMPLATE ? EngineObject.Instantiate(template) : new GameObject(TEMPLATE);
        _effect = effect;
        GameBoardDisplayManager.Instance.AddOuterEffect(effect);
        effect.transform.localPosition = new Vector3(origin.displayX, origin.displayY, 0f);
        var animator = effect.GetComponentInChildren<Animator>();
        if (animator is not null && animator.HasState(CLIP) && animator.gameObject.activeInHierarchy)
        {
            QuorvintAnimationManager.PlayAnimator(animator, CLIP, () => _bEffectComplete = true);
        }
        else
        {
            // With no clip to play no callback will come, so the flag is raised here; otherwise
            // UpdateMe would wait forever.
            _bEffectComplete = true;
        }
        _bcTarget = _board.GetHommingTarget(IsCarpet);
        // Without a target the skill ends before any tween starts, and the plane already on
        // display is left for Destroy to remove.
        if (_bcTarget is null)
        {
            isDone = true;
            return;
        }
        _bcTarget.isTargetingByHomming = true;
        // Only the X tween reports arrival; the Y tween has the same length, easing and stepping,
        // so one signal serves both.
        Tween.To(() => effect.transform.localPosition.X, v => Move(v, null), _bcTarget.displayX, FLIGHT_SECONDS)
            .Eased(Ease.InExpo).InFixedStep().Bind(this).OnComplete(() => _bThrowingComplete = true);
        Tween.To(() => effect.transform.localPosition.Y, v => Move(null, v), _bcTarget.displayY, FLIGHT_SECONDS)
            .Eased(Ease.InExpo).InFixedStep().Bind(this);
    }

    /// <summary>
    /// Both tweens write the same position, so a null axis keeps its current value: Move(300, null)
    /// changes X alone. The check covers a tween that ticks after the object is gone.
    /// </summary>
    private void Move(float? px, float? py)
    {
        if (_effect is not null && EngineObject.Exists(_effect))
        {
            var p = _effect.transform.localPosition;
            _effect.transform.localPosition = new Vector3(px ?? p.X, py ?? p.Y, p.Z);
        }
    }

    public override void UpdateMe(float dt)
    {
        // A clip longer than the 0.2 s flight delays the hit until it ends.
        if (!isIgnited || isDone || !_bThrowingComplete || !_bEffectComplete)
        {
            return;
        }
        var cell = _bcTarget!;
        SkillUtil.Glow(cell);
        if (IsCarpet)
        {
            SkillUtil.LayCarpet(cell);
        }
        cell.block?.SetPop(false, false);
        var skills = GameSkillManager.Instance;
        // The follow-up plane carries NORMAL, which matches no case here, so a plane of that kind
        // only pops its target and the chain stops.
        switch (_combinedtype)
        {
            case E_Blocktype.VERTICAL:
                skills.AddVerticalRemoveSkill(_board, cell, false, IsCarpet, 0f, 0f, false, false, false);
                skills.AddTwoByTwoCombinationProjectileSkill(_board, cell, E_Blocktype.NORMAL, IsCarpet);
                break;
            case E_Blocktype.HORIZONTAL:
                skills.AddHorizontalRemoveSkill(_board, cell, false, IsCarpet, 0f, 0f, false, false, false);
                skills.AddTwoByTwoCombinationProjectileSkill(_board, cell, E_Blocktype.NORMAL, IsCarpet);
                break;
            case E_Blocktype.BOMB:
                skills.AddBombSkill2(_board, cell, IsCarpet);
                skills.AddTwoByTwoCombinationProjectileSkill(_board, cell, E_Blocktype.NORMAL, IsCarpet);
                break;
        }
        isDone = true;
        GameEffectManager.Instance.ShakeBoard(false, GameEffectManager.BLAST_SHAKE_STRENGTH);
        cell.isTargetingByHomming = false;
    }

    public override void Destroy()
    {
        Tween.KillAll(this);
        // After landing UpdateMe has already cleared the mark, and another plane may have set it
        // again since, so it is cleared here only for an unfinished flight.
        if (_bcTarget is not null && !isDone)
        {
            _bcTarget.isTargetingByHomming = false;
        }
        if (_effect is not null && EngineObject.Exists(_effect))
        {
            GameBoardDisplayManager.Instance.RemoveOuterEffect(_effect);
            EngineObject.Destroy(_effect);
        }
        _effect = null;
    }
}
