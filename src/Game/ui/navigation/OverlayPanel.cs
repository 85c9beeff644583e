using Engine;

namespace Tarvelin;

/// <summary>A screen over everything else; several may be open, one of each type.</summary>
public class OverlayPanel : Behaviour
{
    public virtual void Hide()
    {
        gameObject.SetActive(false);
        UIManager.Instance?.HideOverlayPanel(this);
    }

    public virtual void Show() => gameObject.SetActive(true);
}
