using R3;

namespace Pralinovia.Engine;

public enum ScrollMovement
{
    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic = 0,

    /// <summary>The content stops at its edges.</summary>
    Clamped = 1,

    Unrestricted = 2,
}

/// <summary>
/// Scrolls a <see cref="content"/> rectangle inside a <see cref="viewport"/> (give the viewport a
/// <see cref="RectMask"/> so that the content is cut at its edges). The content is a child of the viewport.
/// A drag moves the content with the finger (resisting past the edges when elastic); on release it glides on
/// with the drag's speed, slowing by <see cref="decelerationRate"/> per second, and springs back inside in
/// about <see cref="elasticity"/> seconds. The wheel moves it by <see cref="scrollSensitivity"/> units a notch.
/// Presses that become drags on the content no longer click the buttons they started on. Motion runs in
/// <c>LateUpdate</c> on unscaled time.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    /// <summary>Below this speed (units per second) the glide stops.</summary>
    private const float RestSpeed = 1f;

    /// <summary>How strongly a pull past the edge is resisted; higher resists less.</summary>
    private const float PullGive = 0.55f;

    /// <summary>How quickly the measured drag speed follows the finger, per second.</summary>
    private const float SpeedFollow = 10f;

    private readonly Subject<Vector2> _changed = new();

    public RectTransform? content;

    /// <summary>The visible window; the scroll view's own rectangle when left empty.</summary>
    public RectTransform? viewport;

    public bool horizontal;
    public bool vertical = true;
    public ScrollMovement movementType = ScrollMovement.Elastic;
    public float elasticity = 0.1f;
    public bool inertia = true;

    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float decelerationRate = 0.135f;

    public float scrollSensitivity = 40f;

    [NotCopied] private bool _dragging;
    [NotCopied] private Vector2 _pointerStart;
    [NotCopied] private Vector2 _contentStart;
    [NotCopied] private Vector2 _lastPosition;
    [NotCopied] private bool _hasLast;
    [NotCopied] private Vector2 _velocity;

    /// <summary>Glide speed of the content in units per second.</summary>
    public Vector2 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool isDragging => _dragging;

    /// <summary>Raised with <see cref="normalizedPosition"/> in each frame that the content moved.</summary>
    public Observable<Vector2> onValueChanged => _changed;

    private RectTransform View => viewport ?? (RectTransform)transform;

    /// <summary>0 with the content's left (bottom) edge in view, 1 with its right (top) edge in view.</summary>
    public Vector2 normalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    protected override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
        _hasLast = false;
    }

    protected override void OnDestroy() => _changed.Dispose();

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null)
        {
            return;
        }
        _dragging = true;
        _velocity = Vector2.Zero;
        // Start from the press, so the threshold's few pixels are not lost.
        _pointerStart = View.ScreenToLocalPoint(eventData.pressPosition);
        _contentStart = content.anchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content is null)
        {
            return;
        }
        var pointer = View.ScreenToLocalPoint(eventData.position);
        var target = _contentStart + (pointer - _pointerStart);
        var now = content.anchoredPosition;
        target = Restrict(now, target);
        var offset = Offset(target - now);
        if (movementType == ScrollMovement.Elastic)
        {
            // Past an edge the content follows the finger less and less.
            var viewSize = View.rect.size;
            target += offset + new Vector2(Pull(-offset.X, viewSize.X), Pull(-offset.Y, viewSize.Y));
        }
        else if (movementType == ScrollMovement.Clamped)
        {
            target += offset;
        }
        SetContentPosition(target);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null)
        {
            return;
        }
        var step = eventData.scrollDelta * scrollSensitivity;
        var now = content.anchoredPosition;
        // Wheel up shows what lies above: the content moves down. A wheel on a sideways view moves it sideways.
        var move = vertical ? new Vector2(0, -step) : new Vector2(step, 0);
        var target = Restrict(now, now + move);
        if (movementType != ScrollMovement.Unrestricted)
        {
            target += Offset(target - now);
        }
        _velocity = Vector2.Zero;
        SetContentPosition(target);
    }

    protected override void LateUpdate()
    {
        if (content is null)
        {
            return;
        }
        var dt = Time.unscaledDeltaTime;
        var pos = content.anchoredPosition;
        if (!_dragging && dt > 0)
        {
            var offset = movementType == ScrollMovement.Unrestricted ? Vector2.Zero : Offset(Vector2.Zero);
            if (offset != Vector2.Zero || _velocity != Vector2.Zero)
            {
                var next = pos;
                for (var axis = 0; axis < 2; axis++)
                {
                    if (!Moves(axis))
                    {
                        Set(ref _velocity, axis, 0);
                        continue;
                    }
                    var o = Get(offset, axis);
                    var v = Get(_velocity, axis);
                    var p = Get(pos, axis);
                    if (movementType == ScrollMovement.Elastic && o != 0)
                    {
                        p = Spring(p, p + o, ref v, elasticity, dt);
                    }
                    else if (inertia)
                    {
                        v *= MathF.Pow(decelerationRate, dt);
                        if (MathF.Abs(v) < RestSpeed)
                        {
                            v = 0;
                        }
                        p += v * dt;
                    }
                    else
                    {
                        v = 0;
                    }
                    Set(ref next, axis, p);
                    Set(ref _velocity, axis, v);
                }
                if (movementType == ScrollMovement.Clamped)
                {
                    next += Offset(next - pos);
                }
                SetContentPosition(next);
                pos = next;
            }
        }
        if (_dragging && inertia && dt > 0 && _hasLast)
        {
            var measured = (pos - _lastPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, measured, Math.Min(1f, dt * SpeedFollow));
        }
        if (_hasLast && pos != _lastPosition)
        {
            _changed.OnNext(normalizedPosition);
        }
        _lastPosition = pos;
        _hasLast = true;
    }

    private bool Moves(int axis) => axis == 0 ? horizontal : vertical;

    private Vector2 Restrict(Vector2 from, Vector2 to) => new(horizontal ? to.X : from.X, vertical ? to.Y : from.Y);

    private void SetContentPosition(Vector2 p)
    {
        if (content is not null && content.anchoredPosition != p)
        {
            content.anchoredPosition = p;
        }
    }

    /// <summary>The content's rectangle in the viewport's space, as (min, max).</summary>
    private (Vector2 Min, Vector2 Max) ContentBounds()
    {
        var c = content!;
        var r = c.rect;
        var view = View;
        var m = c.localToWorld * view.worldToLocal;
        var a = Vector2.Transform(r.min, m);
        var b = Vector2.Transform(r.max, m);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// How far the content, moved by <paramref name="delta"/>, must move back so that it covers the view (or,
    /// when smaller than the view, sits at the side its pivot names).
    /// </summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (content is null)
        {
            return Vector2.Zero;
        }
        var (min, max) = ContentBounds();
        min += delta;
        max += delta;
        var view = View.rect;
        var result = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Moves(axis))
            {
                continue;
            }
            float lo = Get(min, axis), hi = Get(max, axis);
            float vlo = axis == 0 ? view.xMin : view.yMin, vhi = axis == 0 ? view.xMax : view.yMax;
            var spare = (vhi - vlo) - (hi - lo);
            if (spare > 0)
            {
                var p = Get(content.pivot, axis);
                lo -= spare * p;
                hi += spare * (1 - p);
            }
            float o = 0;
            if (lo > vlo)
            {
                o = vlo - lo;
            }
            else if (hi < vhi)
            {
                o = vhi - hi;
            }
            Set(ref result, axis, o);
        }
        return result;
    }

    private float GetNormalized(int axis)
    {
        if (content is null)
        {
            return 0;
        }
        var (min, max) = ContentBounds();
        var view = View.rect;
        float lo = Get(min, axis), hi = Get(max, axis);
        var vlo = axis == 0 ? view.xMin : view.yMin;
        var hidden = (hi - lo) - (axis == 0 ? view.width : view.height);
        if (hidden <= 0)
        {
            return lo < vlo ? 1 : 0;
        }
        return (vlo - lo) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null)
        {
            return;
        }
        var (min, max) = ContentBounds();
        var view = View.rect;
        float lo = Get(min, axis), hi = Get(max, axis);
        var vlo = axis == 0 ? view.xMin : view.yMin;
        var hidden = (hi - lo) - (axis == 0 ? view.width : view.height);
        var wantedLo = vlo - Math.Clamp(value, 0, 1) * Math.Max(0, hidden);
        var p = content.anchoredPosition;
        Set(ref p, axis, Get(p, axis) + wantedLo - lo);
        SetContentPosition(p);
        Set(ref _velocity, axis, 0);
    }

    /// <summary>How far content pulled <paramref name="over"/> units past an edge is drawn past it.</summary>
    private static float Pull(float over, float viewSize)
    {
        if (viewSize <= 0)
        {
            return 0;
        }
        var a = MathF.Abs(over) * PullGive;
        return MathF.Sign(over) * viewSize * a / (viewSize + a);
    }

    /// <summary>One step of a critically damped spring towards a target, so a fling past the edge is caught softly.</summary>
    private static float Spring(float current, float target, ref float velocity, float seconds, float dt)
    {
        var w = 2f / Math.Max(0.0001f, seconds);
        var x = current - target;
        var decay = MathF.Exp(-w * dt);
        var push = (velocity + w * x) * dt;
        velocity = (velocity - w * push) * decay;
        var next = (x + push) * decay;
        if (MathF.Abs(next) < 0.01f && MathF.Abs(velocity) < RestSpeed)
        {
            velocity = 0;
            return target;
        }
        return target + next;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }
}
