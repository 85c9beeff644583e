using System.Collections;
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>A piece of wall debris: falls in 3D once its wall breaks, then freezes where it lies.</summary>
public class WallPiece : Behaviour, ICollisionEnter, ITriggerEnter
{
    public const float SettleTime = 3f;

    public Rigidbody? rb;

    public Collider? coll;

    public void Setup()
    {
        rb = GetComponent<Rigidbody>();
        coll = GetComponent<Collider>();
    }

    public void SetPhysic(bool active)
    {
        if (rb != null) rb.isKinematic = !active;
        if (coll != null) coll.enabled = active;
    }

    public void AddForce(Vector3 force) => rb?.AddForce(force);

    protected override void OnDisable() => SetPhysic(false);

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.CompareTag(Tag.Ground)) StartCoroutine(IESetPhysic(false, SettleTime));
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tag.Boundary)) SetPhysic(false);
    }

    private IEnumerator IESetPhysic(bool active, float delay)
    {
        yield return new WaitForSeconds(delay);
        SetPhysic(active);
    }
}
