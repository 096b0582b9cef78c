namespace Pralinovia;

/// <summary>
/// The plane of a plane combination: it flies like the plain homing plane, a little slower, and on landing pops
/// its target and sets off what it carries there (a line pair or a bomb blast), after which a plain plane takes
/// off from the target. A plane that finds no target ends at once and carries nothing anywhere.
/// </summary>
public class SkillTwoByTwoCombinationProjectile2 : GameSkillBase
{
    public const float SPEED = 900f;

    private BoardCell? _bcOrigin;
    private E_Blocktype _combinedtype;
    private string _intAnimationKey = string.Empty;
    private PlaneFlight? _flight;

    public bool IsCarpet;

    public SkillTwoByTwoCombinationProjectile2(Board board) : base(board) { }

    public E_Blocktype combinedType => _combinedtype;

    public string animationKey => _intAnimationKey;

    public PlaneFlight? flight => _flight;

    public BoardCell? target => _flight?.target;

    public void SetSkill(BoardCell origin, E_Blocktype combinedtype, bool iscarpet)
    {
        _bcOrigin = origin;
        _combinedtype = combinedtype;
        IsCarpet = iscarpet;
        _intAnimationKey = KeyOf(combinedtype, iscarpet);
    }

    /// <summary>The clip suffix: what the plane carries, and whether it lays carpet.</summary>
    public static string KeyOf(E_Blocktype carried, bool carpet) => carried switch
    {
        E_Blocktype.VERTICAL or E_Blocktype.HORIZONTAL => carpet ? "5" : "2",
        E_Blocktype.BOMB => carpet ? "6" : "3",
        _ => carpet ? "4" : string.Empty,
    };

    public override void Ignite()
    {
        _flight = new PlaneFlight(_board, SPEED, _intAnimationKey);
        _flight.InitEffect(_bcOrigin!);
        if (!_flight.Launch(_bcOrigin!, IsCarpet))
        {
            isDone = true;
        }
        SkillUtil.PlaySound(E_SoundType.BLOCK_PLANE_LAUNCH);
    }

    public override void UpdateMe(float dt)
    {
        if (isDone || _flight is null)
        {
            return;
        }
        if (_flight.UpdateMe(dt))
        {
            isDone = true;
            CheckComplete();
        }
    }

    private void CheckComplete()
    {
        var cell = _flight!.target!;
        cell.isTargetingByHomming = false;
        SkillUtil.Glow(cell);
        if (IsCarpet)
        {
            SkillUtil.LayCarpet(cell);
        }
        DoFinalAction(cell);
        _flight.ClearTarget();
        isDone = true;
        GameEffectManager.Instance.ShakeBoard(false, GameEffectManager.BLAST_SHAKE_STRENGTH);
        GameEffectManager.Instance.AddPlaneFinalPopEffect(cell.displayX, cell.displayY);
    }

    private void DoFinalAction(BoardCell cell)
    {
        cell.block?.SetPop(false, false);
        var skills = GameSkillManager.Instance;
        switch (_combinedtype)
        {
            case E_Blocktype.VERTICAL:
                skills.AddVerticalRemoveSkill(_board, cell, false, IsCarpet, 0f, 0f, true, false, false);
                break;
            case E_Blocktype.HORIZONTAL:
                skills.AddHorizontalRemoveSkill(_board, cell, false, IsCarpet, 0f, 0f, true, false, false);
                break;
            case E_Blocktype.BOMB:
                skills.AddBombSkill2(_board, cell, IsCarpet);
                break;
            default:
                return;
        }
        skills.AddTwoByTwoCombinationProjectileSkill(_board, cell, E_Blocktype.NORMAL, IsCarpet);
    }

    public override void Destroy()
    {
        _flight?.Release();
        _flight = null;
    }
}
