/*
 * Runs tweens and timelines inside a real headless app and checks values, callback times and
 * lifetime. A test gets its app and a single moving piece from Start, builds tweens through the
 * fluent calls, advances the game clock by frames, then compares the transform and the handles.
 * Runs that need exact sums use frames of 0.125 s, while the others use 1/60 s. The app's clock,
 * log and tween runner are reached through static members, so the class joins the collection that
 * does not run in parallel.
 */
namespace Pralinovia.Tests.Engine.Tweening;

[Collection(AppCollection.Name)]
public sealed class TweenTests
{
    /// <summary>
    /// Seconds per frame at 60 frames a second, so a quarter second is 15 frames.
    /// </summary>
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// Boots an app and loads an empty scene before creating the piece, so that the piece is made
    /// while a scene is active. The caller owns the app and must dispose it, which each test does
    /// with a using declaration.
    /// </summary>
    private static (TestApp App, Transform Piece) Start(Vector3 at = default)
    {
        var app = new TestApp();
        app.LoadScene("S", _ => { });
        var piece = new GameObject("piece").transform;
        piece.localPosition = at;
        return (app, piece);
    }

    /// <summary>
    /// Takes the frame length from the caller. Frames of 0.125 s are exact in binary, so samples
    /// fall precisely on the halves and quarters of a pass.
    /// </summary>
    private static void Run(TestApp app, double seconds, double frame) => app.Host.Run(app.Runtime, seconds, frame);

    // Steps whole frames until the game clock reaches the time.
    private static void RunTo(TestApp app, double seconds)
    {
        // The target is a reading of the app's clock, not a duration, so successive calls name
        // later times. The small slack stops a clock that rounding left just under the target from
        // getting one frame too many.
        while (Time.time < seconds - 1e-9)
        {
            app.Step(Frame);
        }
    }

    [Fact]
    public void A_delayed_eased_move_reads_its_start_after_the_delay_and_lands_exactly_at_its_end_time()
    {
        var (app, piece) = Start(new Vector3(0, 0, 0));
        using var _ = app;
        var events = new List<string>();
        // The callbacks note the game time, so the list proves both their order and the frame they
        // ran in.
        var move = piece.TweenLocalMove(new Vector3(10, 20, 0), 0.5f).Delayed(0.25f).Eased(Ease.OutBack)
            .OnStart(() => events.Add($"start {Time.time:0.000}"))
            .OnComplete(() => events.Add($"done {Time.time:0.000}"));

        RunTo(app, 0.2);
        Assert.Empty(events);
        piece.localPosition = new Vector3(2, 0, 0); // moved during the delay: the tween starts from here

        // At 0.5 s the tween is 0.25 s into its 0.5 s, halfway. OutBack gives about 1.0877 there,
        // so X is 2 + 8 * 1.0877 = 10.70 and Y is 21.75, both beyond the target.
        RunTo(app, 0.5);
        var overshoot = Easing.Evaluate(Ease.OutBack, 0.5f);
        Assert.Equal(2 + 8 * overshoot, piece.localPosition.X, 3);
        Assert.Equal(20 * overshoot, piece.localPosition.Y, 3);

        // One frame before the end the tween must still be running and off its target, so the next
        // step alone has to do the landing.
        RunTo(app, 0.75 - Frame);
        Assert.True(move.IsActive);
        Assert.NotEqual(new Vector3(10, 20, 0), piece.localPosition);

        app.Step(Frame);
        Assert.Equal(new Vector3(10, 20, 0), piece.localPosition);
        Assert.False(move.IsActive);
        Assert.Equal(new[] { "start 0.250", "done 0.750" }, events);

        // Further frames must not fire either callback again.
        app.Run(0.5);
        Assert.Equal(2, events.Count);
    }

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end_and_completes(bool complete, float x, int completions)
    {
        var (app, piece) = Start();
        using var _ = app;
        var done = 0;
        // Linear over one second to 10, so the kill at half a second finds X at 5. With complete
        // set, the same kill puts X at 10 and runs the callback.
        var move = piece.TweenLocalMoveX(10, 1f).Eased(Ease.Linear).OnComplete(() => done++);
        app.Run(0.5);
        move.Kill(complete);
        Assert.False(move.IsActive);
        Assert.Equal(x, piece.localPosition.X, 3);
        // Running past the planned end shows that a killed tween neither moves the piece nor
        // completes late.
        app.Run(1);
        Assert.Equal(x, piece.localPosition.X, 3);
        Assert.Equal(completions, done);
        move.Kill(true); // a finished handle does nothing
        Assert.Equal(completions, done);
    }

