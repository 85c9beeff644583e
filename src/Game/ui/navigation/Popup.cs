using Engine;

namespace Tarvelin;

/// <summary>A popup over the screens; game time stops while one is open. A popup closes itself with Hide.</summary>
public class Popup : Behaviour
{
    public virtual void Hide()
    {
        gameObject.SetActive(false);
        UIManager.Instance?.HideCurrentPopup();
    }

    public virtual void Show() => gameObject.SetActive(true);
}
