using Pralinovia.Tests.Game.Board.Objects;

namespace Pralinovia.Tests.Game.Pieces.Obstacles;

/// <summary>
/// Steps a held board for the obstacle tests: one app frame (clips run) with each board-object step. A frame is a
/// little shorter than a step, so a clip never ends sooner than it would in play.
/// </summary>
public static class ObstaclePlay
{
    private const double FRAME = 1.0 / 60;

    public static void For(PieceBoard level, float seconds)
    {
        for (var t = 0f; t < seconds; t += PieceBoard.STEP)
        {
            level.Run(FRAME);
            level.Tick();
        }
    }

    /// <summary>Steps until the board objects are all at rest, or fails after a long while.</summary>
    public static void UntilStable(PieceBoard level, float limit = 20f)
    {
        for (var t = 0f; t < limit; t += PieceBoard.STEP)
        {
            level.Run(FRAME);
            level.Tick();
            if (GameBoardManager.Instance.IsStable())
            {
                return;
            }
        }
        throw new TimeoutException("The board objects did not come to rest.");
    }

    public static string ClipOf(AbstractGameBoardObject piece) =>
        piece.skeletonSkin!.AnimationState.GetCurrent(0)?.animation?.name ?? "";

    public static CollectData Goal(PieceBoard level) => level.State.collectTargets[0];
}