    [Fact]
    public void A_ping_pong_loop_goes_there_and_back_and_ends_on_its_last_pass()
    {
        var (app, piece) = Start();
        using var _ = app;
        var done = 0;
        // Three passes of one second go up, down and up again. An odd number of passes ends at the
        // far value, 4, and the callback runs once for the whole loop, not once a pass.
        var bob = piece.TweenLocalMoveY(4, 1f).Eased(Ease.Linear).Looped(3, LoopMode.PingPong).OnComplete(() => done++);
        var seen = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            // Four frames make half a second, so the samples fall on the middle and the end of
            // each pass.
            Run(app, 0.5, 0.125);
            seen.Add(MathF.Round(piece.localPosition.Y, 3));
        }
        Assert.Equal(new[] { 2f, 4f, 2f, 0f, 2f, 4f }, seen);
        Assert.False(bob.IsActive);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_restart_loop_jumps_back_and_an_endless_one_runs_until_killed_at_the_end_of_its_pass()
    {
        var (app, piece) = Start();
        using var _ = app;
        // A count of -1 loops without end. After 10.25 s the eleventh pass is a quarter done,
        // which is 90 of 360 degrees.
        var spin = piece.TweenLocalRotate(360, 1f).Eased(Ease.Linear).Looped(-1);
        Run(app, 10.25, 0.125);
        Assert.True(spin.IsActive);
        Assert.Equal(90f, piece.localAngle, 2);
        // An endless loop has no final value, so completing it means the end of the pass it is in.
        spin.Kill(true);
        Assert.Equal(360f, piece.localAngle, 2);
    }

    [Fact]
    public void Relative_moves_by_an_offset_and_one_axis_tweens_leave_the_other_axis_to_others()
    {
        var (app, piece) = Start(new Vector3(1, 1, 0));
        using var _ = app;
        // Relative turns the 2 into an offset from the start, 1 + 2 = 3, while the Y tween treats
        // -3 as the target itself. Both run at once on one position, so a tween that wrote the
        // whole vector would spoil the other's axis.
        piece.TweenLocalMoveX(2, 0.5f).Relative();
        piece.TweenLocalMoveY(-3, 1f).Eased(Ease.InQuad);
        app.Run(1);
        Assert.Equal(new Vector3(3, -3, 0), piece.localPosition);
    }

    [Fact]
    public void A_timeline_chains_joins_waits_and_calls_at_the_right_times()
    {
        var (app, piece) = Start();
        using var _ = app;
        var calls = new List<string>();
        // The move fills 0 to 0.5 s and the scale joins it at 0. The wait pushes the cursor to
        // 0.75 s, where the call sits, and the second move runs from there to 1.25 s. The child
        // placed at 0.1 s ends at 0.2 s and so adds nothing to the length.
        var tl = Tween.Timeline()
            .Then(piece.TweenLocalMoveX(4, 0.5f).Eased(Ease.Linear))
            .With(piece.TweenScale(2, 0.25f).Eased(Ease.Linear))
            .Wait(0.25f)
            .Call(() => calls.Add($"call {Time.time:0.00} x={piece.localPosition.X:0}"))
            .Then(piece.TweenLocalMoveX(8, 0.5f).Eased(Ease.Linear))
            .At(0.1f, Tween.To(() => 0f, _ => { }, 1f, 0.1f).OnStart(() => calls.Add($"inserted {Time.time:0.00}")))
            .OnComplete(() => calls.Add($"done {Time.time:0.00}"));
        Assert.Equal(1.25f, tl.Duration, 4);

        RunTo(app, 0.25);
        Assert.Equal(2f, piece.localPosition.X, 3);
        Assert.Equal(Vector3.One * 2, piece.localScale);

        // The second move is halfway at 1.0 s: from 4 towards 8 gives 6. Had it read its start
        // when the timeline was built, it would have run from 0 and given 4.
        RunTo(app, 1.0);
        // The second move starts from where the first one ended.
        Assert.Equal(6f, piece.localPosition.X, 3);

        RunTo(app, 1.25);
        Assert.Equal(8f, piece.localPosition.X, 3);
        Assert.False(tl.IsActive);
        // The inserted child was added last but reports first, since time decides the order and
        // not the order of adding.
        Assert.Equal(new[] { "inserted 0.10", "call 0.75 x=4", "done 1.25" }, calls);
    }

