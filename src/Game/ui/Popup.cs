using Engine;

namespace Tarvelin;

/// <summary>A popup over the screens; game time stops while one is open.</summary>
public class Popup : Behaviour
{
    public virtual void Hide() => gameObject.SetActive(false);

    public virtual void Show() => gameObject.SetActive(true);
}
