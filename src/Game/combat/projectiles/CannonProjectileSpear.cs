/*
 * Goes back to the CannonProjectileSpear pool when it enters the boundary.
 */
namespace Tarvelin;

public class CannonProjectileSpear : GunProjectile
{
    public override void ReturnToPool() => ReturnTo(PoolType.CannonProjectileSpear);
}
