namespace Tarvelin;

/// <summary>How much an explosion hurts at a distance: full at the centre, nothing at the radius, negative beyond.</summary>
public static class ExplosionFalloff
{
    /// <summary>The explosion query's fixed result buffer: colliders past this count are not considered.</summary>
    public const int MaxResults = 20;

    public static float Damage(float maxDamage, float explosionRadius, float distance) =>
        maxDamage - maxDamage * distance * distance / (explosionRadius * explosionRadius);
}