    [Fact]
    public void A_looping_timeline_rewinds_its_children_and_passes_its_calls_each_time()
    {
        var (app, piece) = Start();
        using var _ = app;
        var calls = 0;
        Tween.Timeline()
            .Then(piece.TweenLocalMoveX(1, 0.5f).Eased(Ease.Linear))
            .Then(piece.TweenLocalMoveX(3, 0.5f).Eased(Ease.Linear))
            .CallAt(0.5f, () => calls++)
            .Looped(2);
        // A quarter second into the second pass the first child is half done again, from 0 towards
        // 1. The call of this pass is due at 1.5 s, so the count is still 1.
        RunTo(app, 1.25);
        Assert.Equal(0.5f, piece.localPosition.X, 3);
        Assert.Equal(1, calls);
        RunTo(app, 2.0);
        Assert.Equal(3f, piece.localPosition.X, 3);
        Assert.Equal(2, calls);

        // Played back, the children return in reverse and end at the first one's start.
        Tween.Timeline()
            .Then(piece.TweenLocalMoveX(4, 0.5f).Eased(Ease.Linear))
            .Then(piece.TweenLocalMoveX(5, 0.5f).Eased(Ease.Linear))
            .Looped(2, LoopMode.PingPong);
        // This timeline starts at clock 2.0 with X at 3, where the previous one left it. It goes
        // 3, 4, 5 by 3.0 s and then back.
        RunTo(app, 3.0);
        Assert.Equal(5f, piece.localPosition.X, 3);
        // On the way back the second child is undone by 3.5 s, so at 3.75 s the first is halfway
        // from 4 to 3.
        RunTo(app, 3.75);
        Assert.Equal(3.5f, piece.localPosition.X, 3);
        RunTo(app, 4.0);
        Assert.Equal(3f, piece.localPosition.X, 3);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_returns_to_rest()
    {
        var rest = new Vector3(5, 5, 1);
        var strength = new Vector2(3, 1);
        var paths = new List<List<Vector3>>();
        // Each run boots a new app with the default seed, so the two recorded paths can be
        // compared value by value at the end.
        for (var run = 0; run < 2; run++)
        {
            var (app, piece) = Start(rest);
            using var _ = app;
            var path = new List<Vector3>();
            piece.TweenShakePosition(0.5f, strength, vibrato: 12, randomness: 180)
                .OnUpdate(() => path.Add(piece.localPosition));
            app.Run(1);
            Assert.Equal(rest, piece.localPosition);
            paths.Add(path);
        }
        var farthest = 0f;
        foreach (var p in paths[0])
        {
            var d = p - rest;
            Assert.Equal(0f, d.Z);
            // This is the ellipse equation with half-axes 3 and 1: the result is 1 on the edge and
            // less inside. An offset of (1.5, 0.5) gives 0.25 + 0.25 = 0.5.
            var reach = d.X * d.X / (strength.X * strength.X) + d.Y * d.Y / (strength.Y * strength.Y);
            Assert.True(reach <= 1f + 1e-4f, $"offset {d} is outside the strength");
            farthest = Math.Max(farthest, reach);
        }
        // A shake that never moved would pass the limit above. Since reach is squared, 0.25 stands
        // for half the strength.
        Assert.True(farthest > 0.25f, "the shake hardly moved");
        // One seed, one shake.
        Assert.Equal(paths[0], paths[1]);
    }

    [Fact]
    public void A_snapped_shake_moves_in_whole_units_and_a_punch_springs_back()
    {
        // X rests on a half, so the test can tell whole-unit offsets from whole-unit positions: an
        // offset of 1 puts the piece at 2.5.
        var rest = new Vector3(1.5f, 2, 0);
        var (app, piece) = Start(rest);
        using var _ = app;
        var offsets = new List<Vector3>();
        piece.TweenShakePosition(0.3f, 4f, vibrato: 6, snapping: true, fadeOut: false)
            .OnUpdate(() => offsets.Add(piece.localPosition - rest));
        app.Run(0.5);
        // Zero offsets would satisfy the rounding checks below, so at least one real movement is
        // required first.
        Assert.Contains(offsets, d => d != Vector3.Zero);
        Assert.All(offsets, d =>
        {
            Assert.Equal(MathF.Round(d.X), d.X);
            Assert.Equal(MathF.Round(d.Y), d.Y);
            Assert.True(d.Length() <= 4f);
        });

        piece.localScale = Vector3.One;
        var peak = 0f;
        piece.TweenPunchScale(new Vector3(0.5f, 0.5f, 0), 0.5f)
            .OnUpdate(() => peak = Math.Max(peak, piece.localScale.X));
        app.Run(1);
        Assert.Equal(Vector3.One, piece.localScale);
        // From a scale of 1 a punch of 0.5 may reach 1.5 at most, and must reach 1.2 to count as
        // visible.
        Assert.InRange(peak, 1.2f, 1.5f);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_ends_quietly()
    {
        var (app, piece) = Start();
        using var _ = app;
        // The counter is static and may already hold errors, so only its change during the test
        // matters.
        var errors = EngineLog.ErrorCount;
        var done = false;
        var sprite = piece.gameObject.AddComponent<SpriteRenderer>();
        var fade = sprite.TweenFade(0, 1f).OnComplete(() => done = true);
        var move = piece.TweenLocalMoveX(5, 1f).OnComplete(() => done = true);
        app.Run(0.25);
        // The object goes away a quarter of the way through both tweens, one on its transform and
        // one on its sprite component. They must end without their completion callbacks, without a
        // logged error and without staying on the runner's active list.
        EngineObject.Destroy(piece.gameObject);
        app.Run(1);
        Assert.False(fade.IsActive);
        Assert.False(move.IsActive);
        Assert.False(done);
        Assert.Equal(errors, EngineLog.ErrorCount);
        Assert.Equal(0, TweenRunner.Current.ActiveCount);
    }

    [Fact]
    public void KillAll_ends_the_tweens_of_an_object_and_its_components_only()
    {
        var (app, piece) = Start();
        using var _ = app;
        var other = new GameObject("other").transform;
        var group = piece.gameObject.AddComponent<CanvasGroup>();
        var completed = 0;
        piece.TweenLocalMoveX(5, 1f).OnComplete(() => completed++);
        group.TweenFade(0, 1f);
        // A value tween has no object of its own, so Bind is what lets KillAll find it.
        var valueTween = Tween.To(() => 0f, _ => { }, 1f, 1f).Bind(piece.gameObject);
        var keep = other.TweenLocalMoveX(5, 1f);
        var inTimeline = Tween.Timeline().Then(piece.TweenScale(2, 1f)).Then(other.TweenScale(2, 1f));
        app.Step(Frame);

        // The four are the move, the group's fade, the bound value tween and the piece's scale
        // inside the timeline. That last one jumps to 2, while the timeline stays active for its
        // other child.
        Assert.Equal(4, Tween.KillAll(piece.gameObject, complete: true));
        Assert.Equal(1, completed);
        Assert.Equal(0f, group.alpha);
        Assert.False(valueTween.IsActive);
        Assert.True(keep.IsActive);
        Assert.True(inTimeline.IsActive);
        Assert.Equal(Vector3.One * 2, piece.localScale);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_tween_still_completes_once()
    {
        var (app, piece) = Start();
        using var _ = app;
        var errors = EngineLog.ErrorCount;
        var echo = EngineLog.EchoToConsole;
        // The errors are provoked on purpose, so the console echo is turned off. It is a static
        // setting, so the finally block puts the old value back even when an assertion fails.
        EngineLog.EchoToConsole = false;
        try
        {
            var done = 0;
            piece.TweenLocalMoveX(1, 0.1f).OnUpdate(() => throw new InvalidOperationException("boom"))
                .OnComplete(() => done++);
            // Here the setter itself throws. The active count of zero below shows that this tween
            // also ends instead of staying on the runner.
            Tween.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 0.1f);
            app.Run(0.5);
            Assert.Equal(1, done);
            Assert.Equal(1f, piece.localPosition.X);
            Assert.True(EngineLog.ErrorCount > errors);
            Assert.Equal(0, TweenRunner.Current.ActiveCount);
        }
        finally
        {
            EngineLog.EchoToConsole = echo;
        }
    }

    [Fact]
    public void Pause_holds_a_tween_and_unscaled_tweens_run_while_the_game_is_paused()
    {
        var (app, piece) = Start();
        using var _ = app;
        var x = piece.TweenLocalMoveX(1, 1f).Eased(Ease.Linear).Pause();
        var held = new float[1];
        Tween.To(() => held[0], v => held[0] = v, 1f, 1f).Eased(Ease.Linear).Unscaled();
        // With game time stopped, only the unscaled tween can progress: half a second of its one
        // second gives 0.5.
        Time.timeScale = 0;
        Run(app, 0.5, 0.125);
        Assert.Equal(0.5f, held[0], 3);
        Assert.False(x.IsPlaying);
        Time.timeScale = 1;
        x.Play();
        Run(app, 0.5, 0.125);
        Assert.True(x.IsPlaying);
        // Half of a one-second move shows that the tween made no progress before Play.
        Assert.Equal(0.5f, piece.localPosition.X, 3);
    }

    [Fact]
    public void A_fixed_step_tween_moves_only_in_fixed_steps_and_is_current_inside_them()
    {
        var (app, piece) = Start();
        using var _ = app;
        Time.fixedDeltaTime = 0.02f;
        piece.TweenLocalMoveX(1, 0.2f).Eased(Ease.Linear).InFixedStep();
        // Half a fixed step has gathered, so nothing may move yet. The next 0.01 s completes one
        // step of 0.02 s, a tenth of the 0.2 s tween.
        app.Step(0.01);
        Assert.Equal(0f, piece.localPosition.X);
        app.Step(0.01);
        Assert.Equal(0.1f, piece.localPosition.X, 4);
        Run(app, 0.2, 0.01);
        Assert.Equal(1f, piece.localPosition.X);
    }

    [Fact]
    public void Finished_nodes_are_reused_and_an_old_handle_cannot_touch_the_new_tween()
    {
        var (app, piece) = Start();
        using var _ = app;
        var first = piece.TweenLocalMoveX(1, 0.1f);
        app.Run(0.25);
        Assert.False(first.IsActive);
        var pooled = TweenRunner.Current.PooledCount;
        Assert.True(pooled > 0);

        var second = piece.TweenLocalMoveX(2, 0.1f);
        // The new tween takes one node from the pool instead of creating one, which is the case
        // where an old handle could reach it.
        Assert.Equal(pooled - 1, TweenRunner.Current.PooledCount);
        // Both calls go through the finished handle and must have no effect. If Kill reached the
        // new tween, X would not arrive at 2.
        first.Kill();
        first.OnComplete(() => throw new InvalidOperationException("stale handle reached a new tween"));
        Assert.True(second.IsActive);
        Assert.NotEqual(first, second);
        app.Run(0.25);
        Assert.Equal(2f, piece.localPosition.X);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var (app, piece) = Start();
        using var _ = app;
        var value = new float[1];
        var rt = app.Runtime;
        // Frames without drawing, so that only the loop and the tweens run.
        for (var i = 0; i < 10; i++)
        {
            rt.Frame(Frame);
        }
        // Measured after ten warm-up frames and before any tween exists, so what the loop itself
        // allocates is not charged to the tweens.
        var baseline = Allocated(rt, 60);

        // Creating tweens and their lambdas does allocate, so it happens outside both measured
        // spans. Many tweens share one target because only the allocation counts, not the
        // position.
        for (var i = 0; i < 40; i++)
        {
            piece.TweenLocalMoveX(i, 5f).Looped(-1, LoopMode.PingPong);
            Tween.To(() => value[0], v => value[0] = v, 1f, 3f).Eased(Ease.OutElastic);
        }
        Tween.Timeline().Then(piece.TweenScale(2, 1f)).Then(piece.TweenShakePosition(1f, 2f)).Looped(-1);
        // Past the shake's first start, which sizes its buffer once.
        for (var i = 0; i < 90; i++)
        {
            rt.Frame(Frame);
        }
        // The timeline lasts 2 s and this span covers roughly 1.5 to 2.5 s after its creation, so
        // the wrap to its second pass is measured too.
        Assert.Equal(baseline, Allocated(rt, 60));
    }

    /// <summary>
    /// Counts bytes for the calling thread only, which works because Frame is called directly on
    /// it.
    /// </summary>
    private static long Allocated(EngineRuntime rt, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            rt.Frame(Frame);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
