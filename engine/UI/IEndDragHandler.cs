namespace Pralinovia.Engine;

/// <summary>Told when a drag this object took ends.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
