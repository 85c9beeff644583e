using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The ball-like body that shields and propellers carry, in the cart's ball colours.</summary>
internal static class BallBody
{
    public static BallSkin Add(Transform part, float size)
    {
        var art = CartArt.Shared;
        var body = new GameObject("BallBody", part);
        body.transform.localScale = new Vector3(size);
        var renderer = body.AddComponent<MeshRenderer>(m =>
        {
            m.mesh = art.BallMeshes[0];
            m.material = art.CrackedMaterial();
        });
        return body.AddComponent<BallSkin>(s =>
        {
            s.ballMeshs = [.. art.BallMeshes];
            s.meshRenderer = renderer;
        });
    }
}
