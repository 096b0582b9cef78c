using Pralinovia.Tests.Game.Board.Objects;

namespace Pralinovia.Tests.Game.Pieces.Skills;

/// <summary>
/// Fixed steps taken by hand on a held board: the managers in the engine's order, after one app frame of the
/// step's length so that tweens and clips move on with them. The turn engine itself stays suspended.
/// </summary>
public static class SkillSteps
{
    public const float STEP = PieceBoard.STEP;

    public static void Step(PieceBoard board, int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            board.Run(STEP);
            GameBoardManager.Instance.UpdateMe(STEP);
            GameEffectManager.Instance.UpdateMe(STEP);
            GameSkillManager.Instance.UpdateMe(STEP);
            board.Board.UpdateMe(STEP);
        }
    }

    /// <summary>Steps until the condition holds; the number of steps taken, or -1 after <paramref name="limit"/>.</summary>
    public static int StepUntil(PieceBoard board, Func<bool> condition, int limit = 1000)
    {
        for (int i = 1; i <= limit; i++)
        {
            Step(board);
            if (condition())
            {
                return i;
            }
        }
        return -1;
    }
}
