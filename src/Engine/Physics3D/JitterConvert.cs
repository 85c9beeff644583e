/*
 * Copies vectors and quaternions component by component between System.Numerics and Jitter2, with
 * no change of axes, order or units.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Engine.Physics3D;

internal static class JitterConvert
{
    public static JVector ToJitter(Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
