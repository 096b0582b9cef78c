/*
 * Checks the 2D physics on a wheel of pegs that turns past a pointer. Build makes the scene and
 * returns a Wheel with the bodies and listeners; a test then sets a spin, steps the app and reads
 * what the Hits listeners noted. Angles are in degrees and speeds in degrees per second. The tests
 * cover a light pointer, a fixed one, ignored layer pairs and a spin that runs down through drag.
 */
namespace Pralinovia.Tests.Engine.Physics;

[Collection(AppCollection.Name)]
public sealed class SpinningWheelTests
{
    /// <summary>
    /// Twelve pegs leave 30 degrees between neighbours, the gap that the hit counts are measured
    /// against.
    /// </summary>
    private const int Pegs = 12;
    private const float Radius = 3f;
    /// <summary>
    /// Wheel and pointer have a layer each, so that collisions between just this pair can be
    /// switched off.
    /// </summary>
    private const int WheelLayer = 9;
    private const int PointerLayer = 8;

    /// <summary>Notes every collision begin it hears, with the wheel's angle at that moment.</summary>
    private sealed class Hits : Behaviour
    {
        /// <summary>
        /// The three lists grow together: the same index in each belongs to the same hit.
        /// </summary>
        public readonly List<float> Angles = new();
        public readonly List<float> Speeds = new();
        public readonly List<string> Touched = new();
        /// <summary>
        /// Has to be set before the first collision, as the callback reads the wheel's angle and
        /// speed from it.
        /// </summary>
        public Rigidbody2D? Wheel;

        protected override void OnCollisionEnter2D(Collision2D collision)
        {
            Angles.Add(Wheel!.rotation);
            // The speed is read inside the callback, where the hit has already changed it.
            Speeds.Add(Wheel.angularVelocity);
            Touched.Add(collision.collider.name);
        }
    }

    private sealed class Wheel
    {
        public Rigidbody2D Body = null!;
        public Hits OnPointer = null!;
        public Hits OnWheel = null!;
        public BoxCollider2D Pointer = null!;
    }

    /// <summary>A wheel of pegs at the origin and a pointer box just inside the pegs' circle, at the top.</summary>
    private static Wheel Build(TestApp app, RigidbodyType2D pointerBody = RigidbodyType2D.Kinematic,
        float pointerMass = 0.05f)
    {
        var w = new Wheel();
        app.LoadScene("wheel", _ =>
        {
            var wheel = new GameObject("wheel") { layer = WheelLayer };
            w.Body = wheel.AddComponent<Rigidbody2D>();
            // Without drag, only the hits can slow the wheel, which the speed checks depend on.
            w.Body.angularDrag = 0;
            w.OnWheel = wheel.AddComponent<Hits>();
            w.OnWheel.Wheel = w.Body;
            for (var i = 0; i < Pegs; i++)
            {
                // The half offset puts pegs at 15, 45, 75, 105 degrees and so on, so the pointer
                // at 90 degrees starts midway between two pegs and touches neither.
                var a = (i + 0.5f) * MathF.Tau / Pegs;
                var peg = new GameObject($"peg{i}") { layer = WheelLayer };
                peg.transform.SetParent(wheel.transform, false);
                peg.transform.localPosition = new Vector3(MathF.Cos(a) * Radius, MathF.Sin(a) * Radius, 0);
                // The pegs have colliders but no bodies of their own; they belong to the wheel's
                // body, so their hits are also reported to the wheel's object.
                peg.AddComponent<CircleCollider2D>().radius = 0.1f;
            }
            var tongue = new GameObject("pointer") { layer = PointerLayer };
            tongue.transform.localPosition = new Vector3(0, Radius, 0);
            // A static pointer gets no body at all, only a collider, and the mass is then unused.
            if (pointerBody != RigidbodyType2D.Static)
            {
                var body = tongue.AddComponent<Rigidbody2D>();
                body.bodyType = pointerBody;
                body.mass = pointerMass;
            }
            w.Pointer = tongue.AddComponent<BoxCollider2D>();
            w.Pointer.size = new Vector2(0.08f, 0.4f);
            w.OnPointer = tongue.AddComponent<Hits>();
            w.OnPointer.Wheel = w.Body;
        });
        return w;
    }

