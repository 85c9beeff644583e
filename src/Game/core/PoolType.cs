/// <summary>The pools of <see cref="PoolManager"/>; each value is its pool's index in the list.</summary>
public enum PoolType
{
    Ball = 0,
    CannonProjectileBall = 1,
    CannonProjectileSpear = 2,
    BallBreaking = 3,
    InkOfBall = 4,
    PistolProjectile = 5,
    MortarProjectile = 6,
    MachineGunProjectile = 7,
    Grenade = 8,
    Rocket = 9,
    RailgunProjectile = 10,
}
