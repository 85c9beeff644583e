using System.Numerics;

namespace Engine;

/// <summary>One point of a contact, in world space; the normal points away from the other collider.</summary>
public readonly record struct ContactPoint2D(Vector2 point, Vector2 normal);
