using System.Numerics;

namespace Engine;

/// <summary>
/// What a collision callback is told: <see cref="collider"/> is the other collider, <see cref="otherCollider"/>
/// this one. The engine reuses one instance per callback: copy what must outlive the call.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] points = new ContactPoint2D[2];

    public Collider2D collider { get; private set; } = null!;
    public Collider2D otherCollider { get; private set; } = null!;
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;

    /// <summary>The other body's velocity minus this one's at the contact, before the step resolved it.</summary>
    public Vector2 relativeVelocity { get; private set; }

    public int contactCount { get; private set; }

    public ContactPoint2D GetContact(int index) =>
        index >= 0 && index < contactCount ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public int GetContacts(ContactPoint2D[] results)
    {
        int n = Math.Min(contactCount, results.Length);
        for (int i = 0; i < n; i++) results[i] = points[i];
        return n;
    }

    /// <summary>Lets go of the last pair's colliders once the callbacks are over.</summary>
    internal void Clear()
    {
        collider = otherCollider = null!;
    }

    internal void Set(Collider2D other, Collider2D self, Vector2 relative, int count, Vector2 p0, Vector2 p1, Vector2 normal)
    {
        collider = other;
        otherCollider = self;
        relativeVelocity = relative;
        contactCount = count;
        points[0] = new ContactPoint2D(p0, normal);
        points[1] = new ContactPoint2D(p1, normal);
    }
}
