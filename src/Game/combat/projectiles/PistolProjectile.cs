/*
 * Goes back to the PistolProjectile pool when it enters the boundary.
 */
namespace Tarvelin;

public class PistolProjectile : GunProjectile
{
    public override void ReturnToPool() => ReturnTo(PoolType.PistolProjectile);
}
