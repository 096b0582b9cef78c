/*
 * Poses a small three-bone rig with two short clips and checks bone positions, slot looks, track
 * events and drawn quads against numbers worked out by hand. Some tests drive Skeleton and
 * AnimationState directly: Update moves track time, Apply writes local bone and slot values, and
 * UpdateWorldTransform turns those into world positions, in that order. Others put a
 * SkeletonAnimation on a GameObject and step a whole app, reading the result from the frame's draw
 * commands. The clips and sprites are shared static fields, while Rig builds new skeleton data on
 * each call, so changes to a pose stay within one test.
 */
namespace Pralinovia.Tests.Engine.Animation;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests here that start an app do
/// not overlap with those of another class in the same collection.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class SkeletonTests
{
    /// <summary>
    /// Three of these frames play the jump clip to its end and five make one loop of the wave.
    /// </summary>
    private const float Frame = 0.1f;

    /// <summary>
    /// Sprites are compared by reference with Assert.Same, which works because each rig is built
    /// from these same instances. The body's 20 by 10 size is what the drawing test measures.
    /// </summary>
    private static readonly Sprite Body = AnimationFixture.MakeSprite("body", 20, 10);
    private static readonly Sprite Hand = AnimationFixture.MakeSprite("hand");
    private static readonly Sprite RedBody = AnimationFixture.MakeSprite("red-body", 20, 10);
    private static readonly Sprite Wink = AnimationFixture.MakeSprite("wink");

    /// <summary>
    /// Rotate takes pairs of time and angle: 0 at 0 s, 90 at 0.25 s and 0 again at 0.5 s, so the
    /// end of a loop meets its start. The angle is added to the arm's setup angle of 90, which puts
    /// the arm at 180 at the quarter second.
    /// </summary>
    private static readonly AnimationClip Wave = new ClipBuilder("wave", 0.5f)
        .Loop()
        .Tangent(KeyTangent.Linear)
        .Rotate("arm", 0, 0, 0.25f, 90, 0.5f, 0)
        .Event(0.1f, "tick")
        .Build();

    /// <summary>
    /// The empty path names the root, and "arm/hand" is a bone path below it, while Fade and
    /// Sprites name a slot. With linear keys half the clip gives half the change: at 0.15 s the
    /// root is up 3, the hand's scale is 1.5 and its alpha 0.75. Sprite keys do not blend; each
    /// holds until the next one.
    /// </summary>
    private static readonly AnimationClip Jump = new ClipBuilder("jump", 0.3f)
        .Tangent(KeyTangent.Linear)
        .MoveY("", 0, 0, 0.3f, 6)
        .Scale("arm/hand", 0, 1, 0.3f, 2)
        .Fade("hand", 0, 1, 0.3f, 0.5f)
        .Sprites("hand", (0f, Hand), (0.2f, Wink))
        .Build();

    /// <summary>A root, an arm 10 to the right, a hand 5 along the arm; the body drawn under the hand.</summary>
    private static SkeletonData Rig() => new SkeletonBuilder("rig")
        .Bone("root", scaleX: 2f)
        .Bone("arm", "root", x: 10f, angle: 90f)
        .Bone("hand", "arm", x: 5f)
        .Slot("body", "root")
        .Slot("hand", "hand")
        .Attach(SkeletonData.DefaultSkinName, "body", Body)
        .Attach(SkeletonData.DefaultSkinName, "hand", new SkinAttachment(Hand, new Vector2(1, 0)))
        .Attach("red", "body", RedBody)
        .Animation(Wave)
        .Animation(Jump)
        .Build();

    /// <summary>
    /// Works the chain by hand: the hand's offset (5, 0) turned by the arm's 90 degrees is (0, 5),
    /// the arm's own place makes it (10, 5), and the root's x scale of 2 gives (20, 5).
    /// </summary>
    [Fact]
    public void A_bone_chain_places_each_bone_through_its_parents()
    {
        // A new skeleton already has its world positions, so the first checks need no
        // UpdateWorldTransform.
        var skeleton = new Skeleton(Rig());
        var hand = skeleton.FindBone("arm/hand")!;
        Assert.Same(hand, skeleton.FindBone("hand"));
        // The arm turns the hand's offset up; the root's x scale doubles every x.
        AssertNear(new Vector2(20, 5), hand.worldPosition);
        // The arm points straight up, and scaling x alone leaves that direction as it is, so the
        // world angle stays 90.
        Assert.Equal(90f, skeleton.FindBone("arm")!.worldAngle, 3);

        // Local changes reach worldPosition through UpdateWorldTransform. With the root's scale at
        // 1 the hand lands at (10, 7), and a point 1 along it lands one higher because the arm
        // points up.
        hand.x = 7f;
        skeleton.FindBone("root")!.scaleX = 1f;
        skeleton.UpdateWorldTransform();
        AssertNear(new Vector2(10, 7), hand.worldPosition);
        AssertNear(new Vector2(10, 8), hand.LocalToWorld(new Vector2(1, 0)));

        // Going back to setup restores both the hand's x and the root's scale, but these are local
        // values, so the world has to be worked out again before the check.
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        AssertNear(new Vector2(20, 5), hand.worldPosition);
    }

    /// <summary>
    /// Bone curves work on top of the setup pose, so the root's x scale of 2 must survive a clip
    /// that only moves its y. Slot alpha and sprite come straight from the curve.
    /// </summary>
    [Fact]
    public void Bone_curves_add_to_the_setup_pose_and_slot_curves_set_colour_and_sprite()
    {
        var data = Rig();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "jump", false);
        // Half of the 0.3 s clip, and still before the sprite key at 0.2 s.
        state.Update(0.15f);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();

        Assert.Equal(3f, skeleton.rootBone.y, 4);
        Assert.Equal(2f, skeleton.rootBone.scaleX, 4);
        Assert.Equal(1.5f, skeleton.FindBone("hand")!.scaleX, 4);
        var handSlot = skeleton.FindSlot("hand")!;
        Assert.Equal(0.75f, handSlot.color.a, 4);
        Assert.Same(Hand, handSlot.sprite);

        // Track time is now 0.25 s, past the 0.2 s key, so the slot shows Wink. No world update is
        // needed, as a slot's sprite does not depend on bone positions.
        state.Update(0.1f);
        state.Apply(skeleton);
        Assert.Same(Wink, handSlot.sprite);

        // Another clip that leaves the root alone puts it back at rest.
        state.SetAnimation(0, "wave", true);
        // Applied without an Update, so wave stands at time 0. The root's y and the hand's sprite
        // still go back, since Apply resets what the current clip does not drive.
        state.Apply(skeleton);
        Assert.Equal(0f, skeleton.rootBone.y);
        Assert.Same(Hand, handSlot.sprite);
    }

    /// <summary>
    /// Handlers on the state hear of the entries on its tracks, while handlers on an entry hear
    /// only of that entry. The log therefore shows the order across both clips, and the counters
    /// watch wave alone.
    /// </summary>
    [Fact]
    public void A_looping_track_completes_once_per_loop_and_a_one_shot_track_once()
    {
        using var app = AnimationFixture.StartApp();
        var go = new GameObject("candy");
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonData = Rig();
        var state = anim.AnimationState;
        var log = new List<string>();
        // Attached before SetAnimation, or the log would miss "start wave".
        state.Start += e => log.Add("start " + e.animation!.name);
        state.Complete += e => log.Add("complete " + e.animation!.name);
        state.End += e => log.Add("end " + e.animation!.name);
        var wave = state.SetAnimation(0, "wave", true);
        var waveEvents = 0;
        var waveCompletes = 0;
        wave.Event += (_, e) => waveEvents += e.name == "tick" ? 1 : 0;
        wave.Complete += _ => waveCompletes++;

        // Thirteen frames make 1.3 s. The 0.5 s loop ends at 0.5 and 1.0, which is two completes;
        // the tick at 0.1 s comes at 0.1, 0.6 and 1.1, which is three events; 0.3 s of the third
        // loop has gone by.
        for (var i = 0; i < 13; i++)
        {
            app.Step(Frame);
        }
        Assert.Equal(2, waveCompletes);
        Assert.Equal(3, waveEvents);
        Assert.Equal(1.3f, wave.trackTime, 3);
        Assert.Equal(0.3f, wave.animationTime, 3);
        Assert.True(wave.IsComplete);

        // Replacing wave ends it before jump starts, without a further complete. Ten frames run
        // far past jump's 0.3 s, yet it completes once and holds the root at its last key of 6.
        var jump = state.SetAnimation(0, "jump", false);
        for (var i = 0; i < 10; i++)
        {
            app.Step(Frame);
        }
        Assert.True(jump.IsComplete);
        Assert.Equal(new[]
        {
            "start wave", "complete wave", "complete wave", "end wave", "start jump", "complete jump",
        }, log);
        Assert.Equal(6f, anim.skeleton.rootBone.y, 4);
    }

    /// <summary>
    /// The delay counts on the earlier entry's track time, so that time has to go on after the clip
    /// is over, or the follower would come late.
    /// </summary>
    [Fact]
    public void An_ended_one_shot_keeps_counting_time_and_a_follower_queued_later_takes_over_on_time()
    {
        var state = new AnimationState(Rig());
        var jump = state.SetAnimation(0, "jump", false);
        state.Update(0.4f);
        Assert.True(jump.IsComplete);
        // At rest now: only its time moves on.
        state.Update(0.3f);
        Assert.Equal(0.7f, jump.trackTime, 4);

        // Queued at 0.7 s with a delay of 1 s. The next update reaches 0.9 s, too early; the one
        // after reaches 1.15 s, so wave takes over and is given the 0.15 s left over.
        var wave = state.AddAnimation(0, "wave", true, delay: 1f);
        state.Update(0.2f);
        Assert.Same(jump, state.GetCurrent(0));
        state.Update(0.25f);
        Assert.Same(wave, state.GetCurrent(0));
        Assert.Equal(0.15f, wave.trackTime, 4);
    }

    [Fact]
    public void A_queued_animation_takes_over_at_the_end_and_a_handler_may_replace_the_track()
    {
        var data = Rig();
        var state = new AnimationState(data);
        var jump = state.SetAnimation(0, "jump", false);
        // Without a delay the follower starts where the one-shot ends, at 0.3 s. The updates reach
        // 0.2 s and then 0.4 s, so wave begins with the 0.1 s that was left.
        var wave = state.AddAnimation(0, "wave", true);
        state.Update(0.2f);
        Assert.Same(jump, state.GetCurrent(0));
        state.Update(0.2f);
        Assert.Same(wave, state.GetCurrent(0));
        Assert.Equal(0.1f, wave.trackTime, 4);

        // Clearing the track from its own Complete stops the entry there: no second Complete, End once.
        var completes = 0;
        var ends = 0;
        wave.Complete += _ =>
        {
            completes++;
            state.ClearTrack(0);
        };
        wave.End += _ => ends++;
        // This single update would carry wave from 0.1 s to 1.6 s, past the loop ends at 0.5, 1.0
        // and 1.5. The handler clears the track at the first, so the other two must not be
        // reported.
        state.Update(1.5f);
        state.Update(1.5f);
        Assert.Equal(1, completes);
        Assert.Equal(1, ends);
        Assert.Null(state.GetCurrent(0));
    }

    [Fact]
    public void A_skin_switch_changes_what_the_slots_show_and_keeps_the_default_for_the_rest()
    {
        var skeleton = new Skeleton(Rig());
        Assert.Same(Body, skeleton.FindSlot("body")!.sprite);

        Assert.True(skeleton.SetSkin("red"));
        Assert.Same(RedBody, skeleton.FindSlot("body")!.sprite);
        // The red skin holds nothing for the hand slot, so the default skin's sprite stands in.
        Assert.Same(Hand, skeleton.FindSlot("hand")!.sprite);

        Assert.True(skeleton.SetSkin(SkeletonData.DefaultSkinName));
        Assert.Same(Body, skeleton.FindSlot("body")!.sprite);
    }

    /// <summary>
    /// An unknown clip must leave the track and its queue as they were. The caller still gets an
    /// entry, one with no animation that counts as complete, rather than null.
    /// </summary>
    [Fact]
    public void Missing_names_are_reported_once_and_change_nothing()
    {
        using var app = AnimationFixture.StartApp();
        using var warnings = new AnimationFixture.Warnings();
        var data = Rig();
        var state = new AnimationState(data);
        var wave = state.SetAnimation(0, "wave", true);

        var missing = state.SetAnimation(0, "dance", true);
        state.AddAnimation(0, "dance", false);
        Assert.Same(wave, state.GetCurrent(0));
        Assert.Null(wave.next);
        Assert.Null(missing.animation);
        Assert.True(missing.IsComplete);
        Assert.Null(state.FindAnimation("dance"));

        var skeleton = new Skeleton(data);
        Assert.False(skeleton.SetSkin("blue"));
        Assert.Same(Body, skeleton.FindSlot("body")!.sprite);
        // Several requests for "dance" were made above, yet they add up to a single warning.
        Assert.Equal(1, warnings.Count("dance"));
        Assert.Equal(1, warnings.Count("blue"));
    }

    /// <summary>
    /// The two steps bring jump to 0.4 s, past its end, so the sizes and places below belong to its
    /// last keys.
    /// </summary>
    [Fact]
    public void Slots_are_drawn_in_draw_order_where_their_bones_are()
    {
        using var app = AnimationFixture.StartApp();
        var cam = new GameObject("camera").AddComponent<Camera>();
        var go = new GameObject("candy");
        go.transform.localPosition = new Vector3(100, 0, 0);
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonData = Rig();
        anim.initialAnimation = "jump";
        anim.loop = false;
        anim.color = new Color(1, 1, 1, 0.5f);

        app.Step(0.2);
        var list = app.Step(0.2);
        var quads = list.Commands.ToArray().Where(c => c.Kind == DrawKind.Quad).ToArray();
        Assert.Equal(2, quads.Length);
        // The body first, 20 by 10 units at the root, doubled across by the root's scale: 40 pixels wide.
        var body = quads[0];
        Assert.Equal(40f, body.P1.X - body.P0.X, 3);
        Assert.Equal(10f, body.P3.Y - body.P0.Y, 3);
        // The hand's centre: the bone at (20, 5), its picture 1 along the arm (up) times the hand's scale of 2,
        // the root raised 6; the screen's y runs down from 640 at the camera.
        var hand = quads[1];
        var centre = (hand.P0 + hand.P2) / 2;
        AssertNear(new Vector2(360 + 100 + 20, 640 - (5 + 2 + 6)), centre);
        // The component's alpha of 0.5 times the clip's final 0.5 is 0.25, which as a byte is
        // 63.75, rounded to 64.
        Assert.Equal((byte)64, hand.Color.a);
        Assert.NotNull(cam);
    }

    [Fact]
    public void A_slot_hidden_cleared_or_emptied_stops_drawing_and_comes_back_when_shown()
    {
        using var app = AnimationFixture.StartApp();
        new GameObject("camera").AddComponent<Camera>();
        var anim = new GameObject("candy").AddComponent<SkeletonAnimation>();
        anim.skeletonData = Rig();
        app.Step();
        var hand = anim.skeleton.FindSlot("hand")!;
        // Each call runs a frame, so a count shows the changes made since the call before. No
        // animation is set here, so no clip overwrites the slot.
        int Quads() => app.Step().Commands.ToArray().Count(c => c.Kind == DrawKind.Quad);
        Assert.Equal(2, Quads());
        // Each way of taking a slot off screen, then putting it back, between two frames.
        // Each way of taking a slot off screen between two frames, and of putting it back.
        var changes = new (Action Hide, Action Show)[]
        {
            (() => hand.visible = false, () => hand.visible = true),
            (() => hand.color = hand.color with { a = 0f }, () => hand.color = hand.color with { a = 1f }),
            (() => hand.sprite = null, () => hand.sprite = Wink),
        };
        foreach (var (hide, show) in changes)
        {
            hide();
            Assert.Equal(1, Quads());
            show();
            Assert.Equal(2, Quads());
        }
        hand.visible = false;
        Assert.Equal(1, Quads());
        // Two reasons to stay hidden at once: making the slot visible again must not draw it while
        // its alpha is 0.
        hand.color = hand.color with { a = 0f };
        hand.visible = true;
        Assert.Equal(1, Quads());
        hand.color = hand.color with { a = 0.5f };
        var quads = app.Step().Commands.ToArray().Where(c => c.Kind == DrawKind.Quad).ToArray();
        Assert.Equal(2, quads.Length);
        // An alpha of 0.5 is 127.5 as a byte and rounds up to 128.
        Assert.Equal((byte)128, quads[1].Color.a);
        // A bone moved by hand shows once the skeleton's bones are worked out again, and not before.
        var before = quads[1].P0;
        anim.skeleton.FindBone("hand")!.x += 10f;
        Assert.Equal(before, app.Step().Commands.ToArray().Where(c => c.Kind == DrawKind.Quad).ToArray()[1].P0);
        anim.skeleton.UpdateWorldTransform();
        Assert.NotEqual(before, app.Step().Commands.ToArray().Where(c => c.Kind == DrawKind.Quad).ToArray()[1].P0);
        // The setup pose shows the slot again however it was left.
        hand.visible = false;
        anim.skeleton.SetSlotsToSetupPose();
        Assert.Equal(2, Quads());
    }

    [Fact]
    public void A_skeleton_resting_at_a_one_shots_end_counts_time_and_poses_again_after_any_change()
    {
        using var app = AnimationFixture.StartApp();
        new GameObject("camera").AddComponent<Camera>();
        var go = new GameObject("candy");
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonData = Rig();
        anim.initialAnimation = "jump";
        anim.loop = false;
        // The clip and loop fields are set before the skeleton and state are first read: the jump
        // entry is already on track 0 here, though no frame has run.
        var root = anim.skeleton.rootBone;
        var jump = anim.AnimationState.GetCurrent(0)!;
        // Runs one frame and returns the second quad, which is the hand because the body's slot is
        // drawn first. Calls also move track time on by 0.1 s, so their number matters further
        // down.
        DrawCommand Hand() => app.Step(Frame).Commands.ToArray().Where(c => c.Kind == DrawKind.Quad).ToArray()[1];
        for (var i = 0; i < 6; i++)
        {
            Hand();
        }
        Assert.True(jump.IsComplete);
        Assert.Equal(6f, root.y, 4);
        Assert.Equal(6 * Frame, jump.trackTime, 4);
        var resting = Hand();

        // Each change made between two frames of the rest shows in the next frame; its undoing brings the rest back.
        var changes = new (Action Change, Action Undo, bool Moves)[]
        {
            (() => go.transform.localPosition = new Vector3(30, 0, 0), () => go.transform.localPosition = Vector3.Zero, true),
            (() => anim.color = new Color(1, 1, 1, 0.5f), () => anim.color = Color.white, false),
            (() => anim.skeleton.color = new Color(1, 0, 0), () => anim.skeleton.color = Color.white, false),
        };
        // A change of place is looked for in the quad's corner, a tint in its colour. After the
        // undo the whole command must equal the resting one, so nothing of the change may linger.
        foreach (var (change, undo, moves) in changes)
        {
            change();
            var changed = Hand();
            Assert.True(moves ? changed.P0 != resting.P0 : changed.Color != resting.Color);
            undo();
            Assert.Equal(resting, Hand());
        }

        // The pose put back to setup by hand comes back to the clip's end.
        anim.skeleton.SetToSetupPose();
        Hand();
        Assert.Equal(6f, root.y, 4);
        // Time run backwards, or a new clip: the skeleton moves again.
        // Fourteen frames have gone by: 1.4 s back to 0.2 s into the clip.
        Assert.Equal(14 * Frame, jump.trackTime, 4);
        // One frame of 0.1 s at this scale moves time by -1.2 s, from 1.4 to 0.2, where the root's
        // height is 6 * 0.2 / 0.3 = 4.
        jump.timeScale = -12f;
        Hand();
        Assert.Equal(4f, root.y, 3);
        jump.timeScale = 1f;
        Hand();
        Assert.Equal(6f, root.y, 4);
        anim.AnimationState.SetAnimation(0, "jump", false);
        Hand();
        // The new entry starts from 0, so a single frame of 0.1 s lifts the root a third of the
        // way to 6.
        Assert.Equal(2f, root.y, 4);
    }

    [Fact]
    public void Posing_puts_bones_moved_by_hand_back_and_bones_below_a_moved_one_follow_it()
    {
        var skeleton = new Skeleton(Rig());
        var state = new AnimationState(skeleton.data);
        state.SetAnimation(0, "wave", true);
        var root = skeleton.rootBone;
        var hand = skeleton.FindBone("hand")!;
        // Keeps the order the pose depends on. Pose(0f) moves no time and poses the same moment
        // again.
        void Pose(float seconds)
        {
            state.Update(seconds);
            state.Apply(skeleton);
            skeleton.UpdateWorldTransform();
        }

        Pose(0f);
        AssertNear(new Vector2(20, 5), hand.worldPosition);
        // The arm turns a further 90 degrees: the hand, which no curve drives, goes round with it.
        Pose(0.25f);
        AssertNear(new Vector2(10, 0), hand.worldPosition);
        // Bones no curve drives, moved by hand, are back at their setup pose after the next pose.
        root.x = 7f;
        hand.angle = 30f;
        Pose(0f);
        Assert.Equal(0f, root.x);
        Assert.Equal(0f, hand.angle);
        AssertNear(new Vector2(10, 0), hand.worldPosition);
        // A root moved by hand carries everything below it once the world is worked out again.
        root.scaleX = 1f;
        skeleton.UpdateWorldTransform();
        AssertNear(new Vector2(5, 0), hand.worldPosition);
        root.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        AssertNear(new Vector2(10, 0), hand.worldPosition);
    }

    /// <summary>
    /// Compares to three decimals on each axis, because turning by 90 degrees in float arithmetic
    /// does not give exact zeros.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
