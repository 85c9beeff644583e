using Engine;

namespace Tarvelin;

/// <summary>One shard of a shattered ball, in the broken ball's colours.</summary>
public class BallPiece : DebrisPiece
{
    public MeshRenderer? meshRenderer;

    public void SetMaterial(Material material)
    {
        if (meshRenderer != null) meshRenderer.sharedMaterial = material;
    }
}
