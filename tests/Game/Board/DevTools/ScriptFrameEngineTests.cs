/*
 * Feeds elapsed time by hand to a disabled ScriptFrameEngine and checks its frame count and
 * leftover time.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board.DevTools;

[Collection(AppCollection.Name)]
public sealed class ScriptFrameEngineTests
{
    [Fact]
    public void Frames_step_at_their_rate_and_a_large_backlog_is_dropped()
    {
        using var app = new TestApp();
        var stepper = new GameObject("stepper").AddComponent<ScriptFrameEngine>();
        stepper.enabled = false;
        stepper.ScriptFramePerSecond = 50;

        // At 50 frames a second a frame takes 0.02, so 0.05 gives two frames and leaves 0.01.
        stepper.Advance(0.05f);
        Assert.Equal(2, stepper.lastScriptFrameCount);
        Assert.Equal(0.01f, stepper.unhandledDeltaTime, 4);

        // The pending 1.01 would make 50 frames, but one runs and the rest is discarded.
        stepper.Advance(1f);
        Assert.Equal(1, stepper.lastScriptFrameCount);
        Assert.Equal(0f, stepper.unhandledDeltaTime, 4);
    }
}
