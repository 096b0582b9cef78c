namespace Pralinovia.Engine;

/// <summary>Told when the press that this object took ends, wherever the pointer then is (or when a drag takes it over).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
