/*
 * Fires projectiles from the CannonProjectileSpear pool through Gun's shared launch path.
 */
namespace Tarvelin;

public class CannonSpear : Gun
{
    public override GunProjectile? GetProjectile() => Take(PoolType.CannonProjectileSpear);
}
