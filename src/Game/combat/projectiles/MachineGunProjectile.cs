/*
 * Goes back to the MachineGunProjectile pool when it enters the boundary.
 */
namespace Tarvelin;

public class MachineGunProjectile : GunProjectile
{
    public override void ReturnToPool() => ReturnTo(PoolType.MachineGunProjectile);
}
