/*
 * Runs particle systems in 0.1 s steps and checks how many particles live, when a system counts as
 * alive, and what gets drawn. A helper makes a non-looping system with a single burst at time 0,
 * and each test overrides the settings it cares about before the first step. That first step emits
 * the burst at age 0; later steps age it. Being alive is separate from emitting: a system can stop
 * emitting and stay alive until its last particle dies.
 */
namespace Pralinovia.Tests.Engine.Animation;

[Collection(AppCollection.Name)]
public sealed class ParticleTests
{
    private const double Frame = 0.1;

    /// <summary>
    /// Lifetimes are random between half the given value and the full value, so tests compare
    /// against those two bounds. The steady rate is 0, leaving the burst as the only source of
    /// particles.
    /// </summary>
    private static ParticleSystem MakeBurst(string name, int count = 12, float lifetime = 0.5f, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.transform.SetParent(parent, false);
        }
        var ps = go.AddComponent<ParticleSystem>();
        ps.looping = false;
        ps.duration = 0.2f;
        ps.rateOverTime = 0f;
        ps.bursts = [new ParticleBurst(0f, count)];
        ps.startLifetime = new FloatRange(lifetime * 0.5f, lifetime);
        return ps;
    }

    [Fact]
    public void A_one_shot_burst_is_alive_until_its_longest_life_has_run_out()
    {
        using var app = AnimationFixture.StartApp();
        var ps = MakeBurst("crumbs");
        app.Step(Frame);
        // The shortest possible life is 0.25 s, so the whole burst is still there.
        Assert.Equal(12, ps.particleCount);
        Assert.True(ps.isPlaying && ps.IsAlive());

        for (var i = 0; i < 3; i++)
        {
            app.Step(Frame);
        }
        // The 0.2 s duration has passed, which ends emission, but lives of up to 0.5 s are still
        // running.
        Assert.False(ps.isEmitting);
        Assert.True(ps.IsAlive());
        for (var i = 0; i < 3; i++)
        {
            app.Step(Frame);
        }
        // By now the particles are 0.6 s old, beyond the longest life of 0.5 s.
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.IsAlive());
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void A_system_never_played_is_not_alive_and_a_live_child_keeps_its_parent_alive()
    {
        using var app = AnimationFixture.StartApp();
        var parent = MakeBurst("pop", lifetime: 0.2f);
        parent.playOnAwake = false;
        var child = MakeBurst("sparks", lifetime: 1f, parent: parent.transform);
        child.playOnAwake = false;
        app.Step(Frame);
        // The step shows that playOnAwake = false really keeps both systems idle.
        Assert.False(parent.IsAlive());
        Assert.False(child.IsAlive());

        // Only the parent is told to play, yet the child emits too: Play reaches child systems.
        parent.Play();
        app.Step(Frame);
        Assert.True(child.particleCount > 0);
        for (var i = 0; i < 4; i++)
        {
            app.Step(Frame);
        }
        Assert.Equal(0, parent.particleCount);
        // The parent's particles live 0.2 s at most and the child's at least 0.5 s, so the two
        // answers differ only through the child.
        Assert.False(parent.IsAlive(withChildren: false));
        Assert.True(parent.IsAlive());

        // A switched-off child no longer runs, so it no longer counts.
        child.gameObject.SetActive(false);
        Assert.False(parent.IsAlive());
        // Switched back on so that Stop has a running child to clear.
        child.gameObject.SetActive(true);
        parent.Stop(withChildren: true, clear: true);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void A_looping_system_bursts_every_cycle_and_keeps_to_its_pool()
    {
        using var app = AnimationFixture.StartApp();
        // Lives of 5 to 10 s outlast the test, so the count only grows with each burst.
        var ps = MakeBurst("glitter", count: 5, lifetime: 10f);
        ps.looping = true;
        ps.duration = 0.3f;
        ps.maxParticles = 12;
        app.Step(Frame);
        Assert.Equal(5, ps.particleCount);
        for (var i = 0; i < 3; i++)
        {
            app.Step(Frame);
        }
        // The second cycle begins 0.3 s after the first, adding another 5.
        Assert.Equal(10, ps.particleCount);
        for (var i = 0; i < 3; i++)
        {
            app.Step(Frame);
        }
        // A third burst would make 15; the pool limit cuts it to 12.
        Assert.Equal(12, ps.particleCount);
        Assert.True(ps.isEmitting);
        // Stop ends emission and keeps the living particles, so the system stays alive until Clear
        // removes them.
        ps.Stop();
        Assert.False(ps.isEmitting);
        Assert.True(ps.IsAlive());
        ps.Clear();
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void Particles_fall_fade_and_are_drawn_as_quads_of_their_size()
    {
        using var app = AnimationFixture.StartApp();
        new GameObject("camera").AddComponent<Camera>();
        var ps = MakeBurst("drop", count: 1, lifetime: 1f);
        // Replaces the helper's random range with one fixed life, so the particle's age fraction
        // is exact.
        ps.startLifetime = 1f;
        ps.startSpeed = 0f;
        ps.startSize = 8f;
        ps.gravity = new Vector2(0, -100);
        ps.alphaOverLifetime = Keyframe.Line(1f, 0f);
        ps.sizeOverLifetime = Keyframe.Line(1f, 2f);
        ps.sprite = AnimationFixture.MakeSprite("crumb", 10, 20);

        // The particle is born here at age 0; the 0.25 s step then brings it to a quarter of its
        // life.
        app.Step(Frame);
        var list = app.Step(0.25);
        var quad = Assert.Single(list.Commands.ToArray(), c => c.Kind == DrawKind.Quad);
        // A quarter of its life: 1.25 times as big, three quarters opaque; tall as the sprite's shape.
        Assert.Equal(10f, quad.P1.X - quad.P0.X, 3);
        Assert.Equal(20f, quad.P3.Y - quad.P0.Y, 3);
        Assert.Equal((byte)191, quad.Color.a);
        // It has fallen, so it is drawn lower on the screen than where it was born.
        Assert.True((quad.P0.Y + quad.P2.Y) / 2 > 640f + 5f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Each run starts and disposes its own app, and the positions are copied out before that
        // happens.
        float[] Run()
        {
            using var app = AnimationFixture.StartApp();
            var ps = MakeBurst("spray", count: 3, lifetime: 2f);
            ps.startSpeed = new FloatRange(10f, 100f);
            new GameObject("camera").AddComponent<Camera>();
            app.Step(Frame);
            // A second step is needed because newborn particles have not yet moved apart.
            var list = app.Step(Frame);
            return list.Commands.ToArray().Select(c => c.P0.X).ToArray();
        }

        var first = Run();
        Assert.Equal(3, first.Length);
        Assert.Equal(first, Run());
        // Without this, runs whose particles all share one position would pass as equal.
        Assert.True(first.Distinct().Count() > 1);
    }
}
