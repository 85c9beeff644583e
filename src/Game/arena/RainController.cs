using Engine;

namespace Tarvelin;

/// <summary>The rain over the arena.</summary>
public class RainController : Behaviour
{
    public Template? rainEffect;

    public GameObject? effect;

    public void Show()
    {
        if (effect == null && rainEffect != null) effect = Instantiate(rainEffect, transform);
        else if (effect != null) effect.SetActive(true);
    }

    public void Hide()
    {
        if (effect != null) effect.SetActive(false);
    }
}
