namespace Tarvelin;

/// <summary>What a flying projectile does to what it touches.</summary>
public static class ProjectileDamage
{
    /// <summary>The damage of a contact at <paramref name="speed"/>, or false when the projectile is too slow to hurt.</summary>
    public static bool TryGetDamage(float speed, float thresholdAttack, float forceRatio, out float damage)
    {
        damage = speed < thresholdAttack ? 0f : speed * forceRatio;
        return speed >= thresholdAttack;
    }
}
