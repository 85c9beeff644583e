using Engine;

namespace Tarvelin;

/// <summary>The body every cart piece is built with: static, so that it stays put until its cart goes into battle.</summary>
internal static class PieceBody
{
    public static Rigidbody2D Add(GameObject go, float mass) => go.AddComponent<Rigidbody2D>(r =>
    {
        r.bodyType = RigidbodyType2D.Static;
        r.mass = mass;
    });
}
