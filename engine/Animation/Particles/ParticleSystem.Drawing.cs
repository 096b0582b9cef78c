/*
 * Draws each live particle as one quad, in pool order, without changing the pool. Position and
 * angle come from the simulation, while size and alpha are worked out here from the share of its
 * life a particle has used.
 */
namespace Pralinovia.Engine;

public sealed partial class ParticleSystem
{
    protected internal override void Render(RenderContext ctx)
    {
        if (_count == 0)
        {
            return;
        }
        var m = ctx.Matrix;
        if (simulationSpace == ParticleSimulationSpace.World &&
            Matrix3x2.Invert(transform.localToWorld, out var toLocal))
        {
            // The world position goes through the object's inverse first and then the context's
            // matrix. Without an inverse, as at scale 0, the matrix is used as it stands.
            m = toLocal * m;
        }
        var list = ctx.List;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            // Stays below 1, since ageing drops a particle once its age reaches its lifetime.
            var life = p.Age / p.Lifetime;
            var c = color * p.Color;
            var tint = ctx.Tint(c with { a = c.a * Keyframe.Evaluate(alphaOverLifetime, life) });
            if (tint.a == 0)
            {
                continue;
            }
            var s = p.SpriteIndex >= 0 && p.SpriteIndex < sprites.Length ? sprites[p.SpriteIndex] : sprite;
            var w = p.Size * Keyframe.Evaluate(sizeOverLifetime, life);
            // Keeps the sprite's proportions: width 10 with a 20 by 40 sprite gives height 20.
            var h = s is null || s.Width == 0 ? w : w * s.Height / s.Width;
            var (sin, cos) = MathF.SinCos(p.Angle * DegreesToRadians);
            // Half extents turned by the particle's angle; corners are centre ± these.
            var ax = new Vector2(cos, sin) * (w * 0.5f);
            var ay = new Vector2(-sin, cos) * (h * 0.5f);
            var p0 = Vector2.Transform(p.Position - ax + ay, m);
            var p1 = Vector2.Transform(p.Position + ax + ay, m);
            var p2 = Vector2.Transform(p.Position + ax - ay, m);
            var p3 = Vector2.Transform(p.Position - ax - ay, m);
            if (s is null)
            {
                list.AddQuad(-1, p0, p1, p2, p3, 0, 0, 1, 1, tint);
                continue;
            }
            float pw = s.PageWidth, ph = s.PageHeight;
            list.AddQuad(s.Page, p0, p1, p2, p3, s.X / pw, s.Y / ph, (s.X + s.Width) / pw, (s.Y + s.Height) / ph, tint);
        }
    }
}
