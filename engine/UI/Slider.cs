using R3;

namespace Pralinovia.Engine;

public enum SliderDirection
{
    LeftToRight = 0,
    RightToLeft = 1,
    BottomToTop = 2,
    TopToBottom = 3,
}

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, set by pressing or dragging along the
/// track. The fill rectangle is stretched from the start to the value and the handle is anchored at it; both
/// are laid out only when the value changes. The track is the handle's parent (else the fill's, else the
/// slider itself). A press on the handle keeps the finger's offset from the handle's centre, so the value
/// does not jump.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private readonly Subject<float> _changed = new();
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;

    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public SliderDirection direction = SliderDirection.LeftToRight;

    [NotCopied] private float _grabOffset;

    public float minValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, true);
        }
    }

    public float maxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, true);
        }
    }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, true);
        }
    }

    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float normalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0, 1);
        set => this.value = _minValue + (_maxValue - _minValue) * value;
    }

    /// <summary>Raised with the new value when it changes.</summary>
    public Observable<float> onValueChanged => _changed;

    public void SetValueWithoutNotify(float v) => Set(v, false);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    // Rectangles wired after the slider woke are placed before its first frame.
    protected override void Start() => ShowValue();

    protected override void OnDestroy() => _changed.Dispose();

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable())
        {
            return;
        }
        _grabOffset = 0;
        if (handleRect is not null && handleRect.ContainsWorldPoint(WorldOf(eventData.position)))
        {
            var track = Track();
            var local = track.ScreenToLocalPoint(eventData.position);
            var handleCentre = track.InverseTransformPoint(new Vector3(handleRect.TransformPoint(handleRect.rect.center), 0));
            _grabOffset = Along(local - handleCentre);
            return;
        }
        SetFromPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetFromPointer(eventData.position);
        }
    }

    private bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private float Along(Vector2 v) => Vertical ? v.Y : v.X;

    private RectTransform Track()
    {
        if (handleRect?.parent is RectTransform h)
        {
            return h;
        }
        if (fillRect?.parent is RectTransform f)
        {
            return f;
        }
        return (RectTransform)transform;
    }

    private Vector2 WorldOf(Vector2 screen)
    {
        var rt = (RectTransform)transform;
        return rt.TransformPoint(rt.ScreenToLocalPoint(screen));
    }

    private void SetFromPointer(Vector2 screen)
    {
        var track = Track();
        var r = track.rect;
        var local = track.ScreenToLocalPoint(screen);
        var length = Vertical ? r.height : r.width;
        if (length <= 0)
        {
            return;
        }
        var t = Math.Clamp((Along(local) - _grabOffset - (Vertical ? r.y : r.x)) / length, 0, 1);
        normalizedValue = Reversed ? 1 - t : t;
    }

    private float Clean(float v)
    {
        float lo = Math.Min(_minValue, _maxValue), hi = Math.Max(_minValue, _maxValue);
        v = Math.Clamp(v, lo, hi);
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float v, bool notify)
    {
        v = Clean(v);
        var changed = v != _value;
        _value = v;
        ShowValue();
        if (changed && notify)
        {
            _changed.OnNext(v);
        }
    }

    private void ShowValue()
    {
        var n = normalizedValue;
        var axis = Vertical ? 1 : 0;
        if (fillRect is not null)
        {
            Vector2 min = fillRect.anchorMin, max = fillRect.anchorMax;
            SetAxis(ref min, axis, Reversed ? 1 - n : 0);
            SetAxis(ref max, axis, Reversed ? 1 : n);
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect is not null)
        {
            Vector2 min = handleRect.anchorMin, max = handleRect.anchorMax;
            var at = Reversed ? 1 - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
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
