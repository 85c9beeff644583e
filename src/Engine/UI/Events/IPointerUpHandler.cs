namespace Engine.UI;

/// <summary>Told when the finger that went down on it was lifted.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
