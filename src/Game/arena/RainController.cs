using Engine;

namespace Tarvelin;

/// <summary>The rain over the arena, slanting the way the wind blows when there is wind.</summary>
public class RainController : Behaviour
{
    public Template? rainEffect;

    public GameObject? effect;

    /// <summary>The wind it leans with (editor-set; none means still air).</summary>
    public WindController? windController;

    /// <summary>Degrees from the vertical: in still air, and with wind.</summary>
    public float stillSlant = 6f;

    public float windSlant = 24f;

    public void Show()
    {
        if (effect == null && rainEffect != null) effect = Instantiate(rainEffect, transform);
        else if (effect != null) effect.SetActive(true);
        if (effect != null && effect.GetComponent<RainShower>() is { } shower) shower.Slant(Slant);
    }

    public void Hide()
    {
        if (effect != null) effect.SetActive(false);
    }

    /// <summary>Positive leans the drops towards +x: the way a wind from the left blows.</summary>
    public float Slant => windController == null || !windController.IsBlowing ? stillSlant
        : windController.fromLeft ? windSlant : -windSlant;
}
