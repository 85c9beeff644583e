/*
 * Fires projectiles from the Grenade pool through Gun's shared launch path.
 */
namespace Tarvelin;

public class GrenadeLauncher : Gun
{
    public override GunProjectile? GetProjectile() => Take(PoolType.Grenade);
}
