/*
 * Checks that a board fitted to a wide window is scaled again when the window size changes, by
 * resizing the headless host under a running level and reading the scale of the board container's
 * parent.
 */
using Pralinovia.Engine;
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Screens.Ingame;

[Collection(AppCollection.Name)]
public sealed class BoardFitterTests
{
    private static HeadlessHost Host => (HeadlessHost)EngineRuntime.Current.Host;

    private static void Resize(int width, int height) => (Host.ScreenWidth, Host.ScreenHeight) = (width, height);

    [Fact]
    public void A_board_grown_in_a_wide_window_is_fitted_again_as_the_window_turns_narrow_and_back()
    {
        // The record has five columns and three rows, matching the 5 and 3 given to
        // BoardFit.Scale. The window is sized in prepare, so the level starts wide.
        using var level = TestLevel.Start(TestLevel.Record("""
            R G B Y P
            G B Y P R
            B Y P R G
            """), prepare: () => Resize(1920, 1080));
        var holder = GameEngine.BOARD_CONTAINER!.transform.parent!;
        level.Engine.gameObject.AddComponent<BoardFitter>();
        var wide = BoardFit.Scale(5, 3, 1920, 1080);
        Assert.True(wide > BoardFit.PHONE_SCALE);
        Assert.Equal(wide, holder.localScale.X, 3);

        // Nothing calls the fitter directly: it has to notice the new size while the level runs.
        Resize(720, 1280);
        level.RunUntilStable();
        Assert.Equal(BoardFit.PHONE_SCALE, holder.localScale.X, 3);
        Assert.Equal(BoardFit.PHONE_SCALE, GameEngineConfig.TEST_SCALE, 3);

        Resize(1920, 1080);
        level.RunUntilStable();
        Assert.Equal(wide, holder.localScale.X, 3);
    }
}
