/*
 * Plays the explosion effect, collects the colliders in the circle once, then damages them one at
 * a time as a coroutine run by the owning Grenade or Rocket. The result buffer and the effect
 * object are kept between explosions, so one instance can serve just one explosion at a time.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// The explosion shared by grenades and rockets: the effect, then damage by distance to the first colliders
/// the blast circle finds (a fixed buffer), one victim every <see cref="VictimInterval"/> seconds.
/// </summary>
internal sealed class Blast
{
    public const float VictimInterval = 0.01f;

    private readonly Collider2D[] results = new Collider2D[ExplosionFalloff.MaxResults];
    private readonly WaitForSeconds wait = new(VictimInterval);

    public ParticleSystem? explosionPS;

    public IEnumerator IEExplode(Transform center, Template? explosionEffect, float maxDamage, float explosionRadius)
    {
        PlayEffect(center, explosionEffect, explosionRadius);
        // Copied once, so distances are measured from where the explosion began even if the
        // projectile moves during the waits.
        var origin = center.position;
        var count = Physics2D.OverlapCircleNonAlloc(new Vector2(origin.X, origin.Y), explosionRadius, results);
        for (var i = 0; i < count; i++)
        {
            var victim = results[i];
            // Clears the slot so the reused buffer does not keep hold of the collider.
            results[i] = null!;
            // A collider found at the start can be destroyed during the waits for earlier victims.
            if (victim == null) continue;
            if (GameManager.EndGame && victim.CompareTag(Tag.Seat)) continue;
            if (victim.TryGetComponent<ITakeDamage>(out var receiver))
                receiver.TakeDamage(ExplosionFalloff.Damage(maxDamage, explosionRadius, Vector3.Distance(origin, victim.transform.position)));
            yield return wait;
        }
    }

    private void PlayEffect(Transform center, Template? explosionEffect, float explosionRadius)
    {
        // The effect is instantiated on the first explosion and then reused by moving and
        // replaying it.
        if (explosionPS == null)
        {
            if (explosionEffect is null) return;
            var made = EngineObject.Instantiate(explosionEffect);
            explosionPS = made.GetComponentInChildren<ParticleSystem>();
            if (explosionPS == null) return;
        }
        explosionPS.transform.position = center.position;
        // The radius is used directly as the scale: radius 5 gives 5 on each axis.
        explosionPS.transform.localScale = new Vector3(explosionRadius);
        explosionPS.Clear();
        explosionPS.Play();
    }
}
