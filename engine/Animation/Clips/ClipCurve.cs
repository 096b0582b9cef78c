namespace Pralinovia.Engine;

/// <summary>
/// Keys for one property of one target. The target is a child path from the animated root ("" for the root
/// itself, "a/b" for a grandchild); on a skeleton it names a bone, or a slot for colour, sprite and active curves.
/// </summary>
public sealed class ClipCurve
{
    private readonly Keyframe[] _keys;
    private readonly Sprite?[] _sprites;

    public ClipCurve(string path, CurveProperty property, Keyframe[] keys, Sprite?[]? sprites = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (keys.Length == 0)
        {
            throw new ArgumentException($"A curve on '{path}' {property} needs at least one key.", nameof(keys));
        }
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].time < keys[i - 1].time)
            {
                throw new ArgumentException($"Keys of '{path}' {property} are out of time order.", nameof(keys));
            }
        }
        _sprites = sprites ?? [];
        if (property == CurveProperty.Sprite)
        {
            foreach (var k in keys)
            {
                if (k.value < 0 || (int)k.value >= _sprites.Length)
                {
                    throw new ArgumentException($"A sprite key of '{path}' points past its sprite list.", nameof(keys));
                }
            }
        }
        this.path = path;
        this.property = property;
        _keys = keys;
    }

    public string path { get; }

    public CurveProperty property { get; }

    public ReadOnlySpan<Keyframe> keys => _keys;

    internal Keyframe[] KeyArray => _keys;

    public IReadOnlyList<Sprite?> sprites => _sprites;

    /// <summary>Drives a transform (position, scale, angle) rather than a renderer or the active switch.</summary>
    public bool IsTransformCurve => property <= CurveProperty.Angle;

    public float Evaluate(float time) => Keyframe.Evaluate(_keys, time);

    /// <summary>The sprite shown at a time (sprite curves only).</summary>
    public Sprite? SpriteAt(float time) => _sprites.Length == 0 ? null : _sprites[(int)Evaluate(time)];

    public bool ActiveAt(float time) => Evaluate(time) > 0.5f;

    /// <summary>The same keys on another path, shifted and stretched in time (for reusing a shared motion).</summary>
    public ClipCurve Retarget(string newPath, float offset, float timeScale)
    {
        var moved = new Keyframe[_keys.Length];
        for (var i = 0; i < moved.Length; i++)
        {
            moved[i] = _keys[i] with { time = offset + _keys[i].time * timeScale };
        }
        return new ClipCurve(newPath, property, moved, _sprites);
    }
}
