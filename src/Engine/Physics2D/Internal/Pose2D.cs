using System.Numerics;

namespace Engine.Physics2DInternal;

/// <summary>A rigid 2D pose: a position and an angle in radians.</summary>
internal readonly record struct Pose2D(Vector2 Position, float Angle)
{
    public static readonly Pose2D Identity = new(Vector2.Zero, 0f);

    public Vector2 Apply(Vector2 local) => Position + Rotate(local, Angle);

    public Vector2 ApplyInverse(Vector2 world) => Rotate(world - Position, -Angle);

    public Pose2D Compose(Pose2D child) => new(Apply(child.Position), Angle + child.Angle);

    public Pose2D Inverse() => new(Rotate(-Position, -Angle), -Angle);

    /// <summary>The pose of <paramref name="other"/> seen from this pose.</summary>
    public Pose2D Relative(Pose2D other) => new(ApplyInverse(other.Position), other.Angle - Angle);

    public bool NearlyEquals(Pose2D other, float tolerance = 1e-5f) =>
        Vector2.DistanceSquared(Position, other.Position) <= tolerance * tolerance
        && MathF.Abs(Angle - other.Angle) <= tolerance;

    /// <summary>Composes with a child, this pose's sine and cosine worked out once for many children.</summary>
    public Pose2D Compose(Pose2D child, float sin, float cos) => new(Position + Rotate(child.Position, sin, cos), Angle + child.Angle);

    public static Vector2 Rotate(Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return Rotate(v, sin, cos);
    }

    private static Vector2 Rotate(Vector2 v, float sin, float cos) => new(cos * v.X - sin * v.Y, sin * v.X + cos * v.Y);
}
