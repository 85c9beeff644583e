using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// A piece of debris in full 3D physics: it bursts off, falls, and freezes a few seconds after it first lies on the
/// ground, or at once when it drops into the water.
/// </summary>
public abstract class DebrisPiece : Behaviour, ICollisionEnter, ITriggerEnter
{
    public const float SettleSeconds = 3f;

    public Rigidbody? rb;

    public Collider? coll;

    private float settleAt = float.PositiveInfinity;

    private bool Settling => settleAt < float.PositiveInfinity;

    public void SetPhysic(bool active)
    {
        if (rb != null) rb.isKinematic = !active;
        if (coll != null) coll.enabled = active;
        if (!active) settleAt = float.PositiveInfinity;
    }

    public void AddForce(Vector3 force) => rb?.AddForce(force);

    protected override void OnDisable() => SetPhysic(false);

    protected override void Update()
    {
        if (Time.time >= settleAt) SetPhysic(false);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (Settling || !collision.gameObject.CompareTag(Tag.Ground)) return;
        settleAt = Time.time + SettleSeconds;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tag.Boundary)) SetPhysic(false);
    }
}
