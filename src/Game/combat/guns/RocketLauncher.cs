using Engine;

namespace Tarvelin;

/// <summary>Launches rockets, with a puff of smoke on every shot.</summary>
public class RocketLauncher : Gun
{
    public ParticleSystem? smokePS;

    public override GunProjectile? GetProjectile() => Take(PoolType.Rocket);

    public override void PlayEffect()
    {
        base.PlayEffect();
        if (smokePS == null) return;
        smokePS.Clear();
        smokePS.Play();
    }
}
