/*
 * Drives an animator by fixed 0.1 s steps and checks state times, poses and events against
 * hand-computed values. Most scenes come from one helper that builds a root with an "art" child,
 * and two half-second clips shared through a static controller. Play poses the object at once,
 * while later changes come from stepping the app. The tests share a collection, so xUnit does not
 * run them in parallel with each other.
 */
namespace Pralinovia.Tests.Engine.Animation;

[Collection(AppCollection.Name)]
public sealed class AnimatorTests
{
    private const double Frame = 0.1;

    /// <summary>
    /// The empty path targets the animator's own object and "art" its child. Linear tangents keep
    /// the expected values simple: at 0.4 s the scale is 1 + 0.4 / 0.5 = 1.8 and the alpha 0.2.
    /// </summary>
    private static readonly AnimationClip Pop = new ClipBuilder("POP", 0.5f)
        .Tangent(KeyTangent.Linear)
        .Scale("", 0, 1, 0.5f, 2)
        .Fade("art", 0, 1, 0.5f, 0)
        .Build();

    private static readonly AnimationClip Bob = new ClipBuilder("BOB", 0.5f)
        .Loop()
        .Tangent(KeyTangent.Linear)
        .MoveY("art", 0, 0, 0.25f, 4, 0.5f, 0)
        .Event(0.25f, "top", "squeak")
        .Build();

    /// <summary>
    /// IDLE comes first, which makes it the state that runs without a Play call. LAND reuses the
    /// POP clip to test speed and follow-on separately from the clip itself.
    /// </summary>
    private static readonly AnimatorController Controller = new AnimatorController("piece")
        .State("IDLE", Bob)
        .State("POP", Pop)
        .State("LAND", Pop, speed: 2f, next: "IDLE");

    private static (GameObject root, Animator animator, SpriteRenderer art) MakePiece()
    {
        var root = new GameObject("piece");
        var art = new GameObject("art");
        art.transform.SetParent(root.transform, false);
        var sr = art.AddComponent<SpriteRenderer>();
        var animator = root.AddComponent<Animator>();
        animator.controller = Controller;
        return (root, animator, sr);
    }

    [Fact]
    public void A_one_shot_state_passes_normalized_time_1_at_its_end_and_holds_its_last_pose()
    {
        using var app = AnimationFixture.StartApp();
        var (root, animator, art) = MakePiece();
        animator.Play("POP");
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);

        for (var i = 0; i < 4; i++)
        {
            app.Step(Frame);
        }
        var info = animator.GetCurrentAnimatorStateInfo(0);
        // A state answers to its bare name and to the name with its layer in front, but not to a
        // fragment of it.
        Assert.True(info.IsName("POP") && info.IsName("Main.POP") && !info.IsName("OP"));
        // Four steps give 0.4 s of a 0.5 s clip, so 0.8.
        Assert.Equal(0.8f, info.normalizedTime, 4);
        Assert.Equal(1.8f, root.transform.localScale.X, 4);
        Assert.Equal(0.2f, art.color.a, 4);

        app.Step(Frame);
        app.Step(Frame);
        info = animator.GetCurrentAnimatorStateInfo(0);
        // Normalized time is not clamped for a one-shot: 0.6 / 0.5 = 1.2, while the pose stays on
        // the last keys.
        Assert.True(info.normalizedTime > 1f);
        Assert.False(info.loop);
        Assert.Equal(0.5f, info.length);
        Assert.Equal(2f, root.transform.localScale.X, 4);
        Assert.Equal(0f, art.color.a, 4);

        // Past its end it only counts time on: code may move the object, and time run back plays the clip again.
        app.Step(Frame);
        app.Step(Frame);
        // Eight steps in all: 0.8 / 0.5 = 1.6.
        Assert.Equal(1.6f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        root.transform.localScale = Vector3.One;
        app.Step(Frame);
        // The scale set by hand survives a step, which shows that the finished state no longer
        // writes its pose.
        Assert.Equal(1f, root.transform.localScale.X);
        // The clock stands at 0.9 s. One step at speed -6 takes off 0.6 s, landing at 0.3 s, where
        // the scale is 1 + 0.3 / 0.5 = 1.6.
        animator.speed = -6f;
        app.Step(Frame);
        Assert.Equal(1.6f, root.transform.localScale.X, 4);
    }

