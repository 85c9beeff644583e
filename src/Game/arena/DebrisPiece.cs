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

    private bool settling;

    public void SetPhysic(bool active)
    {
        if (rb != null) rb.isKinematic = !active;
        if (coll != null) coll.enabled = active;
        if (!active) settling = false;
    }

    public void AddForce(Vector3 force) => rb?.AddForce(force);

    protected override void OnDisable() => SetPhysic(false);

    public void OnCollisionEnter(Collision collision)
    {
        if (settling || !collision.gameObject.CompareTag(Tag.Ground)) return;
        settling = true;
        Invoke(() => SetPhysic(false), SettleSeconds);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tag.Boundary)) SetPhysic(false);
    }
}
