namespace Pralinovia.Engine;

/// <summary>
/// Makes a clip in code. Keys come as flat lists: (time, value) pairs, or (time, x, y) triples for
/// <see cref="Move"/>. Curves ease in and out by default; <see cref="Tangent"/> changes that for the curves
/// added after it. Shared motions are plain functions over a builder, added with <see cref="With"/>, or
/// whole clips laid onto a path with <see cref="Include"/>.
/// <code>
/// var pop = new ClipBuilder("POP", 0.3f).Scale("", 0, 1, 0.15f, 1.2f, 0.3f, 0).Fade("", 0.15f, 1, 0.3f, 0).Build();
/// </code>
/// </summary>
public sealed class ClipBuilder
{
    private readonly string _name;
    private readonly float _length;
    private readonly List<ClipCurve> _curves = new();
    private readonly List<ClipEvent> _events = new();
    private bool _loop;
    private KeyTangent _tangent = KeyTangent.EaseInOut;

    public ClipBuilder(string name, float length)
    {
        _name = name;
        _length = length;
    }

    public float length => _length;

    public ClipBuilder Loop(bool loop = true)
    {
        _loop = loop;
        return this;
    }

    /// <summary>The tangent of the keys of curves added from now on.</summary>
    public ClipBuilder Tangent(KeyTangent tangent)
    {
        _tangent = tangent;
        return this;
    }

    public ClipBuilder Curve(string path, CurveProperty property, params float[] timeValuePairs)
    {
        if (timeValuePairs.Length == 0 || timeValuePairs.Length % 2 != 0)
        {
            throw new ArgumentException($"Keys of '{path}' {property} must come as time, value pairs.");
        }
        var keys = new Keyframe[timeValuePairs.Length / 2];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = new Keyframe(timeValuePairs[2 * i], timeValuePairs[2 * i + 1], _tangent);
        }
        return Add(new ClipCurve(path, property, keys));
    }

    public ClipBuilder MoveX(string path, params float[] timeValuePairs)
        => Curve(path, CurveProperty.PositionX, timeValuePairs);

    public ClipBuilder MoveY(string path, params float[] timeValuePairs)
        => Curve(path, CurveProperty.PositionY, timeValuePairs);

    /// <summary>Local position keys as (time, x, y) triples.</summary>
    public ClipBuilder Move(string path, params float[] timeXyTriples)
    {
        if (timeXyTriples.Length == 0 || timeXyTriples.Length % 3 != 0)
        {
            throw new ArgumentException($"Move keys of '{path}' must come as time, x, y triples.");
        }
        var n = timeXyTriples.Length / 3;
        var xs = new float[n * 2];
        var ys = new float[n * 2];
        for (var i = 0; i < n; i++)
        {
            xs[2 * i] = ys[2 * i] = timeXyTriples[3 * i];
            xs[2 * i + 1] = timeXyTriples[3 * i + 1];
            ys[2 * i + 1] = timeXyTriples[3 * i + 2];
        }
        return MoveX(path, xs).MoveY(path, ys);
    }

    /// <summary>The same scale on both axes.</summary>
    public ClipBuilder Scale(string path, params float[] timeValuePairs)
        => ScaleX(path, timeValuePairs).ScaleY(path, timeValuePairs);

    public ClipBuilder ScaleX(string path, params float[] timeValuePairs)
        => Curve(path, CurveProperty.ScaleX, timeValuePairs);

    public ClipBuilder ScaleY(string path, params float[] timeValuePairs)
        => Curve(path, CurveProperty.ScaleY, timeValuePairs);

    /// <summary>Angle keys in degrees.</summary>
    public ClipBuilder Rotate(string path, params float[] timeValuePairs)
        => Curve(path, CurveProperty.Angle, timeValuePairs);

    /// <summary>The renderer's alpha.</summary>
    public ClipBuilder Fade(string path, params float[] timeValuePairs)
        => Curve(path, CurveProperty.Alpha, timeValuePairs);

    /// <summary>The renderer's red, green and blue; alpha is left to <see cref="Fade"/>.</summary>
    public ClipBuilder Tint(string path, params (float time, Color color)[] keys)
    {
        var r = new Keyframe[keys.Length];
        var g = new Keyframe[keys.Length];
        var b = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var (t, c) = keys[i];
            r[i] = new Keyframe(t, c.r, _tangent);
            g[i] = new Keyframe(t, c.g, _tangent);
            b[i] = new Keyframe(t, c.b, _tangent);
        }
        return Add(new ClipCurve(path, CurveProperty.ColorR, r))
            .Add(new ClipCurve(path, CurveProperty.ColorG, g))
            .Add(new ClipCurve(path, CurveProperty.ColorB, b));
    }

    /// <summary>The sprite shown from each time on (a null key hides the picture).</summary>
    public ClipBuilder Sprites(string path, params (float time, Sprite? sprite)[] keys)
    {
        var list = new Sprite?[keys.Length];
        var k = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            list[i] = keys[i].sprite;
            k[i] = new Keyframe(keys[i].time, i, KeyTangent.Step);
        }
        return Add(new ClipCurve(path, CurveProperty.Sprite, k, list));
    }

    /// <summary>The target switched on or off from each time on.</summary>
    public ClipBuilder Active(string path, params (float time, bool active)[] keys)
    {
        var k = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            k[i] = new Keyframe(keys[i].time, keys[i].active ? 1f : 0f, KeyTangent.Step);
        }
        return Add(new ClipCurve(path, CurveProperty.Active, k));
    }

    public ClipBuilder Event(float time, string name, string key = "")
    {
        if (time < 0 || time > _length)
        {
            throw new ArgumentOutOfRangeException(nameof(time), $"Event '{name}' lies outside clip '{_name}'.");
        }
        _events.Add(new ClipEvent(time, name, key));
        return this;
    }

    /// <summary>Adds a shared motion written as a function over a builder.</summary>
    public ClipBuilder With(Action<ClipBuilder> motion)
    {
        motion(this);
        return this;
    }

    /// <summary>Lays another clip's curves and events onto a path, starting at a time and stretched in time.</summary>
    public ClipBuilder Include(AnimationClip motion, string path = "", float at = 0f, float timeScale = 1f)
    {
        foreach (var c in motion.curves)
        {
            var p = path.Length == 0 ? c.path : c.path.Length == 0 ? path : path + "/" + c.path;
            Add(c.Retarget(p, at, timeScale));
        }
        foreach (var e in motion.events)
        {
            Event(at + e.time * timeScale, e.name, e.key);
        }
        return this;
    }

    public ClipBuilder Add(ClipCurve curve)
    {
        foreach (var c in _curves)
        {
            if (c.path == curve.path && c.property == curve.property)
            {
                throw new InvalidOperationException($"Clip '{_name}' already has a " +
                    $"{curve.property} curve on '{curve.path}'.");
            }
        }
        _curves.Add(curve);
        return this;
    }

    public AnimationClip Build() => new(_name, _length, _loop, _curves.ToArray(), _events.ToArray());
}