    [Fact]
    public void A_looping_state_keeps_counting_and_fires_its_event_once_per_loop()
    {
        using var app = AnimationFixture.StartApp();
        var (root, animator, _) = MakePiece();
        var keys = new List<string>();
        animator.EventFired += e => keys.Add(e.key);

        // IDLE is the default state, started when the animator was switched on.
        for (var i = 0; i < 12; i++)
        {
            app.Step(Frame);
        }
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("IDLE") && info.loop);
        // 1.2 s over a 0.5 s clip is 2.4 loops; the whole part counts finished loops.
        Assert.Equal(2.4f, info.normalizedTime, 3);
        // The event time is passed at 0.25 s and 0.75 s; the third pass, at 1.25 s, is not
        // reached.
        Assert.Equal(new[] { "squeak", "squeak" }, keys);
        // 0.2 s into the third loop: on the way up, 0.8 of the way to 4.
        Assert.Equal(3.2f, root.transform.Find("art")!.localPosition.Y, 3);
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 3, 2)]
    public void Events_at_the_start_and_the_end_fire_once_per_pass(bool loop, int starts, int ends)
    {
        using var app = AnimationFixture.StartApp();
        var clip = new ClipBuilder("EDGES", 0.5f).Loop(loop).Scale("", 0, 1, 0.5f, 2)
            .Event(0f, "start").Event(0.5f, "end").Build();
        var (_, animator, _) = MakePiece();
        animator.controller = new AnimatorController("edges").State("EDGES", clip);
        var seen = new List<string>();
        // Subscribed before Play, because the start event sits at time 0 and a later listener
        // could miss it.
        animator.EventFired += e => seen.Add(e.name);
        animator.Play("EDGES");
        for (var i = 0; i < 12; i++)
        {
            app.Step(Frame);
        }
        Assert.Equal(starts, seen.Count(n => n == "start"));
        Assert.Equal(ends, seen.Count(n => n == "end"));
    }

    [Fact]
    public void Switching_state_starts_the_new_clip_from_the_given_time_and_a_finished_state_goes_on_to_its_next()
    {
        using var app = AnimationFixture.StartApp();
        var (root, animator, _) = MakePiece();
        app.Step(Frame);
        app.Step(Frame);

        // The third argument is normalized time, so 0.5 means 0.25 s into the clip. The asserts
        // run without a step, so Play itself must apply the pose.
        animator.Play("POP", 0, 0.5f);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal(1.5f, root.transform.localScale.X, 4);
        // Playing the state that is already current restarts it from 0.
        animator.Play("POP");
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.Equal(1f, root.transform.localScale.X, 4);

        // LAND plays POP at twice the speed (0.25 s), then goes on to IDLE with the time left over.
        animator.Play("LAND");
        app.Step(Frame);
        app.Step(Frame);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("LAND"));
        app.Step(Frame);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("IDLE"));
        // Three steps make 0.3 s, 0.05 s past LAND's end. That remainder goes to IDLE: 0.05 / 0.5
        // = 0.1.
        Assert.Equal(0.1f, info.normalizedTime, 3);
    }

    [Fact]
    public void An_unknown_state_is_reported_once_and_changes_nothing()
    {
        using var app = AnimationFixture.StartApp();
        using var warnings = new AnimationFixture.Warnings();
        var (_, animator, _) = MakePiece();
        animator.Play("POP");
        animator.Play("SPIN");
        animator.Play("SPIN");

        // The warning text has to contain the state name for this count to work; the second Play
        // of the same name adds no message.
        Assert.Equal(1, warnings.Count("SPIN"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("POP"));
        Assert.True(animator.HasState("LAND"));
        Assert.False(animator.HasState("SPIN"));
    }

    [Fact]
    public void A_disabled_animator_stands_still_and_a_copy_animates_its_own_children()
    {
        using var app = AnimationFixture.StartApp();
        var (root, animator, _) = MakePiece();
        animator.Play("POP");
        animator.enabled = false;
        app.Step(Frame);
        // Play has already posed the object at time 0, so a scale of 1 means the step did not move
        // it on.
        Assert.Equal(1f, root.transform.localScale.X, 4);

        // The copy is taken from a disabled animator, hence the explicit enable below. The
        // controller is shared, not cloned.
        var copy = EngineObject.Instantiate(root);
        var copied = copy.GetComponent<Animator>()!;
        Assert.Same(Controller, copied.controller);
        copied.enabled = true;
        copied.Play("POP");
        app.Step(Frame);
        Assert.Equal(1.2f, copy.transform.localScale.X, 4);
        Assert.Equal(0.8f, copy.transform.Find("art")!.GetComponent<SpriteRenderer>()!.color.a, 4);
        // The original must stay put while the copy moves, or the copy would be writing to the
        // source's objects.
        Assert.Equal(1f, root.transform.localScale.X, 4);
        // Normalized time multiplied by clip length gives seconds: 0.2 * 0.5 = 0.1, one step.
        Assert.Equal(0.1f, copied.GetCurrentAnimatorStateInfo(0).normalizedTime * copied.GetCurrentClipLength(), 4);
    }

    [Fact]
    public void Sprite_and_active_keys_switch_the_picture_and_the_child()
    {
        using var app = AnimationFixture.StartApp();
        var a = AnimationFixture.MakeSprite("a");
        var b = AnimationFixture.MakeSprite("b");
        var clip = new ClipBuilder("BLINK", 0.4f)
            .Sprites("art", (0f, a), (0.2f, b))
            .Active("spark", (0f, false), (0.3f, true))
            .Build();
        var (root, animator, art) = MakePiece();
        // The child is attached before Play, so the "spark" path has an object to find when the
        // first pose is applied.
        var spark = new GameObject("spark");
        spark.transform.SetParent(root.transform, false);
        animator.controller = new AnimatorController("blink").State("BLINK", clip);
        animator.Play("BLINK");
        Assert.Same(a, art.sprite);
        Assert.False(spark.activeSelf);

        app.Step(Frame);
        app.Step(Frame);
        // At 0.2 s the second sprite key is reached exactly, while the active key at 0.3 s is
        // still one step away.
        Assert.Same(b, art.sprite);
        Assert.False(spark.activeSelf);
        app.Step(Frame);
        Assert.True(spark.activeSelf);
    }
}
