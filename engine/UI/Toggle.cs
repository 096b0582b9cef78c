using R3;

namespace Pralinovia.Engine;

/// <summary>An on/off control: a click flips <see cref="isOn"/>; the <see cref="graphic"/> (a checkmark) shows it.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private readonly Subject<bool> _changed = new();
    private bool _isOn;

    /// <summary>Drawn only while on.</summary>
    public Graphic? graphic;

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Raised with the new value when it changes through a click or <see cref="isOn"/>.</summary>
    public Observable<bool> onValueChanged => _changed;

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isActiveAndEnabled && IsInteractable())
        {
            isOn = !_isOn;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowState();
    }

    protected override void OnDestroy() => _changed.Dispose();

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            ShowState();
            return;
        }
        _isOn = value;
        ShowState();
        if (notify)
        {
            _changed.OnNext(value);
        }
    }

    private void ShowState()
    {
        if (Exists(graphic))
        {
            graphic!.enabled = _isOn;
        }
    }
}
