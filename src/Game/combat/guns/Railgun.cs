using System.Collections;

namespace Tarvelin;

/// <summary>Charges on the press (effect and sound at once) and fires <see cref="Gun.delayTime"/> seconds later.</summary>
public class Railgun : Gun
{
    public override GunProjectile? GetProjectile() => Take(PoolType.RailgunProjectile);

    public override void Shoot()
    {
        PlayEffect();
        StartCoroutine(IECharge());
    }

    private IEnumerator IECharge()
    {
        yield return Wait;
        Launch();
    }
}
