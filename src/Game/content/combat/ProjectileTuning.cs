namespace Tarvelin;

/// <summary>A projectile kind's body and bite: collider radius, mass, gravity, damage per unit of speed and the slowest hurting speed.</summary>
public readonly record struct ProjectileTuning(float Radius, float Mass, float GravityScale, float ForceRatio, float ThresholdAttack)
{
    /// <summary>The speed a projectile leaves the muzzle at, given the gun's launch impulse.</summary>
    public float LaunchSpeed(float impulse) => impulse / Mass;
}