    [Theory]
    [InlineData(-240f)]
    [InlineData(1500f)]
    public void Each_peg_that_passes_the_pointer_begins_one_collision_and_slows_the_wheel_a_little(float speed)
    {
        // At 1500 a step of 0.02 s turns the wheel by 30 degrees, a whole gap, so looking only at
        // the positions after each step could miss pegs. At -240 it is 4.8 degrees a step, the
        // other way round.
        using var app = new TestApp();
        var w = Build(app);
        w.Body.angularVelocity = speed;
        for (var frame = 0; frame < 200; frame++)
        {
            app.Step(0.02);
        }
        // A clockwise spin makes the rotation negative, so the amount turned is taken without its
        // sign.
        var turned = MathF.Abs(w.Body.rotation);
        var passes = w.OnPointer.Angles.Count;
        // The pegs sit half a gap off the pointer at the start, so every full gap turned is one pass.
        var gap = 360f / Pegs;
        // After 100 degrees, for example, the pegs from 15, 45 and 75 degrees away have passed,
        // which is 3; the bounds then are 2 and 4. The slack covers a peg touching the pointer
        // slightly before the centres line up.
        Assert.InRange(passes, (int)MathF.Floor(turned / gap - 0.5f), (int)MathF.Ceiling(turned / gap + 0.5f));
        Assert.True(passes >= 10, $"only {passes} passes");
        for (var i = 1; i < passes; i++)
        {
            // Neighbouring hits must lie 24 to 36 degrees apart, so a peg counted twice or left
            // out shows up here.
            Assert.InRange(MathF.Abs(w.OnPointer.Angles[i] - w.OnPointer.Angles[i - 1]), gap * 0.8f, gap * 1.2f);
        }
        // Every hit takes a little spin out, and a light pointer never turns the wheel back.
        var last = speed;
        foreach (var after in w.OnPointer.Speeds)
        {
            Assert.Equal(MathF.Sign(speed), MathF.Sign(after));
            // Each hit leaves 80 to 99 % of the speed before it: from 240, the first leaves
            // between 192 and 237.6.
            Assert.InRange(MathF.Abs(after), MathF.Abs(last) * 0.8f, MathF.Abs(last) * 0.99f);
            last = after;
        }
        // Both sides hear every begin: the wheel's object (for its peg children) as well as the pointer.
        Assert.Equal(passes, w.OnWheel.Angles.Count);
        Assert.All(w.OnPointer.Touched, n => Assert.StartsWith("peg", n));
        Assert.All(w.OnWheel.Touched, n => Assert.Equal("pointer", n));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_pointer_that_does_not_yield_stops_the_wheel_or_throws_it_back_by_its_bounciness(float bounciness)
    {
        using var app = new TestApp();
        var w = Build(app, RigidbodyType2D.Static);
        w.Pointer.bounciness = bounciness;
        w.Body.angularVelocity = 100;
        // Stops at the first hit, so the speed is read before another peg can change it. The limit
        // of 100 steps keeps the loop from running forever if no hit comes.
        for (var i = 0; i < 100 && w.OnPointer.Angles.Count == 0; i++)
        {
            app.Step(0.02);
        }
        Assert.Single(w.OnPointer.Angles);
        // A bounciness of 0.5 turns 100 into -50, and 0 leaves the wheel at rest.
        Assert.Equal(-bounciness * 100, w.Body.angularVelocity, 1);
    }

    [Fact]
    public void Ignored_layer_pairs_do_not_collide_until_switched_back_and_the_setting_ends_with_the_app()
    {
        using (var app = new TestApp())
        {
            var w = Build(app);
            Physics2D.IgnoreLayerCollision(PointerLayer, WheelLayer);
            // Set as pointer and wheel but asked for as wheel and pointer: the order of the pair
            // must not matter.
            Assert.True(Physics2D.GetIgnoreLayerCollision(WheelLayer, PointerLayer));
            w.Body.angularVelocity = 360;
            // One second at 360 is a full turn, so all twelve pegs go by the pointer without a
            // hit.
            app.Run(1);
            Assert.Empty(w.OnPointer.Angles);
            // Queries still see ignored layers.
            Assert.Same(w.Pointer, Physics2D.OverlapPoint(new Vector2(0, Radius)));

            Physics2D.IgnoreLayerCollision(PointerLayer, WheelLayer, false);
            app.Run(1);
            Assert.NotEmpty(w.OnPointer.Angles);
        }
        // The setting is reached through static calls, so a new app has to start with the pair
        // colliding again.
        using (new TestApp())
        {
            Assert.False(Physics2D.GetIgnoreLayerCollision(PointerLayer, WheelLayer));
        }
    }

    [Fact]
    public void A_spin_with_drag_comes_to_rest_at_the_same_angle_every_run()
    {
        // Builds an app of its own for each run, so two runs share nothing but the same input.
        float Spin()
        {
            using var app = new TestApp();
            var w = Build(app);
            w.Body.angularDrag = 0.6f;
            // An impulse changes the spin by torque over inertia, so multiplying by the inertia
            // cancels it and gives -900 degrees per second from rest.
            w.Body.AddTorque(-w.Body.inertia * 900 * PhysicsWorld2D.DegToRad, ForceMode2D.Impulse);
            Assert.Equal(-900, w.Body.angularVelocity, 2);
            app.Run(30);
            // Drag alone only nears zero, so the body has to fall asleep with a speed of exactly
            // 0.
            Assert.True(w.Body.IsSleeping());
            Assert.Equal(0, w.Body.angularVelocity);
            return w.Body.rotation;
        }
        var first = Spin();
        Assert.True(first < -360, $"stopped at {first}");
        // Compared without tolerance: the simulation has to repeat to the last bit, not just come
        // close.
        Assert.Equal(first, Spin());
    }
}
