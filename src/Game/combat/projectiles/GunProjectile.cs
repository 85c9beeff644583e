using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// A pooled physical projectile. It hurts cart pieces (and, until the match is decided, seats) it touches at
/// or above <see cref="thresholdAttack"/>, keeps flying and bouncing, and goes back to its pool at the boundary.
/// </summary>
public class GunProjectile : Behaviour, ICollisionEnter2D, ITriggerEnter2D
{
    public Rigidbody2D? rb;

    public float forceRatio;

    public float thresholdAttack;

    private PoolManager? poolManager;

    protected PoolManager? PoolManager => poolManager ??= PoolManager.Instance;

    public void AddForce(Vector2 force) => rb?.AddForce(force, ForceMode2D.Impulse);

    public virtual void ReturnToPool() { }

    public virtual void OnCollisionEnter2D(Collision2D collision)
    {
        if (rb == null) return;
        if (!ProjectileDamage.TryGetDamage(rb.velocity.Length(), thresholdAttack, forceRatio, out var damage)) return;
        var other = collision.collider;
        if (!CanHurt(other.gameObject)) return;
        if (other.TryGetComponent<ITakeDamage>(out var receiver)) receiver.TakeDamage(damage);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tag.Boundary)) ReturnToPool();
    }

    /// <summary>Pieces of either cart always; seats only while the match is undecided.</summary>
    public static bool CanHurt(GameObject target) =>
        target.CompareTag(Tag.CartPiece) || target.CompareTag(Tag.CartPieceBot) ||
        (!GameManager.EndGame && target.CompareTag(Tag.Seat));

    protected void ReturnTo(PoolType type) => PoolManager?.ReturnToPool(type, this, false);
}
