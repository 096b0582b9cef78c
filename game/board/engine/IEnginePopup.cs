namespace Pralinovia;

/// <summary>
/// A popup the turn engine opens and waits for: it keeps the action and invokes it once when it is done
/// (the start slide, the power-up choice, the tutorial, the booster slide, the no-possible-moves slide).
/// </summary>
public interface IEnginePopup
{
    void Set(Action onClose);
}
