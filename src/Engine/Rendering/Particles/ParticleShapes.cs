/*
 * Draws a random start offset and unit direction for one new particle, both in the emitter's local
 * space. ParticleSystem rotates and places them when it simulates in world space, and scales the
 * direction by the start speed.
 */
using System.Numerics;

namespace Engine;

/// <summary>Start offsets and directions for each emitter shape.</summary>
internal static class ParticleShapes
{
    public static (Vector3 offset, Vector3 direction) Pick(ParticleShapeModule shape)
    {
        switch (shape.shapeType)
        {
            case ParticleShapeType.Sphere:
            {
                var d = Random.onUnitSphere;
                // The distance is drawn evenly along the radius, so starts crowd towards the
                // centre.
                return (d * shape.radius * Random.value, d);
            }
            case ParticleShapeType.Circle:
            {
                var a = Random.Range(0f, MathF.Tau);
                var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                return (d * shape.radius, d);
            }
            case ParticleShapeType.Box:
            {
                var s = shape.boxSize;
                var o = new Vector3((Random.value - 0.5f) * s.X, (Random.value - 0.5f) * s.Y, (Random.value - 0.5f) * s.Z);
                return (o, -Vector3.UnitY);
            }
            default:
            {
                var a = Random.Range(0f, MathF.Tau);
                // The square root spreads starts evenly over the disc's area. The same r sets the
                // tilt, so a particle from the centre flies straight up and one from the rim leans
                // by the full angle.
                var r = MathF.Sqrt(Random.value);
                var ring = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                var tilt = MathF.Sin(shape.angle * Mathf.Deg2Rad) * r;
                var d = Vector3.Normalize(Vector3.UnitY * MathF.Cos(shape.angle * Mathf.Deg2Rad * r) + ring * tilt);
                return (ring * shape.radius * r, d);
            }
        }
    }
}
