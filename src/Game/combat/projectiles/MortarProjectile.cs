/*
 * Goes back to the MortarProjectile pool when it enters the boundary.
 */
namespace Tarvelin;

public class MortarProjectile : GunProjectile
{
    public override void ReturnToPool() => ReturnTo(PoolType.MortarProjectile);
}
