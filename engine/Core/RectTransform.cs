namespace Pralinovia.Engine;

/// <summary>
/// A transform with a rectangle, for interface objects. The local position is the pivot's place in the
/// parent's space (as for any transform); anchors say where in the parent's rectangle the object hangs and,
/// when they differ, that it stretches with the parent. Changing anchors, pivot or size keeps the anchored
/// position, and when a rectangle changes size its children are moved and resized at once so that each keeps
/// its place relative to its anchors (an object anchored to the top stays at the top when the canvas grows).
/// Nothing is recomputed per frame.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);

    // A size depends on every rectangle above; it is kept until any rectangle anywhere changes shape or place in
    // the hierarchy, which is rare next to how often drawing and hit tests ask for it.
    private static int s_layoutVersion;
    private Vector2 _size;
    private int _sizeVersion = -1;

    static RectTransform() => EngineRuntime.RegisterReset(static () => s_layoutVersion = 0);

    /// <summary>Some rectangle changed its shape or its parent: every kept size is worked out again.</summary>
    internal static void LayoutChanged() => s_layoutVersion++;

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => Reshape(value, _anchorMax, _pivot, _sizeDelta);
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => Reshape(_anchorMin, value, _pivot, _sizeDelta);
    }

    public Vector2 pivot
    {
        get => _pivot;
        set => Reshape(_anchorMin, _anchorMax, value, _sizeDelta);
    }

    /// <summary>Size, or for stretched anchors the size beyond the anchored span.</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => Reshape(_anchorMin, _anchorMax, _pivot, value);
    }

    private RectTransform? ParentRect => parent as RectTransform;

    /// <summary>The rectangle's size in local units.</summary>
    public Vector2 size
    {
        get
        {
            if (_sizeVersion == s_layoutVersion)
            {
                return _size;
            }
            var p = ParentRect;
            var s = p is null ? _sizeDelta : SizeIn(p.size);
            _size = s;
            _sizeVersion = s_layoutVersion;
            return s;
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect rect => RectOfSize(size);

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

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var shift = value - offsetMin;
            var ap = anchoredPosition;
            sizeDelta = _sizeDelta - shift;
            anchoredPosition = ap + shift * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var shift = value - offsetMax;
            var ap = anchoredPosition;
            sizeDelta = _sizeDelta + shift;
            anchoredPosition = ap + shift * _pivot;
        }
    }

    /// <summary>The outermost canvas above (or on) this object; its scale turns screen pixels into units.</summary>
    public Canvas? rootCanvas
    {
        get
        {
            Canvas? found = null;
            for (Transform? t = this; t is not null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c is not null)
                {
                    found = c;
                }
            }
            return found;
        }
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

    /// <summary>
    /// Pins one axis to an edge of the parent: the anchors of that axis go to the edge, the rectangle gets the
    /// size and lies <paramref name="inset"/> units inside the edge.
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var horizontal = edge is Edge.Left or Edge.Right;
        var far = edge is Edge.Right or Edge.Top;
        var anchor = far ? 1f : 0f;
        Vector2 min = _anchorMin, max = _anchorMax, delta = _sizeDelta;
        var ap = anchoredPosition;
        if (horizontal)
        {
            min.X = max.X = anchor;
            delta.X = size;
            ap.X = far ? -inset - size * (1 - _pivot.X) : inset + size * _pivot.X;
        }
        else
        {
            min.Y = max.Y = anchor;
            delta.Y = size;
            ap.Y = far ? -inset - size * (1 - _pivot.Y) : inset + size * _pivot.Y;
        }
        Reshape(min, max, _pivot, delta);
        anchoredPosition = ap;
    }

    /// <summary>Anchor to the parent's four edges with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Reshape(Vector2.Zero, Vector2.One, _pivot, new Vector2(-(left + right), -(bottom + top)));
        anchoredPosition = new Vector2(left * (1 - _pivot.X) - right * _pivot.X, bottom * (1 - _pivot.Y) - top * _pivot.Y);
    }

    /// <summary>
    /// The four corners in local space, in the order lower left, upper left, upper right, lower right.
    /// </summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Corners need an array of four.", nameof(corners));
        }
        var r = rect;
        corners[0] = new Vector3(r.x, r.y, 0);
        corners[1] = new Vector3(r.x, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.y, 0);
    }

    /// <summary>The four corners in world space, in the order lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var m = localToWorld;
        var z = position.Z;
        for (var i = 0; i < 4; i++)
        {
            var p = Vector2.Transform(new Vector2(corners[i].X, corners[i].Y), m);
            corners[i] = new Vector3(p.X, p.Y, z);
        }
    }

    /// <summary>True when a point in world space lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = InverseTransformPoint(new Vector3(world, 0));
        return rect.Contains(local);
    }

    /// <summary>
    /// A screen point (pixels, origin lower left, as the input gives) in this rectangle's local space, through
    /// the canvas it lies on; outside any canvas, through the main camera.
    /// </summary>
    public Vector2 ScreenToLocalPoint(Vector2 screen)
    {
        var canvas = rootCanvas;
        Vector2 world;
        if (canvas is not null)
        {
            world = canvas.transform.TransformPoint(canvas.ScreenToCanvas(screen));
        }
        else
        {
            var cam = Camera.main;
            var w = cam is null ? new Vector3(screen, 0) : cam.ScreenToWorldPoint(screen);
            world = new Vector2(w.X, w.Y);
        }
        return InverseTransformPoint(new Vector3(world, 0));
    }

    private Vector2 SizeIn(Vector2 parentSize) => parentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    private Rect RectOfSize(Vector2 s) => new(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);

    private Vector2 AnchorReference()
    {
        var p = ParentRect;
        return p is null ? Vector2.Zero : AnchorReferenceIn(p.rect);
    }

    private Vector2 AnchorReferenceIn(Rect parentRect)
    {
        var a = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        return new Vector2(parentRect.x + a.X * parentRect.width, parentRect.y + a.Y * parentRect.height);
    }

    /// <summary>Sets the shape, keeps the anchored position, and re-places the children if the rectangle changed.</summary>
    private void Reshape(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta)
    {
        if (anchorMin == _anchorMin && anchorMax == _anchorMax && pivot == _pivot && sizeDelta == _sizeDelta)
        {
            return;
        }
        var oldRect = rect;
        var ap = anchoredPosition;
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _sizeDelta = sizeDelta;
        LayoutChanged();
        anchoredPosition = ap;
        MarkDirty();
        var newRect = rect;
        if (newRect != oldRect)
        {
            PlaceChildren(oldRect, newRect);
        }
    }

    /// <summary>After a new parent: the children keep their places against this rectangle's new size.</summary>
    internal void ParentReplaced(Rect before)
    {
        var after = rect;
        if (after != before)
        {
            PlaceChildren(before, after);
        }
    }

    private void PlaceChildren(Rect oldRect, Rect newRect)
    {
        for (var i = 0; i < childCount; i++)
        {
            if (GetChild(i) is RectTransform c)
            {
                c.ParentRectChanged(oldRect, newRect);
            }
        }
    }

    private void ParentRectChanged(Rect oldParent, Rect newParent)
    {
        var shift = AnchorReferenceIn(newParent) - AnchorReferenceIn(oldParent);
        var oldSize = SizeIn(oldParent.size);
        var newSize = SizeIn(newParent.size);
        if (shift != Vector2.Zero)
        {
            var lp = localPosition;
            localPosition = new Vector3(lp.X + shift.X, lp.Y + shift.Y, lp.Z);
        }
        if (oldSize != newSize)
        {
            MarkDirty();
            PlaceChildren(RectOfSize(oldSize), RectOfSize(newSize));
        }
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Edge
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
    }
}
