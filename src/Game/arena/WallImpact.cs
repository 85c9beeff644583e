using System.Numerics;

namespace Tarvelin;

/// <summary>A breakable wall's accumulated impact: squared relative speeds summed over its contacts.</summary>
public static class WallImpact
{
    public const float BreakForce = 1000f;

    public static float Accumulate(float force, Vector2 relativeVelocity) => force + relativeVelocity.LengthSquared();

    public static bool Breaks(float force) => force > BreakForce;
}
