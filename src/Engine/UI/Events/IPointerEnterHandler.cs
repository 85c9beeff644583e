namespace Engine.UI;

/// <summary>Told when the mouse came over it (or over one of its children).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
