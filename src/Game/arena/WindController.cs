using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The wind: one effect blowing from the left or the right side of the arena.</summary>
public class WindController : Behaviour
{
    public Template? windEffect;

    public Vector3 leftPos;

    public Vector3 rightPos;

    public Vector3 leftRot;

    public Vector3 rightRot;

    public GameObject? effect;

    /// <summary>The side the wind last blew from.</summary>
    public bool fromLeft;

    public bool IsBlowing => effect != null && effect.activeSelf;

    public void Show(bool left)
    {
        if (effect == null && windEffect != null) effect = Instantiate(windEffect, transform);
        if (effect == null) return;
        fromLeft = left;
        effect.transform.localPosition = left ? leftPos : rightPos;
        effect.transform.localRotation = Quat.Euler(left ? leftRot : rightRot);
        effect.SetActive(true);
    }

    public void Hide()
    {
        if (effect != null) effect.SetActive(false);
    }
}
