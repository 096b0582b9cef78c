/*
 * Checks when completion callbacks fire for animator states, legacy clips and particle bursts. The
 * QuorvintAnimationManager tests follow a wrapper per animator, which holds the pending one-shot
 * callback and the persistent ones and is dropped once it has no more use; the AnimationPlayer
 * tests wait for one play to end. The constructor builds an animator with a one-shot POP and a
 * looping IDLE, and callbacks made by Note write into _calls, so that list shows both which
 * callbacks ran and in what order.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class AnimationHelperTests : IDisposable
{
    private const float PopSeconds = 0.5f;
    /// <summary>
    /// Field initialisers run before the constructor body, so the scene is already there when the
    /// constructor makes its game object.
    /// </summary>
    private readonly FrameworkScene _scene = new();
    private readonly Animator _animator;
    private readonly List<string> _calls = new();

    public AnimationHelperTests()
    {
        var pop = new ClipBuilder("POP", PopSeconds).Scale("", 0, 1, PopSeconds, 1.3f).Build();
        var idle = new ClipBuilder("IDLE", 1f).Loop().Scale("", 0, 1, 0.5f, 1.05f, 1f, 1).Build();
        var go = new GameObject("Skin");
        _animator = go.AddComponent<Animator>();
        _animator.controller = new AnimatorController("skin").State("POP", pop).State("IDLE", idle).Default(null);
    }

    public void Dispose() => _scene.Dispose();

    private Action Note(string what) => () => _calls.Add(what);

    /// <summary>
    /// Looked up afresh on each read, so one test can see the wrapper appear and go; null means
    /// that the manager holds none for this animator.
    /// </summary>
    private QuorvintAnimator? Wrapper => QuorvintAnimationManager.Instance.Find(_animator);

    [Fact]
    public void A_pending_one_shot_callback_fires_when_the_next_play_starts_and_the_next_one_at_its_end()
    {
        QuorvintAnimationManager.PlayAnimator(_animator, "POP", Note("first"));
        _scene.App.Run(PopSeconds * 0.5);
        // The first play is only 0.25 s into its 0.5 s, so its callback can come only from the
        // start of this play.
        QuorvintAnimationManager.PlayAnimator(_animator, "POP", Note("second"));
        Assert.Equal(["first"], _calls);

        // Time now counts from the second play: 0.4 s is still short of its end, and the next 0.2
        // s carries it past 0.5 s.
        _scene.App.Run(PopSeconds * 0.8);
        Assert.Equal(["first"], _calls);
        _scene.App.Run(PopSeconds * 0.4);
        Assert.Equal(["first", "second"], _calls);
        Assert.Null(Wrapper);
    }

    [Fact]
    public void A_loop_play_fires_the_pending_callback_at_once_and_stops_polling()
    {
        QuorvintAnimationManager.PlayAnimator(_animator, "POP", Note("pop"));
        QuorvintAnimationManager.AddPersistentCompleteCallBack(_animator, Note("persistent"));
        QuorvintAnimationManager.PlayAnimatorLoop(_animator, "IDLE");
        Assert.Equal(["pop"], _calls);

        _scene.App.Run(3);
        Assert.Equal(["pop"], _calls);
        // The persistent callback keeps the wrapper alive although nothing is pending. Comparing
        // with false also fails the test if the wrapper is null.
        Assert.True(Wrapper?.HasPending == false);
    }

    [Fact]
    public void A_persistent_callback_is_listed_once_and_fires_once_per_one_shot_play()
    {
        // Note returns a new delegate on each call, and two of those are not equal. The same
        // instance has to be kept for the repeated add to be recognised and for the removal to
        // find it.
        var handler = Note("done");
        QuorvintAnimationManager.AddPersistentCompleteCallBack(_animator, handler);
        QuorvintAnimationManager.AddPersistentCompleteCallBack(_animator, handler);
        Assert.Equal(1, Wrapper!.persistentCount);

        QuorvintAnimationManager.PlayAnimator(_animator, "POP", null);
        _scene.App.Run(PopSeconds + 0.1);
        QuorvintAnimationManager.PlayAnimator(_animator, "POP", null);
        _scene.App.Run(PopSeconds + 0.1);
        Assert.Equal(["done", "done"], _calls);

        QuorvintAnimationManager.RemovePersistentCompleteCallBack(_animator, handler);
        Assert.Null(Wrapper);
    }

    [Fact]
    public void A_play_without_any_callback_makes_and_drops_its_wrapper_at_once()
    {
        QuorvintAnimationManager.PlayAnimator(_animator, "POP", null);
        Assert.Null(Wrapper);
        Assert.Equal(0, QuorvintAnimationManager.Instance.count);
    }

    [Fact]
    public void Switching_the_skin_off_during_a_polled_play_cancels_every_callback()
    {
        QuorvintAnimationManager.AddPersistentCompleteCallBack(_animator, Note("persistent"));
        QuorvintAnimationManager.PlayAnimator(_animator, "POP", Note("pop"));
        _scene.App.Run(PopSeconds * 0.5);
        // Halfway through the play, switching off drops the persistent callback along with the
        // pending one, so switching on again brings neither back.
        _animator.gameObject.SetActive(false);
        _scene.App.Run(PopSeconds);
        _animator.gameObject.SetActive(true);
        _scene.App.Run(PopSeconds);

        Assert.Empty(_calls);
        Assert.Null(Wrapper);
    }

    [Fact]
    public void A_play_on_an_inactive_skin_does_nothing_and_drops_its_callback()
    {
        _animator.gameObject.SetActive(false);
        QuorvintAnimationManager.PlayAnimator(_animator, "POP", Note("never"));
        _animator.gameObject.SetActive(true);
        _scene.App.Run(PopSeconds * 2);

        Assert.Empty(_calls);
        // A refused play still leaves a wrapper behind, unlike a play that started without any
        // callback.
        Assert.NotNull(Wrapper);
    }

    [Fact]
    public void The_waiting_play_completes_at_the_end_of_the_state_or_when_its_animator_goes()
    {
        var done = 0;
        AnimationPlayer.PlayAnimator(_animator, "POP", () => done++);
        _scene.App.Run(PopSeconds * 0.8);
        Assert.Equal(0, done);
        // The time is in seconds, not a share of the clip: after 0.4 s it must lie between 0.35
        // and 0.45, where a share would read 0.8.
        Assert.InRange(AnimationPlayer.GetAnimatorTime(_animator), PopSeconds * 0.7f, PopSeconds * 0.9f);
        _scene.App.Run(PopSeconds * 0.4);
        Assert.Equal(1, done);

        var handed = 0;
        AnimationPlayer.PlayAnimator(_animator, "POP", (int n) => handed = n, 7);
        // Going inactive ends the wait early but still counts as completion, so the 7 passed with
        // the callback arrives within two steps.
        _animator.gameObject.SetActive(false);
        _scene.Step(2);
        Assert.Equal(7, handed);
    }

    [Fact]
    public void A_legacy_clip_completes_when_it_stops_and_a_missing_one_at_once()
    {
        var go = new GameObject("Legacy");
        var legacy = go.AddComponent<LegacyAnimation>();
        legacy.playAutomatically = false;
        legacy.AddClip(new ClipBuilder("SHAKE", PopSeconds).MoveX("", 0, 0, PopSeconds, 10).Build());
        var done = new List<string>();

        AnimationPlayer.PlayLegacy(legacy, "MISSING", () => done.Add("missing"));
        Assert.Equal(["missing"], done);

        AnimationPlayer.PlayLegacy(legacy, "SHAKE", () => done.Add("shake"));
        _scene.App.Run(PopSeconds * 0.8);
        Assert.Single(done);
        _scene.App.Run(PopSeconds * 0.5);
        Assert.Equal(["missing", "shake"], done);
    }

    [Fact]
    public void A_particle_burst_completes_when_its_last_particle_dies()
    {
        var go = new GameObject("Sparks");
        // The object is inactive while the particle system is set up, and the play call itself has
        // to switch it on.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.looping = false;
        ps.rateOverTime = 0;
        ps.startLifetime = 0.4f;
        var done = 0;

        AnimationPlayer.PlayParticleSystem(ps, () => done++);
        Assert.True(go.activeSelf);
        // With no emission and no live particles there is nothing to wait for, so the callback
        // comes before the call returns.
        Assert.Equal(1, done);

        ps.Emit(5);
        AnimationPlayer.PlayParticleSystem(ps, () => done++);
        // The five emitted particles live 0.4 s: they are alive at 0.2 s and gone by 0.6 s.
        _scene.App.Run(0.2);
        Assert.Equal(1, done);
        _scene.App.Run(0.4);
        Assert.Equal(2, done);
    }
}
