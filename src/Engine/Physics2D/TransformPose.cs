/*
 * Converts between a transform's world pose and the flat pose, with its angle in radians, that 2D
 * physics works in.
 */
using System.Numerics;

namespace Engine.Physics2DInternal;

/// <summary>Reads a transform's 2D pose and writes one back, keeping its depth and its turn about x and y.</summary>
internal static class TransformPose
{
    private const float DegToRad = MathF.PI / 180f;

    public static Pose2D Read(Transform t)
    {
        var p = t.position;
        return new Pose2D(new Vector2(p.X, p.Y), Quat.ZAngle(t.rotation) * DegToRad);
    }

    public static void Write(Transform t, Pose2D pose)
    {
        var oldRotation = t.rotation;
        // Taking the z turn off the old rotation leaves only the tilt about x and y, which the new
        // angle is then put in front of.
        var rest = Quaternion.Normalize(Quaternion.Inverse(Quat.AngleZ(Quat.ZAngle(oldRotation))) * oldRotation);
        var worldRotation = Quaternion.Normalize(Quat.AngleZ(pose.Angle / DegToRad) * rest);
        var world = new Vector3(pose.Position.X, pose.Position.Y, t.position.Z);
        if (t.parent is not { } parent)
        {
            t.SetLocalPoseSilently(world, worldRotation);
            return;
        }
        // The transform stores a local pose, so the world one goes through the parent's inverse.
        var local = Vector3.Transform(world, parent.worldToLocalMatrix);
        var localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.rotation) * worldRotation);
        t.SetLocalPoseSilently(local, localRotation);
    }
}
