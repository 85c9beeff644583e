using Engine;

namespace Tarvelin;

/// <summary>A full screen or page: shown by activating its object.</summary>
public class Panel : Behaviour
{
    public virtual void Hide() => gameObject.SetActive(false);

    public virtual void Show() => gameObject.SetActive(true);
}
