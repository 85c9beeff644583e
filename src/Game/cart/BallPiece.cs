using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>One shard of a shattered ball: a small 3D body that bursts off, falls, and rests once it has lain on the ground.</summary>
public class BallPiece : Behaviour, ICollisionEnter, ITriggerEnter
{
    public const float SettleSeconds = 3f;

    public MeshRenderer? meshRenderer;

    public Rigidbody? rb;

    public Collider? coll;

    private bool settling;

    public void SetPhysic(bool active)
    {
        if (rb != null) rb.isKinematic = !active;
        if (coll != null) coll.enabled = active;
        if (!active) settling = false;
    }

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

    public void AddForce(Vector3 force) => rb?.AddForce(force);

    public void SetMaterial(Material material)
    {
        if (meshRenderer != null) meshRenderer.sharedMaterial = material;
    }
}
