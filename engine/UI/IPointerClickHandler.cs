namespace Pralinovia.Engine;

/// <summary>Told when a press that began on this handler is released on it again without turning into a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
