namespace Engine.UI;

/// <summary>A pressable control that calls its listeners when clicked.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable() && isActiveAndEnabled) onClick.Invoke();
    }
}
