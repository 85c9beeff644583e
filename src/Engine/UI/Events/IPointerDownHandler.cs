namespace Engine.UI;

/// <summary>Told when a finger or button went down on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
