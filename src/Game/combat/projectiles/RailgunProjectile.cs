/*
 * Goes back to the RailgunProjectile pool when it enters the boundary.
 */
namespace Tarvelin;

public class RailgunProjectile : GunProjectile
{
    public override void ReturnToPool() => ReturnTo(PoolType.RailgunProjectile);
}
