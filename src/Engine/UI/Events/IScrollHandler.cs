namespace Engine.UI;

/// <summary>Told when the mouse wheel turns over it (<see cref="PointerEventData.scrollDelta"/>, notches, positive away from the user).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
