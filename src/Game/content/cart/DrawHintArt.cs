using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// The drawing hint of the tutorial cart: the path the hand traces (from the left wheel over the seat to the
/// right wheel, in the cart's space) and the hand itself, painted by code.
/// </summary>
public static class DrawHintArt
{
    public static IReadOnlyList<Vector3> Path { get; } =
    [
        new(-1.3f, 0.05f, 0f), new(-0.95f, 0.65f, 0f), new(-0.45f, 1.15f, 0f), new(0f, 1.3f, 0f),
        new(0.45f, 1.15f, 0f), new(0.95f, 0.65f, 0f), new(1.3f, 0.05f, 0f),
    ];

    private static readonly Color Clear = new(1f, 1f, 1f, 0f);
    private static readonly Color Skin = Color.Hex("#FFE0C4");
    private static readonly Color Edge = Color.Hex("#3A2A20");

    /// <summary>A pointing hand, fingertip at the top left (u 0.3, v 0.95), as a colour at u, v in 0..1.</summary>
    public static Color Hand(float u, float v)
    {
        var palm = Rounded(u, v, 0.28f, 0.05f, 0.82f, 0.55f, 0.14f);
        var finger = Rounded(u, v, 0.22f, 0.4f, 0.4f, 0.95f, 0.09f);
        if (!palm && !finger) return Clear;
        var edge = !Rounded(u, v, 0.31f, 0.08f, 0.79f, 0.52f, 0.12f) && !Rounded(u, v, 0.25f, 0.43f, 0.39f, 0.92f, 0.07f);
        return edge ? Edge : Skin;
    }

    private static bool Rounded(float u, float v, float x0, float y0, float x1, float y1, float radius)
    {
        var cx = Math.Clamp(u, x0 + radius, x1 - radius);
        var cy = Math.Clamp(v, y0 + radius, y1 - radius);
        return (u - cx) * (u - cx) + (v - cy) * (v - cy) <= radius * radius;
    }
}
