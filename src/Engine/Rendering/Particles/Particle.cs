/*
 * Holds what ParticleSystem sets at birth and advances each step; rotation is in radians, spin in
 * radians per second.
 */
using System.Numerics;

namespace Engine;

/// <summary>One live particle.</summary>
internal struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;
    public float rotation;
    public float spin;
    public Color color;
    public int tile;
}
