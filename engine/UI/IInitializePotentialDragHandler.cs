namespace Pralinovia.Engine;

/// <summary>Told at the press when this object would take a drag; it may switch the drag threshold off.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
