namespace Engine.UI;

/// <summary>Told when a dragging finger moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
