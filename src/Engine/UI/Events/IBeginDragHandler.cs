namespace Engine.UI;

/// <summary>Told when a finger that went down on it started to move.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
