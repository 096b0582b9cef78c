namespace Pralinovia;

/// <summary>
/// Base of the special blocks (the two lines, bomb, bonus bombs, colour bomb, plane, toy ball). A special that
/// goes off starts its skill through the board: at the hit that takes its health to 0, or, for post-affect kinds,
/// when its pop time has run out, just before it leaves its cell.
/// </summary>
public class SpecialBlockBase : BlockBase
{
    public SpecialBlockBase(E_Blocktype type, BlockPropertyBase property) : base(type, property) { }

    public override void SetPoppingState()
    {
        base.SetPoppingState();
        if (IsPostAffect() || _enumGeneralState != E_BlockState.POPPING || health > 0 || boardcell is null)
        {
            return;
        }
        var cell = boardcell;
        var board = BoardOf(cell);
        board?.OnSpecialPop(cell, this);
        isPopByUser = false;
        board?.OnPoppedBySkill(cell);
    }

    public override void SetPoppingStateComplete()
    {
        if (IsPostAffect() && health <= 0 && boardcell is not null)
        {
            BoardOf(boardcell)?.OnSpecialPop(boardcell, this);
            isPopByUser = false;
        }
        base.SetPoppingStateComplete();
    }

    public override void SetPopByUser()
    {
        isPopByUser = true;
        base.SetPopByUser();
    }

    public bool IsActivatableByDoubleClick() => _property is SpecialBlockPropertyBase { isActivatableByDoubleClick: true };

    public bool IsPostAffect() => _property is SpecialBlockPropertyBase { isPostAffect: true };
}
