/*
 * Measures managed memory allocated by a running scene and by drawing, on a board of 40 pieces
 * that each carry an animator, a skeleton and a particle system. The board is stepped until its
 * buffers have grown, then 120 simulation frames must allocate exactly zero bytes. Drawing is
 * measured separately by building the render list repeatedly, once with the skeletons and
 * particles enabled and once without. The order matters: warm up, measure, then toggle components,
 * because toggling changes what is drawn.
 */
namespace Pralinovia.Tests.Engine.Animation;

[Collection(AppCollection.Name)]
public sealed class AllocationTests
{
    private const int Pieces = 40;

    [Fact]
    public void A_board_of_animated_pieces_allocates_nothing_per_frame()
    {
        using var app = AnimationFixture.StartApp();
        new GameObject("camera").AddComponent<Camera>();
        var sprite = AnimationFixture.MakeSprite("candy");
        var idle = new ClipBuilder("IDLE", 0.8f).Loop()
            .Scale("art", 0, 1, 0.4f, 1.05f, 0.8f, 1).Fade("art", 0, 1, 0.4f, 0.8f, 0.8f, 1)
            .Event(0.4f, "bob").Build();
        // One controller, one rig and one sprite are built up front and shared by the whole board,
        // so building them stays outside the measured frames.
        var controller = new AnimatorController("piece").State("IDLE", idle);
        var wave = new ClipBuilder("wave", 0.5f).Loop().Rotate("arm", 0, 0, 0.25f, 30, 0.5f, 0).Build();
        var rig = new SkeletonBuilder("rig").Bone("root").Bone("arm", "root", x: 4)
            .Slot("body", "root").Slot("arm", "arm")
            .Attach(SkeletonData.DefaultSkinName, "body", sprite).Attach(SkeletonData.DefaultSkinName, "arm", sprite)
            .Animation(wave).Build();
        var events = 0;
        for (var i = 0; i < Pieces; i++)
        {
            var piece = new GameObject("piece");
            piece.transform.localPosition = new Vector3(i * 10, 0, 0);
            var art = new GameObject("art");
            art.transform.SetParent(piece.transform, false);
            art.AddComponent<SpriteRenderer>().sprite = sprite;
            var animator = piece.AddComponent<Animator>();
            animator.controller = controller;
            // The handler only bumps a captured integer, so counting events adds no allocation to
            // the measured frames.
            animator.EventFired += _ => events++;
            var skeleton = piece.AddComponent<SkeletonAnimation>();
            skeleton.skeletonData = rig;
            skeleton.initialAnimation = "wave";
            var fx = art.AddComponent<ParticleSystem>();
            fx.rateOverTime = 30f;
            fx.bursts = [new ParticleBurst(0f, 4)];
            fx.sprite = sprite;
            fx.sizeOverLifetime = Keyframe.Line(1f, 0f);
        }
        // Warm-up: first-time allocations such as growing lists and particle pools happen here and
        // not in the measurement.
        for (var i = 0; i < 120; i++)
        {
            app.Step();
        }

        // The counter covers the current thread only, so work done on another thread would not
        // show up in this test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            app.Runtime.Frame(1.0 / 60);
        }
        var simulated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The frame's drawing has a small cost of its own, so compare it with and without these renderers.
        var drawnWith = DrawingAllocation();
        // Read before the toggle, because the next builds replace the list with one that lacks the
        // skeletons and particles.
        var quads = RenderPass.Instance.LastList.Count;
        Toggle(false);
        var drawnWithout = DrawingAllocation();
        Toggle(true);

        Assert.True(events > Pieces, "the idle events fired");
        // Each piece has one sprite and two skeleton slots, so passing 3 per piece needs particle
        // quads as well.
        Assert.True(quads > Pieces * 3, "everything was drawn");
        Assert.Equal(0, simulated);
        Assert.Equal(drawnWithout, drawnWith);
    }

    private static long DrawingAllocation()
    {
        // This build is left out of the count, so lists that resize after a toggle do not distort
        // the 60 builds that follow.
        RenderPass.Instance.Build();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            RenderPass.Instance.Build();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void Toggle(bool on)
    {
        foreach (var r in GameObject.FindObjectsOfType<SkeletonAnimation>())
        {
            r.enabled = on;
        }
        foreach (var r in GameObject.FindObjectsOfType<ParticleSystem>())
        {
            r.enabled = on;
        }
    }
}
