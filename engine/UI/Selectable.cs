namespace Pralinovia.Engine;

/// <summary>The look a control shows.</summary>
public enum SelectionState
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,
    Disabled = 3,
}

/// <summary>
/// Base of the pressable controls. It follows the pointer (under it, pressed on it) and shows that on its
/// <see cref="targetGraphic"/>: lighter when highlighted, darker and scaled to <see cref="pressedScale"/> when
/// pressed, greyed when disabled, blending over <see cref="transitionDuration"/> in unscaled time so that it
/// still moves while the game is paused. The scale is only touched while the control is away from its rest
/// state, so tweens may animate it at rest. Call order: as <see cref="Behaviour"/>; the look is worked out in
/// <c>LateUpdate</c>, after the frame's pointer events. Subclasses that override a callback call the base.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler
{
    public const float DefaultPressedScale = 0.94f;
    public const float DefaultTransitionSeconds = 0.08f;

    private bool _interactable = true;

    /// <summary>The graphic that shows the state; the object's own graphic when left empty.</summary>
    public Graphic? targetGraphic;

    public float pressedScale = DefaultPressedScale;
    public float transitionDuration = DefaultTransitionSeconds;
    public ColorEffect highlightedEffect = new(Lighten: 0.14f);
    public ColorEffect pressedEffect = new(Darken: 0.18f);
    public ColorEffect disabledEffect = new(Darken: 0.08f, Desaturate: 0.9f, Fade: 0.35f);

    [NotCopied] private bool _pointerInside;
    [NotCopied] private bool _pointerDown;
    [NotCopied] private SelectionState _state;
    [NotCopied] private ColorEffect _fromEffect;
    [NotCopied] private ColorEffect _toEffect;
    [NotCopied] private ColorEffect _effect;
    [NotCopied] private float _fromScale = 1f;
    [NotCopied] private float _toScale = 1f;
    [NotCopied] private float _scale = 1f;
    [NotCopied] private float _elapsed;
    [NotCopied] private bool _settled = true;
    [NotCopied] private bool _scaled;
    [NotCopied] private Vector3 _restScale;

    /// <summary>Whether the control reacts; a non-interactable canvas group above switches it off too.</summary>
    public bool interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    public SelectionState currentState => _state;

    protected bool isPointerInside => _pointerInside;

    protected bool isPointerDown => _pointerDown;

    /// <summary>Interactable itself and under no canvas group that switches interaction off.</summary>
    public bool IsInteractable()
    {
        if (!_interactable)
        {
            return false;
        }
        for (var t = transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup g && g.enabled)
                {
                    if (!g.interactable)
                    {
                        return false;
                    }
                    if (g.ignoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }
        return true;
    }

    protected override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable()
    {
        _ = EventSystem.Instance;
        Snap(Evaluate());
    }

    protected override void OnDisable()
    {
        _pointerInside = false;
        _pointerDown = false;
        Snap(SelectionState.Normal);
    }

    protected override void LateUpdate()
    {
        var target = Evaluate();
        if (target != _state)
        {
            _state = target;
            _fromEffect = _effect;
            _toEffect = EffectOf(target);
            _fromScale = _scale;
            _toScale = target == SelectionState.Pressed ? pressedScale : 1f;
            _elapsed = 0;
            _settled = false;
        }
        if (!_settled)
        {
            Step(Time.unscaledDeltaTime);
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            _pointerDown = true;
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData) => _pointerDown = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => _pointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => _pointerInside = false;

    private SelectionState Evaluate()
    {
        if (!IsInteractable())
        {
            return SelectionState.Disabled;
        }
        if (_pointerDown && _pointerInside)
        {
            return SelectionState.Pressed;
        }
        return _pointerInside && !_pointerDown ? SelectionState.Highlighted : SelectionState.Normal;
    }

    private ColorEffect EffectOf(SelectionState s) => s switch
    {
        SelectionState.Highlighted => highlightedEffect,
        SelectionState.Pressed => pressedEffect,
        SelectionState.Disabled => disabledEffect,
        _ => ColorEffect.None,
    };

    private void Step(float dt)
    {
        _elapsed += dt;
        var t = transitionDuration <= 0 ? 1f : Math.Clamp(_elapsed / transitionDuration, 0, 1);
        // Ease out: quick to answer the finger, soft to settle.
        var e = 1 - (1 - t) * (1 - t);
        _effect = ColorEffect.Lerp(_fromEffect, _toEffect, e);
        _scale = _fromScale + (_toScale - _fromScale) * e;
        ApplyEffect();
        ApplyScale();
        _settled = t >= 1;
    }

    private void Snap(SelectionState s)
    {
        _state = s;
        _effect = _toEffect = _fromEffect = EffectOf(s);
        _scale = _fromScale = _toScale = 1f;
        _settled = true;
        ApplyEffect();
        ApplyScale();
    }

    private void ApplyEffect()
    {
        if (Exists(targetGraphic))
        {
            targetGraphic!.effect = _effect;
        }
    }

    private void ApplyScale()
    {
        if (_scale != 1f)
        {
            if (!_scaled)
            {
                _restScale = transform.localScale;
                _scaled = true;
            }
            transform.localScale = new Vector3(_restScale.X * _scale, _restScale.Y * _scale, _restScale.Z);
        }
        else if (_scaled)
        {
            transform.localScale = _restScale;
            _scaled = false;
        }
    }
}
