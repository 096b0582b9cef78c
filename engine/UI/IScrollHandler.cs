namespace Pralinovia.Engine;

/// <summary>Told when the mouse wheel turns over this object or a child.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
