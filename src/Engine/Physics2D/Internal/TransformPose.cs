using System.Numerics;

namespace Engine.Physics2DInternal;

/// <summary>
/// Reads a transform's 2D pose and writes one back, keeping its depth and its turn about x and y. Writing
/// many siblings (the balls of a cart) reuses their parent's inverse frame.
/// </summary>
internal sealed class TransformPose
{
    private const float DegToRad = MathF.PI / 180f;
    private const float FlatTolerance = 1e-6f;

    private Transform? cachedParent;
    private Matrix4x4 parentMatrix;
    private Matrix4x4 parentInverse;
    private Quaternion parentRotation;
    private Quaternion parentRotationInverse;

    public static Pose2D Read(Transform t)
    {
        var p = t.position;
        return new Pose2D(new Vector2(p.X, p.Y), ZAngle(t.rotation));
    }

    /// <summary>Forget the cached parent frame (call once before a batch of writes).</summary>
    public void Begin() => cachedParent = null;

    public void Write(Transform t, Pose2D pose)
    {
        var parent = t.parent;
        if (parent is not null && !ReferenceEquals(parent, cachedParent))
        {
            cachedParent = parent;
            parentMatrix = parent.localToWorldMatrix;
            Matrix4x4.Invert(parentMatrix, out parentInverse);
            parentRotation = parent.rotation;
            parentRotationInverse = Quaternion.Inverse(parentRotation);
        }
        var oldLocal = t.localRotation;
        var oldWorld = parent is null ? oldLocal : parentRotation * oldLocal;
        var (sin, cos) = MathF.SinCos(pose.Angle / 2);
        var turn = new Quaternion(0, 0, sin, cos);
        var worldRotation = IsFlat(oldWorld) ? turn : Quaternion.Normalize(turn * Rest(oldWorld));
        float worldZ = parent is null ? t.localPosition.Z : Vector3.Transform(t.localPosition, parentMatrix).Z;
        var world = new Vector3(pose.Position, worldZ);
        if (parent is null) t.SetLocalPoseSilently(world, worldRotation);
        else t.SetLocalPoseSilently(Vector3.Transform(world, parentInverse), Quaternion.Normalize(parentRotationInverse * worldRotation));
        // a body that carries other bodies moved their frame
        if (cachedParent is not null && cachedParent.IsChildOf(t)) cachedParent = null;
    }

    private static bool IsFlat(Quaternion q) => MathF.Abs(q.X) < FlatTolerance && MathF.Abs(q.Y) < FlatTolerance;

    /// <summary>The rotation left once the turn about z is taken out.</summary>
    private static Quaternion Rest(Quaternion world)
    {
        var (sin, cos) = MathF.SinCos(-ZAngle(world) / 2);
        return Quaternion.Normalize(new Quaternion(0, 0, sin, cos) * world);
    }

    /// <summary>Angle about z in radians.</summary>
    private static float ZAngle(Quaternion q) => IsFlat(q) ? 2f * MathF.Atan2(q.Z, q.W) : Quat.ZAngle(q) * DegToRad;
}
