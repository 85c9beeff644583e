namespace Engine;

/// <summary>A value picked at random between two bounds (equal bounds make a constant).</summary>
public struct ParticleRange(float min, float max)
{
    public float min = min, max = max;

    public static implicit operator ParticleRange(float constant) => new(constant, constant);

    public readonly float Pick() => min == max ? min : Random.Range(min, max);
}
