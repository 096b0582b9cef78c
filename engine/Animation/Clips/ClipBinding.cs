/*
 * Resolves each curve of a clip to a transform, and where needed a renderer or sprite renderer,
 * when it is constructed, then writes sampled values straight to those objects. The arrays run in
 * parallel: one index means the same curve in all of them, and a null entry means there is nothing
 * to drive. Animator keeps one binding per clip and reuses it only while Complete and Alive both
 * hold, otherwise it constructs a new one. Apply expects a time already wrapped or held by the
 * clip's LocalTime.
 */
namespace Pralinovia.Engine;

/// <summary>
/// A clip's curves tied to the objects under one animated root: each curve's target found once, so that
/// sampling is a loop over arrays. Values are absolute: a position curve sets the local position.
/// </summary>
internal sealed class ClipBinding
{
    /// <summary>
    /// The clip's own array, not a copy, so writing to it would change every player of the clip.
    /// </summary>
    private readonly ClipCurve[] _curves;
    private readonly Transform?[] _targets;
    private readonly Renderer?[] _renderers;
    private readonly SpriteRenderer?[] _sprites;

    public ClipBinding(Transform root, AnimationClip clip)
    {
        Clip = clip;
        _curves = clip.CurveArray;
        _targets = new Transform?[_curves.Length];
        _renderers = new Renderer?[_curves.Length];
        _sprites = new SpriteRenderer?[_curves.Length];
        for (var i = 0; i < _curves.Length; i++)
        {
            var c = _curves[i];
            var t = c.path.Length == 0 ? root : root.Find(c.path);
            if (t is null)
            {
                AnimationSystem.Warn($"Clip '{clip.name}' animates '{c.path}', which '{root.name}' does not have.");
                // The target stays null, so Apply skips this curve while the others still play.
                Complete = false;
                continue;
            }
            _targets[i] = t;
            switch (c.property)
            {
                case CurveProperty.Sprite:
                    _sprites[i] = t.GetComponent<SpriteRenderer>();
                    // A missing component leaves Complete true, so adding one later is noticed
                    // only after Animator.Rebind or another rebuild.
                    if (_sprites[i] is null)
                    {
                        AnimationSystem.Warn($"Clip '{clip.name}' sets a sprite on '{c.path}', " +
                            $"which has no sprite renderer.");
                    }
                    break;
                // The range relies on the four colour properties being numbered in a row, 5 to 8.
                // Transform and active curves match no case because the transform alone is enough
                // for them.
                case >= CurveProperty.ColorR and <= CurveProperty.Alpha:
                    _renderers[i] = t.GetComponent<Renderer>();
                    if (_renderers[i] is null)
                    {
                        AnimationSystem.Warn($"Clip '{clip.name}' colours '{c.path}', which has no renderer.");
                    }
                    break;
            }
        }
    }

    public AnimationClip Clip { get; }

    /// <summary>False when a path was missing; such a binding is made again on the next play.</summary>
    public bool Complete { get; } = true;

    /// <summary>True while every target found is still alive.</summary>
    public bool Alive
    {
        get
        {
            foreach (var t in _targets)
            {
                // Null entries are passed over here because Complete already reports them. Only
                // transforms are checked; a renderer destroyed alone is skipped when applying.
                if (t is not null && t.IsDestroyed)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public void Apply(float time)
    {
        for (var i = 0; i < _curves.Length; i++)
        {
            var t = _targets[i];
            if (t is null || t.IsDestroyed)
            {
                continue;
            }
            var c = _curves[i];
            switch (c.property)
            {
                case CurveProperty.PositionX:
                    {
                        var p = t.localPosition;
                        // Reading the position back first keeps the other axes. From (3, 5), an X
                        // curve giving 7 writes (7, 5), and a Y curve giving 2 then writes (7, 2).
                        t.localPosition = p with { X = c.Evaluate(time) };
                        break;
                    }
                case CurveProperty.PositionY:
                    {
                        var p = t.localPosition;
                        t.localPosition = p with { Y = c.Evaluate(time) };
                        break;
                    }
                case CurveProperty.ScaleX:
                    {
                        var s = t.localScale;
                        t.localScale = s with { X = c.Evaluate(time) };
                        break;
                    }
                case CurveProperty.ScaleY:
                    {
                        var s = t.localScale;
                        t.localScale = s with { Y = c.Evaluate(time) };
                        break;
                    }
                case CurveProperty.Angle:
                    t.localAngle = c.Evaluate(time);
                    break;
                case CurveProperty.ColorR:
                    SetChannel(_renderers[i], 0, c.Evaluate(time));
                    break;
                case CurveProperty.ColorG:
                    SetChannel(_renderers[i], 1, c.Evaluate(time));
                    break;
                case CurveProperty.ColorB:
                    SetChannel(_renderers[i], 2, c.Evaluate(time));
                    break;
                case CurveProperty.Alpha:
                    SetChannel(_renderers[i], 3, c.Evaluate(time));
                    break;
                case CurveProperty.Sprite:
                    if (_sprites[i] is { IsDestroyed: false } sr)
                    {
                        // The key value is an index into the curve's sprite list, and a null entry
                        // there clears the sprite.
                        sr.sprite = c.SpriteAt(time);
                    }
                    break;
                case CurveProperty.Active:
                    // Switching the root off also stops its animator: a clip may hide its object at the end.
                    t.gameObject.SetActive(c.ActiveAt(time));
                    break;
            }
        }
    }

    /// <summary>
    /// Replaces one channel and keeps the other three, so separate tint and fade curves can share a
    /// renderer. Channels 0 to 2 are red, green and blue; any other number means alpha.
    /// </summary>
    private static void SetChannel(Renderer? r, int channel, float v)
    {
        if (r is null || r.IsDestroyed)
        {
            return;
        }
        var c = r.color;
        r.color = channel switch
        {
            0 => c with { r = v },
            1 => c with { g = v },
            2 => c with { b = v },
            _ => c with { a = v },
        };
    }
}
