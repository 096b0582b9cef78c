/*
 * Advances the particle pool: each step first ages and moves the living, then turns the elapsed
 * time into births, so a newborn is not moved until the next step. Live particles fill the pool's
 * first _count slots, which ageing keeps packed and spawning extends. The pool must be sized
 * before spawning, as Play and Emit do.
 */
namespace Pralinovia.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Shortest cycle, so that a looping system of no duration cannot spin.</summary>
    private const float MinDuration = 0.01f;

    /// <summary>
    /// Keeps the division of age by lifetime away from zero.
    /// </summary>
    private const float MinLifetime = 0.001f;

    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Moves the system on by some seconds: ages and moves live particles, then births new ones.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f || (!_playing && _count == 0))
        {
            return;
        }
        Age(seconds);
        if (_emitting)
        {
            RunEmission(seconds);
        }
        if (!_emitting && _count == 0)
        {
            _playing = false;
        }
    }

    private void Age(float dt)
    {
        // Dividing keeps the factor positive however long the step: drag 2 over 0.5 s halves the
        // speed.
        var damp = drag > 0f ? 1f / (1f + drag * dt) : 1f;
        var pull = gravity * dt;
        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            ref var p = ref _particles[r];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }
            p.Velocity = (p.Velocity + pull) * damp;
            p.Position += p.Velocity * dt;
            p.Angle += p.AngularVelocity * dt;
            // Survivors slide down over the dead in their old order; w never passes r, so no
            // unread particle is overwritten.
            if (w != r)
            {
                _particles[w] = p;
            }
            w++;
        }
        _count = w;
    }

    private void RunEmission(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
            {
                return;
            }
            // Time beyond the delay still emits: a delay of 0.1 and a step of 0.25 leave 0.15.
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        // The fraction carries over: at rate 10, steps of 0.0625 s give 0.625 and no birth, then
        // 1.25 and one birth, leaving 0.25.
        _rateCarry += rateOverTime * dt;
        var born = (int)_rateCarry;
        _rateCarry -= born;
        Spawn(born);

        var cycle = MathF.Max(duration, MinDuration);
        var from = _cycleTime;
        var to = from + dt;
        // A long step may run through several cycles of a short looping system; a few are enough.
        for (var guard = 0; guard < AnimationClip.MaxLoopsPerStep; guard++)
        {
            var end = MathF.Min(to, cycle);
            foreach (var b in bursts)
            {
                // The end is excluded so that a burst on the border between two steps fires once.
                // A final cycle includes its end, as no later step would reach it.
                if (b.time >= from && (b.time < end || (end >= cycle && b.time <= cycle && !looping)))
                {
                    Spawn(b.Pick());
                }
            }
            if (to < cycle)
            {
                _cycleTime = to;
                return;
            }
            if (!looping)
            {
                _cycleTime = cycle;
                _emitting = false;
                return;
            }
            // With cycle 1, a step from 0.9 to 1.2 checks bursts from 0.9 to 1, then from 0 to
            // 0.2.
            to -= cycle;
            from = 0f;
        }
        // The loop limit was reached: the remaining time is dropped and the next step begins a
        // fresh cycle.
        _cycleTime = 0f;
    }

    /// <summary>
    /// A changed maxParticles takes effect here; shrinking drops the particles in the last slots.
    /// </summary>
    private void EnsurePool()
    {
        var size = Math.Max(1, maxParticles);
        if (_particles.Length == size)
        {
            return;
        }
        var pool = new Particle[size];
        _count = Math.Min(_count, size);
        Array.Copy(_particles, pool, _count);
        _particles = pool;
    }

    private void Spawn(int n)
    {
        // Only free slots are filled; a full pool or a negative count gives no births.
        n = Math.Min(n, _particles.Length - _count);
        if (n <= 0)
        {
            return;
        }
        var world = simulationSpace == ParticleSimulationSpace.World;
        var toWorld = world ? transform.localToWorld : Matrix3x2.Identity;
        // Velocity takes only the object's angle, so its scale affects the birth offset but not
        // the speed.
        var turn = world ? transform.angle : 0f;
        var half = spread * 0.5f;
        for (var i = 0; i < n; i++)
        {
            ref var p = ref _particles[_count++];
            var a = (direction + turn + (half > 0f ? Rng.Range(-half, half) : 0f)) * DegreesToRadians;
            var offset = shapeRadius > 0f ? Rng.insideUnitCircle * shapeRadius : Vector2.Zero;
            p.Position = world ? Vector2.Transform(offset, toWorld) : offset;
            p.Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * startSpeed.Pick();
            p.Age = 0f;
            p.Lifetime = MathF.Max(startLifetime.Pick(), MinLifetime);
            p.Size = startSize.Pick();
            p.Angle = startRotation.Pick();
            p.AngularVelocity = angularVelocity.Pick();
            p.Color = startColor.Pick();
            p.SpriteIndex = sprites.Length > 0 ? Rng.Range(0, sprites.Length) : -1;
        }
    }
}
