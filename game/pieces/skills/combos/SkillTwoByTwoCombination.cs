namespace Pralinovia;

/// <summary>
/// Two planes swapped together: the eight cells around the meeting cell pop and three ordinary planes take off.
/// </summary>
public class SkillTwoByTwoCombination : TwoByTwoCombinationBase
{
    public const int PLANES = 3;

    public SkillTwoByTwoCombination(Board board) : base(board) { }

    protected override E_SoundType IgniteSound => E_SoundType.BLOCK_COMBINATION_DOUBLE_2X2;

    protected override void PlayCombineAction(BoardCell origin)
    {
        HitNeighbours(origin.listNearBoardCell);
        HitNeighbours(origin.listDiagnalBoardCell);
        GameEffectManager.Instance.AddPlaneTakeOffEffect(origin.displayX, origin.displayY, true);
        for (int i = 0; i < PLANES; i++)
        {
            GameSkillManager.Instance.AddNormalPlaneSkill(_board, origin, IsCarpet, true);
        }
    }
}
