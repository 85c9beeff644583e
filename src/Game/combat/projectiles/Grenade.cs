/*
 * Starts its countdown each time it is enabled, which Gun.Launch does for a shot, then hides the
 * model and hands over to Blast for effect and damage.
 */
using System.Collections;
using Engine;

namespace Tarvelin;

/// <summary>A projectile that explodes <see cref="countdownTime"/> seconds after it is launched; no contact damage.</summary>
public class Grenade : GunProjectile
{
    private readonly Blast blast = new();

    public GameObject? model;

    public Template? explosionEffect;

    public float maxDamage = 10f;

    public float explosionRadius = 5f;

    public float countdownTime = 5f;

    /// <summary>
    /// Null until the first explosion has created the effect.
    /// </summary>
    public ParticleSystem? explosionPS => blast.explosionPS;

    protected override void OnEnable() => StartCoroutine(IECountdown());

    /// <summary>
    /// Left empty to switch off the contact damage of GunProjectile.
    /// </summary>
    public override void OnCollisionEnter2D(Collision2D collision) { }

    public override void ReturnToPool()
    {
        // The countdown hid the model, so it is shown again for the next launch.
        if (model != null) model.SetActive(true);
        ReturnTo(PoolType.Grenade);
    }

    private IEnumerator IECountdown()
    {
        yield return new WaitForSeconds(countdownTime);
        if (model != null) model.SetActive(false);
        yield return blast.IEExplode(transform, explosionEffect, maxDamage, explosionRadius);
    }
}
