using System.Numerics;

namespace Tarvelin;

/// <summary>
/// The box test that decides whether a ball or the finger touches a piece: positions and local scales only,
/// rotation ignored, edges excluded.
/// </summary>
public static class PieceOverlap
{
    public const float PieceRatio = 0.5f;
    public const float WheelRatio = 0.25f;
    public const float CannonRatio = 0f;
    public const float DefaultRatio = 0.2f;

    public static bool IsOverlap(Vector3 position, Vector3 centerScale, Vector3 target, Vector3 targetScale, float ratioScale)
    {
        var halfX = centerScale.X + targetScale.X * ratioScale;
        var halfY = centerScale.Y + targetScale.Y * ratioScale;
        return position.X - halfX < target.X && target.X < position.X + halfX
            && position.Y - halfY < target.Y && target.Y < position.Y + halfY;
    }

    public static float RatioFor(CartPieceType type) => type switch
    {
        CartPieceType.Wheel => WheelRatio,
        CartPieceType.Cannon => CannonRatio,
        _ => DefaultRatio,
    };
}
