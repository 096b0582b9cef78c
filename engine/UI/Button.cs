using R3;

namespace Pralinovia.Engine;

/// <summary>
/// A pressable control. A click is a press and a release on the button with no drag between, while the
/// button is interactable. The observable <see cref="onClick"/> is the main channel
/// (<c>button.onClick.Subscribe(_ => ...)</c>, disposing the subscription with its owner); <see cref="Clicked"/>
/// is raised right after it for code that prefers a plain event.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private readonly Subject<Unit> _clicks = new();

    public Observable<Unit> onClick => _clicks;

    public event Action? Clicked;

    public Observable<Unit> OnClickAsObservable() => _clicks;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isActiveAndEnabled && IsInteractable())
        {
            Click();
        }
    }

    /// <summary>Clicks as the pointer would, whatever the pointer does; for keys and tests.</summary>
    public void Click()
    {
        _clicks.OnNext(Unit.Default);
        Clicked?.Invoke();
    }

    protected override void OnDestroy() => _clicks.Dispose();
}
