namespace Pralinovia.Engine;

/// <summary>
/// A transform with a rectangle, for interface objects. The local position is the pivot's place in the
/// parent's space (as for any transform); anchors say where in the parent's rectangle the object hangs and,
/// when they differ, that it stretches with the parent. Canvases have a fixed design size, so layout is
/// worked out when values are set, not every frame.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => _anchorMin = value;
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => _anchorMax = value;
    }

    public Vector2 pivot
    {
        get => _pivot;
        set => _pivot = value;
    }

    /// <summary>Size, or for stretched anchors the size beyond the anchored span.</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            MarkDirty();
        }
    }

    private RectTransform? ParentRect => parent as RectTransform;

    /// <summary>The rectangle's size in local units.</summary>
    public Vector2 size
    {
        get
        {
            var p = ParentRect;
            if (p is null)
            {
                return _sizeDelta;
            }
            var ps = p.size;
            return ps * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var s = size;
            return new Rect(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>The pivot's offset from the anchor reference point in the parent's rectangle.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            var lp = localPosition;
            return new Vector2(lp.X, lp.Y) - AnchorReference();
        }
        set
        {
            var r = AnchorReference() + value;
            localPosition = new Vector3(r.X, r.Y, localPosition.Z);
        }
    }

    private Vector2 AnchorReference()
    {
        var p = ParentRect;
        if (p is null)
        {
            return Vector2.Zero;
        }
        var pr = p.rect;
        var a = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        return new Vector2(pr.x + a.X * pr.width, pr.y + a.Y * pr.height);
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float value)
    {
        var p = ParentRect;
        var span = p is null ? Vector2.Zero : p.size * (_anchorMax - _anchorMin);
        var d = _sizeDelta;
        if (axis == Axis.Horizontal)
        {
            d.X = value - span.X;
        }
        else
        {
            d.Y = value - span.Y;
        }
        sizeDelta = d;
    }

    /// <summary>Anchor to the parent's four edges with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2(left * (1 - _pivot.X) - right * _pivot.X, bottom * (1 - _pivot.Y) - top * _pivot.Y);
        MarkDirty();
    }

    /// <summary>True when a point in world space lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = InverseTransformPoint(new Vector3(world, 0));
        return rect.Contains(local);
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }
}
