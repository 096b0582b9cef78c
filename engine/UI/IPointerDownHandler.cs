namespace Pralinovia.Engine;

/// <summary>Told when a press lands on this object or a child that has no handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
