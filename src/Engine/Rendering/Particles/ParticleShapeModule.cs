using System.Numerics;

namespace Engine;

/// <summary>The emitter's shape, in the system's local space.</summary>
public sealed class ParticleShapeModule
{
    public ParticleShapeType shapeType { get; set; } = ParticleShapeType.Cone;

    /// <summary>Cone spread in degrees.</summary>
    public float angle { get; set; } = 25f;

    public float radius { get; set; } = 0.1f;

    public Vector3 boxSize { get; set; } = Vector3.One;
}
