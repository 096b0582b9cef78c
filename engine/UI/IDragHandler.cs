namespace Pralinovia.Engine;

/// <summary>Told for each pointer move of a drag this object took; a press counts as a drag only with this handler.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
