/*
 * Fires projectiles from the PistolProjectile pool through Gun's shared launch path.
 */
namespace Tarvelin;

public class Pistol : Gun
{
    public override GunProjectile? GetProjectile() => Take(PoolType.PistolProjectile);
}
