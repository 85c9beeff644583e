using System.Numerics;

namespace Engine;

/// <summary>A 3D contact as a callback sees it: <see cref="collider"/> is the other collider. Reused between calls.</summary>
public sealed class Collision
{
    public Collider collider { get; private set; } = null!;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The other body's velocity minus this one's.</summary>
    public Vector3 relativeVelocity { get; private set; }

    /// <summary>Forgets the other collider once the callbacks are done, so a destroyed one is not kept alive.</summary>
    internal void Clear()
    {
        collider = null!;
        relativeVelocity = Vector3.Zero;
    }

    internal void Set(Collider other, Vector3 relative)
    {
        collider = other;
        relativeVelocity = relative;
    }
}
