namespace Tarvelin;

/// <summary>
/// A projectile kind's body and bite: collider radius, mass, gravity, damage per unit of speed, the slowest hurting
/// speed, and how much speed it keeps off a bounce. A contact is judged at the speed the shot bounces off with, so
/// a light shot bounces little: its first head-on hit hurts, the rebound's next one no longer does.
/// </summary>
public readonly record struct ProjectileTuning(float Radius, float Mass, float GravityScale, float ForceRatio, float ThresholdAttack,
    float Bounciness = 0.4f)
{
    /// <summary>The speed a projectile leaves the muzzle at, given the gun's launch impulse.</summary>
    public float LaunchSpeed(float impulse) => impulse / Mass;
}
