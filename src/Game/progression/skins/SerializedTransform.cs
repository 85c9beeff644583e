/*
 * Copies a transform's local position, rotation and scale into plain float arrays, which
 * DeserialTransform later reads back in the same element order.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>A stored local pose: position, rotation (w first) and scale.</summary>
[Serializable]
public class SerializedTransform
{
    public float[] _position = new float[3];

    /// <summary>
    /// The identity rotation: w comes first and is 1, so a default instance is unrotated.
    /// </summary>
    public float[] _rotation = [1f, 0f, 0f, 0f];

    public float[] _scale = [1f, 1f, 1f];

    public SerializedTransform() { }

    public SerializedTransform(Transform transform)
        : this(transform.localPosition, transform.localRotation, transform.localScale) { }

    public SerializedTransform(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _position = [position.X, position.Y, position.Z];
        _rotation = [rotation.W, rotation.X, rotation.Y, rotation.Z];
        _scale = [scale.X, scale.Y, scale.Z];
    }
}
