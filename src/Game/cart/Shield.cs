using Engine;

namespace Tarvelin;

/// <summary>A ball-bodied plate that soaks up hits until it cracks off the cart.</summary>
public class Shield : CrackingPart
{
    public MeshRenderer? meshRenderer;

    protected override void ShowCrack(float shown)
    {
        if (meshRenderer != null) meshRenderer.material.SetFloat(BallSkin.OpacityProperty, shown);
    }
}
