namespace Engine.UI;

/// <summary>Told when the mouse left it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
