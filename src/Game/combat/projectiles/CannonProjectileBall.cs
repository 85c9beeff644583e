/*
 * Goes back to the CannonProjectileBall pool when it enters the boundary.
 */
namespace Tarvelin;

public class CannonProjectileBall : GunProjectile
{
    public override void ReturnToPool() => ReturnTo(PoolType.CannonProjectileBall);
}
