namespace Engine.UI;

/// <summary>Told when a finger went down and up on it without dragging something else.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
