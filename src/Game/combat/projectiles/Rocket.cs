/*
 * Explodes through Blast on contact, using its collider's enabled state as the armed flag:
 * OnEnable arms it and the first collision disarms it.
 */
using Engine;

namespace Tarvelin;

/// <summary>A projectile that explodes on its first contact with anything; no contact damage.</summary>
public class Rocket : GunProjectile
{
    private readonly Blast blast = new();

    public Collider2D? coll;

    public GameObject? model;

    public Template? explosionEffect;

    public float maxDamage = 10f;

    public float explosionRadius = 5f;

    public ParticleSystem? explosionPS => blast.explosionPS;

    protected override void OnEnable()
    {
        if (coll != null) coll.enabled = true;
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        // Further contacts reported after the first find the collider off, so they start no second
        // blast. Without a collider set, the rocket does not explode.
        if (coll == null || !coll.enabled) return;
        coll.enabled = false;
        if (model != null) model.SetActive(false);
        StartCoroutine(blast.IEExplode(transform, explosionEffect, maxDamage, explosionRadius));
    }

    public override void ReturnToPool()
    {
        // The explosion hid the model, so it is shown again for the next launch.
        if (model != null) model.SetActive(true);
        ReturnTo(PoolType.Rocket);
    }
}
