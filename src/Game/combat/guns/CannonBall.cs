/*
 * Fires projectiles from the CannonProjectileBall pool through Gun's shared launch path.
 */
namespace Tarvelin;

public class CannonBall : Gun
{
    public override GunProjectile? GetProjectile() => Take(PoolType.CannonProjectileBall);
}
