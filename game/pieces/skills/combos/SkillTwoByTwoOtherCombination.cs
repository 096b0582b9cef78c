namespace Pralinovia;

/// <summary>
/// A plane swapped with a line or a bomb: the four cells next to the meeting cell pop and one plane takes off
/// that carries the other special's effect to its target.
/// </summary>
public class SkillTwoByTwoOtherCombination : TwoByTwoCombinationBase
{
    private E_Blocktype _combinedtype;

    public SkillTwoByTwoOtherCombination(Board board) : base(board) { }

    public E_Blocktype combinedType => _combinedtype;

    protected override E_SoundType IgniteSound => E_SoundType.BLOCK_COMBINATION_MATCH;

    protected override void OnSetSkill(BlockBase master, BlockBase slave)
    {
        _combinedtype = master.type == E_Blocktype.BOOMERANG ? slave.type : master.type;
    }

    // The burst shows on the meeting cell itself, whichever block moved.
    protected override (float x, float y) BurstPosition(BlockBase slave, BoardCell? origin) =>
        (origin?.displayX ?? slave.x, origin?.displayY ?? slave.y);

    protected override void PlayCombineAction(BoardCell origin)
    {
        HitNeighbours(origin.listNearBoardCell);
        GameSkillManager.Instance.AddTwoByTwoCombinationProjectileSkill(_board, origin, _combinedtype, IsCarpet);
    }
}
