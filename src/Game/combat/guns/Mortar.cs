/*
 * Fires projectiles from the MortarProjectile pool through Gun's shared launch path.
 */
namespace Tarvelin;

public class Mortar : Gun
{
    public override GunProjectile? GetProjectile() => Take(PoolType.MortarProjectile);
}
