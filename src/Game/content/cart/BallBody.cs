using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The ball-like body that shields and propellers carry, in the cart's ball colours.</summary>
internal static class BallBody
{
    public static BallSkin Add(Transform part, float size)
    {
        var body = new GameObject("BallBody", part);
        body.transform.localScale = new Vector3(size);
        return CartArt.Shared.BallLook(body, body);
    }
}
