/*
 * Writes a stored pose onto a transform as local values, so it is relative to the parent.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

public static class SerializedTransformExtensions
{
    public static void DeserialTransform(this SerializedTransform serializedTransform, Transform transform)
    {
        var p = serializedTransform._position;
        var r = serializedTransform._rotation;
        var s = serializedTransform._scale;
        transform.localPosition = new Vector3(p[0], p[1], p[2]);
        // W is stored first but the constructor takes it last, so index 0 goes to the end.
        transform.localRotation = new Quaternion(r[1], r[2], r[3], r[0]);
        transform.localScale = new Vector3(s[0], s[1], s[2]);
    }
}
